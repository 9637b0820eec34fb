namespace HushPatrol.Kit.Dialogs;

/// <summary>What the dialog service sees of a dialog: whether it is up, and when that changes.</summary>
public abstract class Dialog : Component
{
    internal event Action? Shown;

    internal event Action? Hidden;

    protected bool IsVisible { get; private set; }

    private protected void SetVisible(bool isVisible) => IsVisible = isVisible;

    private protected void NotifyListeners() => (IsVisible ? Shown : Hidden)?.Invoke();
}
