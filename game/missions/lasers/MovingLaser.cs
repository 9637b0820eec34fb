namespace HushPatrol.Game.Missions.Lasers;

/// <summary>A laser that is in motion for as long as it is on.</summary>
public abstract class MovingLaser : LaserEntity
{
    protected Tween Motion { get; set; } = null!;

    public override void Initialize(LaserEntityComponents components)
    {
        Motion = StartMotion();
        base.Initialize(components);
    }

    public override void EnableLasers()
    {
        base.EnableLasers();
        Motion.IsPaused = false;
    }

    public override void DisableLasers()
    {
        base.DisableLasers();
        Motion.IsPaused = true;
    }

    protected abstract Tween StartMotion();
}
