using HushPatrol.Tools.Play.Perception;

namespace HushPatrol.Tools.Play.Errands;

/// <summary>Something for the hero to go and do.</summary>
public abstract class Errand(string name)
{
    private string? _description;

    public string Name => name;

    /// <summary>Its name, and where it was when first asked.</summary>
    public virtual string Description => _description ??= $"{name} at {Place.Describe()}";

    public abstract Vector2 Place { get; }

    /// <summary>It can be done from nowhere further than this from its place.</summary>
    public abstract float Radius { get; }

    public abstract bool IsDone { get; }

    /// <summary>False while going there would achieve nothing, as at a door without its key.</summary>
    public virtual bool IsPossible => true;

    /// <summary>Whether it is to be done even when the way to the exit is open, however far it lies.</summary>
    public virtual bool IsEssential => true;

    public virtual double WorkLeft => IsDone ? 0 : 1;

    /// <summary>How long the hero must be safe where he does it.</summary>
    public virtual float StaySeconds => 0;

    public abstract bool CanBeDoneFrom(Vector2 point);

    /// <returns>How to push the stick once there.</returns>
    public abstract Vector2 Perform(Vector2 position);

    /// <summary>Called once every <see cref="Forecast.StepSeconds"/> while it is the errand in hand.</summary>
    public virtual void Pursue(Vector2 position)
    {
    }

    public IEnumerable<int> Goals(Floor floor) =>
        floor.SpotsNear(Place, Radius).Where(spot => floor.IsOpen(spot) && CanBeDoneFrom(floor.PointOf(spot)));
}
