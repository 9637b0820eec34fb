using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Enemies.Guards;

/// <summary>Sweeps a marker from side to side about the vertical, on game time.</summary>
public sealed class EnemyIndicationArea : EntityComponent
{
    private const float SweepSeconds = 3;

    [Authored] private Transform _indicator = null!;
    [Authored] private float _maxAngle = 45;
    [Authored] private float _minAngle = -45;

    /// <summary>From straight ahead to one end, then between the ends until it is stopped.</summary>
    public void StartSweep()
    {
        StopSweep();
        Turn(0, _maxAngle, SweepSeconds / 2)
            .OnComplete(() => Turn(_maxAngle, _minAngle, SweepSeconds).WithLoops(Tween.Forever, LoopType.Yoyo));
    }

    /// <summary>Puts the marker back to straight ahead.</summary>
    public void StopSweep()
    {
        _indicator.KillTween();
        _indicator.LocalRotation = Quaternion.Identity;
    }

    private Tween Turn(float from, float to, float seconds) =>
        _indicator.TweenLocalAngles(Vector3.UnitY * from, Vector3.UnitY * to, seconds).WithEase(Ease.InOutSine);
}
