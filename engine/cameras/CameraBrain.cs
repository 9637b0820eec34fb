using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Stages.Scenery;

namespace HushPatrol.Engine.Cameras;

/// <summary>
/// Moves its object's camera with the leading <see cref="FollowCamera"/>, and glides over when another takes the lead.
/// While it is switched off, or no follow camera is on, the view stands still.
/// </summary>
public sealed class CameraBrain : Component, ILateStep
{
    private Camera _camera = null!;
    private bool _hasRun;
    private float _blendLeft;
    private (Vector3 Position, Quaternion Rotation) _blendStart;

    /// <summary>Seconds of game time.</summary>
    [Authored]
    public float BlendTime { get; set; } = 0.75f;

    /// <summary>
    /// The angle across the view in degrees, held whatever the screen's shape: 34.7 shows 10 units from 16 away.
    /// </summary>
    [Authored]
    public float HorizontalFieldOfView { get; set; } = 34.7f;

    /// <summary>The follow camera that is being shown or blended to.</summary>
    public FollowCamera? Leader { get; private set; }

    public void OnLateStep()
    {
        FitLens();
        Elect(FollowAll());
        _hasRun = true;
        if (Leader is null)
        {
            return;
        }

        _blendLeft = Math.Max(0, _blendLeft - GameTime.Delta);
        var blend = _blendLeft > 0 ? Ease.InOutSine.Evaluate(1 - (_blendLeft / BlendTime)) : 1;
        Transform.Position = Vector3.Lerp(_blendStart.Position, Leader.Transform.Position, blend);
        Transform.Rotation = _blendStart.Rotation.BlendedToward(Leader.Transform.Rotation, blend);
        _camera.OrthographicSize = Leader.OrthographicSize;
    }

    protected override void OnWake()
    {
        _camera = SceneObject.Get<Camera>();
        FitLens();
    }

    protected override void OnDisable() => (Leader, _hasRun) = (null, true);

    /// <returns>The one that should lead.</returns>
    private static FollowCamera? FollowAll()
    {
        FollowCamera? best = null;
        foreach (var camera in FollowCamera.Live)
        {
            camera.Follow(GameTime.Delta);
            best = best is null || camera.Priority >= best.Priority ? camera : best;
        }

        return best;
    }

    private void Elect(FollowCamera? leader)
    {
        if (leader != Leader)
        {
            Leader = leader;
            if (leader is not null && !HiddenFaces.AllowsFor(leader.Transform.Rotation))
            {
                Log.Error($"'{leader.SceneObject.Name}' looks at a stage's scenery from a side that it leaves out");
            }

            _blendStart = (Transform.Position, Transform.Rotation);

            // A scene opens on a cut: there is no earlier view to come from.
            _blendLeft = _hasRun ? BlendTime : 0;
        }
    }

    private void FitLens()
    {
        var halfWidth = MathF.Tan(float.DegreesToRadians(HorizontalFieldOfView) / 2);
        _camera.FieldOfView = 2 * float.RadiansToDegrees(MathF.Atan(halfWidth / _camera.Aspect));
    }
}
