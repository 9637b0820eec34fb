using HushPatrol.Engine.Input;

namespace HushPatrol.Engine.Ui;

/// <summary>Takes the presses that its own graphic, or any below it, catches.</summary>
public sealed class Button : Widget, IPointerClick
{
    /// <summary>A listener added or removed during a click counts from the next one.</summary>
    public event Action? Clicked;

    [Authored]
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the button and every canvas group above it are interactable.</summary>
    public bool CanBeClicked => Interactable && CanvasGroup.AllowsInteraction(Transform);

    void IPointerClick.OnPointerClick(PointerEvent pointer)
    {
        if (CanBeClicked)
        {
            Clicked?.Invoke();
        }
    }
}
