namespace HushPatrol.Game.Actors.Entities;

/// <summary>An actor or device of a stage, whose parts are reached through its part table.</summary>
public abstract class AbstractEntity : Component
{
    public virtual AbstractEntityComponents GetComponents() => new DefaultEntityComponents();
}

/// <summary>A stage object that is no entity: it has neither parts nor tags.</summary>
public abstract class AbstractEntitySecondPeriod : Component;

/// <summary>A part of an entity, which hands itself over once.</summary>
public abstract class EntityComponent : Component
{
    public virtual void Initialize(AbstractEntity entity)
    {
    }
}
