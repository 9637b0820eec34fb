namespace HushPatrol.Game.Foundation.Helpers;

/// <summary>Something that <c>WeightRandom.GetByWeight</c> can draw.</summary>
public interface IContainsPercent
{
    int GetWeight();
}
