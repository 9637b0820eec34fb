/*
 * Keeps a dialog's visible flag and two handler lists, which a subclass drives by setting
 * IsVisible first and then calling NotifyListeners, as that flag decides whether the shown or the
 * hidden handlers run.
 */
namespace HushPatrol.Kit.Dialogs;

/// <summary>What the dialog service sees of a dialog: whether it is up, and when that changes.</summary>
public abstract class Dialog : Component
{
    private DialogShownHandler? _onDialogShown;
    private DialogHiddenHandler? _onDialogHidden;

    public delegate void DialogShownHandler(Dialog dialog);

    public delegate void DialogHiddenHandler(Dialog dialog);

    protected bool IsVisible { get; private protected set; }

    /// <summary>The handler is dropped once it has run.</summary>
    public Dialog AddShownHandler(DialogShownHandler handler)
    {
        _onDialogShown += handler;
        return this;
    }

    public Dialog RemoveShownHandler(DialogShownHandler handler)
    {
        _onDialogShown -= handler;
        return this;
    }

    public virtual Dialog AddHiddenHandler(DialogHiddenHandler handler)
    {
        _onDialogHidden += handler;
        return this;
    }

    public virtual Dialog RemoveHiddenHandler(DialogHiddenHandler handler)
    {
        _onDialogHidden -= handler;
        return this;
    }

    /// <summary>
    /// The shown handlers are taken out of the field before they run, so one added meanwhile waits
    /// for the next notice. Hidden handlers stay and run at each hide.
    /// </summary>
    private protected void NotifyListeners()
    {
        if (IsVisible)
        {
            (var shown, _onDialogShown) = (_onDialogShown, null);
            shown?.Invoke(this);
        }
        else
        {
            _onDialogHidden?.Invoke(this);
        }
    }
}
