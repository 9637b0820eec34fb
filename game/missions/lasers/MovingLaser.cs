namespace HushPatrol.Game.Missions.Lasers;

/// <summary>A laser that is in motion for as long as it is on.</summary>
public abstract class MovingLaser : LaserEntity
{
    protected Tween Motion { get; set; } = null!;

    protected abstract Tween StartMotion();

    protected override void EnableLasers()
    {
        base.EnableLasers();
        Motion.IsPaused = false;
    }

    protected override void DisableLasers()
    {
        base.DisableLasers();
        Motion.IsPaused = true;
    }

    protected override void OnFirstFrame()
    {
        Motion = StartMotion();
        base.OnFirstFrame();
    }
}
