namespace HushPatrol.Engine.Ui;

/// <summary>Fades or disarms its object and everything below it. Groups within groups multiply.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>From 0 to 1. What is faded out still catches presses.</summary>
    [Authored]
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>When off, buttons and input fields below still catch presses but do nothing.</summary>
    [Authored]
    public bool Interactable { get; set; } = true;

    /// <summary>When off, presses pass through.</summary>
    [Authored]
    public bool CatchesPresses { get; set; } = true;

    internal static bool AllowsInteraction(Transform? node) => node is null
        || (node.SceneObject.Find<CanvasGroup>() is not { Enabled: true, Interactable: false } && AllowsInteraction(node.Parent));
}
