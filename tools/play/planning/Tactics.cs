namespace HushPatrol.Tools.Play.Planning;

/// <summary>How one attempt at a stage is played.</summary>
/// <param name="Sneaks">Whether it minds cones, zones and fuses.</param>
/// <param name="LongestDetour">The seconds out of its way that it goes for a guard whom it could leave alive.</param>
public sealed record Tactics(bool Sneaks, float LongestDetour)
{
    private const int DeathsBeforeRethinking = 2;

    private static readonly Tactics Careful = new(Sneaks: true, LongestDetour: 2.5f);
    private static readonly Tactics Rush = new(Sneaks: false, LongestDetour: float.PositiveInfinity);
    private static readonly Tactics Ghost = new(Sneaks: true, LongestDetour: float.NegativeInfinity);
    private static readonly Tactics Thorough = new(Sneaks: true, LongestDetour: float.PositiveInfinity);
    private static readonly Tactics[] SecondThoughts = [Careful, Ghost, Thorough];

    /// <summary>Like anyone, it tries something else once a stage has killed it a few times.</summary>
    public static Tactics For(PlayStyle style, int deaths) =>
        deaths >= DeathsBeforeRethinking ? SecondThoughts[(deaths - DeathsBeforeRethinking) % SecondThoughts.Length]
        : style == PlayStyle.Rush ? Rush
        : Careful;
}
