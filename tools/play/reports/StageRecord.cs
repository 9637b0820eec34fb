using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Play.Reports;

/// <summary>How one stage went, over all attempts at it.</summary>
public sealed class StageRecord(RoadmapPlace place, LocationType location, string scene)
{
    public RoadmapPlace Place => place;

    public LocationType Location => location;

    public string Scene => scene;

    public string Label => $"{place.Location}.{place.Mission}.{place.Stage}";

    public string Result { get; set; } = "unfinished";

    /// <summary>Of real time, with the hero under the player's control.</summary>
    public float Seconds { get; set; }

    /// <summary>Points of health and armour.</summary>
    public double HealthLost { get; set; }

    public int Deaths { get; set; }

    /// <summary>How many guards the last attempt took out, and of how many.</summary>
    public (int Killed, int All) Guards { get; set; }

    public string Hero { get; set; } = "";

    public WeaponName Weapon { get; set; }

    public string Wallet { get; set; } = "";

    public override string ToString() => FormattableString.Invariant(
        $"{Label} {scene,-26} {Result} time={Seconds,-5:F1} lost={HealthLost,-3} deaths={Deaths} ")
        + $"kills={Guards.Killed}/{Guards.All,-2} {Hero} {Weapon} {Wallet}";
}
