using System.Text.RegularExpressions;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Models;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Play;

public enum PlayStyle
{
    Careful,
    Rush,
}

/// <summary>
/// Where a run starts, with what, and how it is played. The defaults are a first launch and the whole campaign.
/// </summary>
public sealed partial record PlayOptions
{
    // A lone scene is played in the middle of this mission, where no roulette takes the given weapon away.
    private const string HostMission = "Missions/Streets1";
    private static readonly RoadmapPlace HostPlace = new(Location: 1, Mission: 0, Stage: 1);

    public ulong Seed { get; init; } = 1;

    public PlayStyle Style { get; init; }

    public RoadmapPlace? Place { get; init; }

    public string? Scene { get; init; }

    /// <summary>How many stages to win; null for all that are left of the campaign.</summary>
    public int? Stages { get => field ?? (Scene is null ? null : 1); init; }

    public WeaponName? Weapon { get; init; }

    public int? Level { get; init; }

    public bool Traces { get; init; }

    /// <summary>Prepares the save that these options ask for, and starts the game at its logo.</summary>
    public HeadlessGame Launch(HeadlessOptions host)
    {
        host = host with { Seed = Seed };
        if (Scene is not null)
        {
            var mission = ScenePaths().Replace(Repository.Resources.Find(HostMission)!.ReadText(), Scene);
            host = host with { Fixtures = [.. host.Fixtures, (HostMission, mission)] };
        }

        if ((Scene is null ? Place : HostPlace) is { } place)
        {
            host.Files.PrepareSave(place.ToModel());
        }

        if (Weapon is not null || Level is not null)
        {
            var characters = new CharactersProgressModel();
            characters.SetCurrentWeaponName(Weapon ?? WeaponName.NONE);
            characters.RefreshCharacterData(CharacterType.POLICEMAN, new CharactersProgressData { CurrentLevel = Level ?? 1 });
            host.Files.PrepareSave(characters);
        }

        return HeadlessGame.Launch(host);
    }

    [GeneratedRegex(@"(?<=scenePath: )[^\s,}]+")]
    private static partial Regex ScenePaths();
}
