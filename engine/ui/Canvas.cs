namespace HushPatrol.Engine.Ui;

public enum RenderMode
{
    ScreenOverlay,

    /// <summary>Drawn like the overlay: all screen canvases share one space and one order.</summary>
    ScreenCamera,

    /// <summary>Stands in the scene, drawn over it, and takes no presses.</summary>
    World,
}

/// <summary>
/// Draws the graphics below it, parents before children and siblings in order. An outermost screen canvas always covers
/// the screen, whatever its transform is given.
/// </summary>
public sealed class Canvas : Widget
{
    /// <summary>A canvas within a canvas follows the outer one's mode.</summary>
    [Authored]
    public RenderMode Mode
    {
        get;
        set
        {
            field = value;
            if (IsLive)
            {
                Cover();
            }
        }
    }

    /// <summary>Higher is drawn later and pressed first.</summary>
    [Authored]
    public int SortingOrder { get; set; }

    /// <summary>Lets a canvas within a canvas take its place by its own order.</summary>
    [Authored]
    public bool OverrideSorting { get; set; }

    /// <summary>Before all else, so that whatever wakes on the canvas finds it at its true size.</summary>
    public override int Order => int.MinValue;

    public bool IsOnScreen => Outer?.IsOnScreen ?? Mode != RenderMode.World;

    internal bool SortsItself => OverrideSorting || Outer is null;

    private Canvas? Outer => Transform.Parent?.SceneObject.FindInParents<Canvas>();

    protected override void OnEnable()
    {
        Application.Current.Ui.Add(this);
        Cover();
    }

    protected override void OnDisable() => Application.Current.Ui.Remove(this);

    internal void Cover()
    {
        Transform.IsPinned = Outer is null && IsOnScreen;
        if (Transform.IsPinned)
        {
            RectTransform.Size = Application.Current.Ui.Size;
        }
    }
}
