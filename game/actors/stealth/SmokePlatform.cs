using HushPatrol.Engine.Physics;
using HushPatrol.Game.Actors.Entities;

namespace HushPatrol.Game.Actors.Stealth;

/// <summary>A cloud that hides whoever stands in its trigger. Clouds must not overlap.</summary>
public sealed class SmokePlatform : EntityComponent, ITriggerEnter, ITriggerExit
{
    public void OnTriggerEnter(Collider other) => HandlerOf(other)?.OnStealthStarted();

    public void OnTriggerExit(Collider other) => HandlerOf(other)?.OnStealthFinished();

    private static StealthHandler? HandlerOf(Collider other) =>
        other.SceneObject.Find<AbstractEntity>()?.GetComponents().Select<StealthHandler>();
}
