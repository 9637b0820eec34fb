using HushPatrol.Engine.Rendering;

namespace HushPatrol.Game.Interface.Canvases;

/// <summary>
/// Keeps its object parallel to the view of the stage's camera, and removes the object when that camera has gone.
/// </summary>
public sealed class ForwardToCameraRotator : Component, IFrameStep
{
    private Transform? _camera;

    public void OnFrame()
    {
        if (_camera.Exists())
        {
            Transform.Rotation = _camera.Rotation;
        }
        else
        {
            SceneObject.Destroy();
        }
    }

    protected override void OnFirstFrame() => _camera = Camera.Main?.Transform;
}
