namespace HushPatrol.Game.Missions.Items;

/// <summary>A factory that makes its items a few at a time, and so can be stopped half-way.</summary>
public abstract class GenerativeFactory<TItem>
    where TItem : Component
{
    public abstract void Create(FactoryRequest request);

    /// <summary>Forgets the items and requests that have not appeared yet.</summary>
    public abstract void CancelAllGeneratingForce();
}
