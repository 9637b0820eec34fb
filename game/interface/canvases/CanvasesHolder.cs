using HushPatrol.Engine.Ui;
using HushPatrol.Game.Interface.Hud;

namespace HushPatrol.Game.Interface.Canvases;

/// <summary>The canvases that outlive each stage.</summary>
public sealed class CanvasesHolder : Component
{
    /// <summary>The parent of health bars and loot labels.</summary>
    [Authored]
    public Canvas WorldCanvas { get; private set; } = null!;

    [Authored("mainCanvas")]
    public MainCanvasController MainCanvasController { get; private set; } = null!;

    [Authored]
    public CanvasShutter CanvasShutter { get; private set; } = null!;

    public void Activate()
    {
        if (this.Exists())
        {
            SceneObject.SetActive(true);
        }
    }

    public void Deactivate() => SceneObject.SetActive(false);
}
