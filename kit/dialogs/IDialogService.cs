using System.Diagnostics.CodeAnalysis;
using HushPatrol.Engine.Ui;

namespace HushPatrol.Kit.Dialogs;

/// <summary>Makes dialogs from their templates and keeps the list of those that are shown.</summary>
public interface IDialogService
{
    /// <summary>Raised with the dialog's class as its fade-in starts.</summary>
    event Action<Type>? DialogShown;

    event Action<Type>? DialogHide;

    event Action<int>? OnCountChanged;

    event Action<RenderMode>? RenderModeChanged;

    bool HasActiveDialog { get; }

    /// <summary>
    /// Shows a new dialog of the class: at once if its template is held, else on a later frame, with presses blocked until
    /// then. A second call for a class that is still loading is dropped. A failure is logged.
    /// </summary>
    void CallDialog(Type dialogType, DialogArgs? args, SourceContext context = SourceContext.PROJECT_CONTEXT);

    /// <inheritdoc cref="CallDialog(Type, DialogArgs?, SourceContext)"/>
    void CallDialog(Type dialogType, SourceContext context = SourceContext.PROJECT_CONTEXT) =>
        CallDialog(dialogType, null, context);

    /// <summary>The first shown dialog of exactly this class, or null.</summary>
    DialogView? GetDialog(Type dialogType);

    bool TryGetDialog<T>([NotNullWhen(true)] out T? dialog) where T : DialogView;

    /// <summary>Asks each shown dialog once to hide. One that animates out stays listed until it has finished.</summary>
    void CloseAllDialogs();

    /// <summary>Holds until the next scene is loaded.</summary>
    void ChangeRenderMode(RenderMode mode);
}

/// <summary>Who calls a dialog. Both kinds are shown alike, on the lasting canvas.</summary>
public enum SourceContext
{
    SCENE_CONTEXT = 0,
    PROJECT_CONTEXT = 1,
}
