using HushPatrol.Game.Missions.Traps;

namespace HushPatrol.Tools.Play.Perception;

/// <summary>Something to keep out of the way of.</summary>
public abstract class Threat
{
    /// <summary>The <see cref="Cost"/> of being noticed.</summary>
    protected const float Exposure = 12;

    /// <summary>The <see cref="Cost"/> of being hurt.</summary>
    protected const float Harm = 40;

    /// <summary>How near a hazard's edge the hero's middle may come.</summary>
    protected const float Berth = Floor.HeroRadius + 0.25f;

    private const int StepsUntilSettled = 80;
    private const int TimingSlip = 2;

    public Forecast Forecast { get; } = new();

    public virtual bool IsGone => false;

    /// <summary>The seconds of detour or waiting that one second in its way is worth.</summary>
    public virtual float Cost => Hurts ? Harm : Exposure;

    /// <summary>Whether it does damage by itself, and so is to be minded even when stealth is over.</summary>
    public virtual bool Hurts => true;

    /// <summary>It covers nothing further than this from its position.</summary>
    public abstract float Range { get; }

    /// <summary>Whether there is no use in waiting for it to change.</summary>
    public virtual bool IsSteady => !Forecast.HasEverChanged || HasSettled;

    public virtual bool FollowsRoutine => true;

    /// <summary>Whether smoke hides the hero from it.</summary>
    public virtual bool IsBlindInSmoke => false;

    /// <summary>The floor switch that turns it off and on.</summary>
    public virtual SwitchStateButton? Switch => null;

    protected bool HasSettled => Forecast.Stillness >= StepsUntilSettled;

    public abstract Pose Observe();

    /// <summary>Whether the hero would be in its way at the point, so many steps of the forecast from now.</summary>
    public abstract bool Covers(Vector2 point, int step);

    /// <summary>For what goes on and off by turns: whether it may be on at the step, give or take a slip of timing.</summary>
    /// <param name="secondsUntilOn">What its own warning tells, while it is off.</param>
    protected bool IsOnAround(int step, float secondsUntilOn) => Forecast.KnowsRoutine
        ? Forecast[step - TimingSlip].IsOn || Forecast[step].IsOn || Forecast[step + TimingSlip].IsOn
        : Forecast[0].IsOn || secondsUntilOn <= (step + TimingSlip) * Forecast.StepSeconds;
}
