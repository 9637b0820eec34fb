/*
 * Builds a one-canvas screen from YAML for the interface tests and supplies two components that
 * record what input reaches them. The constructor wraps the given children in a canvas, registers
 * it with any extra files as fixtures, instantiates it and runs a frame. Tests then find parts by
 * name and act through Finger or Host.
 */
using HushPatrol.Engine.Input;
using HushPatrol.Engine.Rendering;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Engine.Ui;

/// <summary>A screen canvas with the given children, one frame old.</summary>
public sealed class UiStage : IDisposable
{
    private readonly QuadList _quads = new();

    public UiStage(string children, params (string Path, string Yaml)[] files)
    {
        // Every line break gains two spaces of indentation, so children given on several lines
        // stay siblings under "children".
        var screen = $"rect: {{}}\nCanvas: {{}}\nchildren:\n  {children.ReplaceLineEndings("\n  ")}";
        Host = Fixture.Host([("Screen", screen), .. files]);
        Root = Host.Instantiate("Screen");
        Host.RunFrames();
    }

    public HeadlessHost Host { get; }
    public SceneObject Root { get; }
    public Finger Finger => Host.Finger;

    /// <summary>
    /// A name that is not on the screen throws here, since the result of the search is used
    /// unchecked.
    /// </summary>
    public T Get<T>(string name)
        where T : class => Root.Transform.FindDescendant(name)!.SceneObject.Get<T>();

    public ReadOnlySpan<Quad> Draw()
    {
        // The list is reused between calls, so without clearing, a second drawing would be added
        // to the first.
        _quads.Clear();
        Host.Application.Ui.WriteScreen(_quads);
        return _quads.Quads;
    }

    public void Dispose() => Host.Dispose();
}

public sealed class PointerProbe : Component, IPointerDown, IPointerUp, IPointerClick
{
    public List<string> Events { get; } = [];

    public void OnPointerDown(PointerEvent pointer) => Events.Add("down");

    public void OnPointerUp(PointerEvent pointer) => Events.Add("up");

    public void OnPointerClick(PointerEvent pointer) => Events.Add("click");
}

public sealed class StickProbe : Component, IKeyboardStick, IPointerUp
{
    public Vector2 KeyboardOrigin => new(0, -300);
    public float KeyboardReach => 100;
    public Vector2 Push { get; private set; }

    /// <summary>
    /// Only a drag sets a push, so held keys must arrive as drags too, measured from the same
    /// origin as a finger's.
    /// </summary>
    public void OnDrag(PointerEvent pointer) => Push = pointer.Position - KeyboardOrigin;

    public void OnPointerUp(PointerEvent pointer) => Push = Vector2.Zero;
}
