namespace HushPatrol.Game.Foundation.Instruments;

/// <summary>Switches its object off as soon as it wakes: for markers that are only there to be measured from.</summary>
public sealed class SelfDestroyer : Component
{
    protected override void OnWake() => SceneObject.SetActive(false);
}
