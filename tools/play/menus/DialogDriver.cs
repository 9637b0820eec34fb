using HushPatrol.Kit.Dialogs;

namespace HushPatrol.Tools.Play.Menus;

/// <summary>
/// Knows what a player taps in one kind of dialog. It decides by what the dialog shows now, never by what came before.
/// </summary>
public interface IDialogDriver
{
    bool Knows(DialogView dialog);

    /// <summary>What it would like to tap, best first.</summary>
    IEnumerable<Component?> Choices(DialogView dialog);
}

public abstract class DialogDriver<TDialog> : IDialogDriver
    where TDialog : DialogView
{
    public bool Knows(DialogView dialog) => dialog is TDialog;

    public IEnumerable<Component?> Choices(DialogView dialog) => Choices((TDialog)dialog);

    protected abstract IEnumerable<Component?> Choices(TDialog dialog);
}
