/*
 * Builds saves that put a player at a stage of the campaign chosen by the seed. The constructor
 * loads the road-map once and flattens it into a list ordered by location, mission and stage.
 * Write indexes that list with the seed and makes the wallet and characters richer the further
 * along the place is.
 */
using HushPatrol.Engine.Storage;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Models;
using HushPatrol.Game.Missions.Roadmap;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Monkey;

/// <summary>A save for each seed, such as a player might have. Consecutive seeds start at consecutive stages.</summary>
public sealed class StartingSaves
{
    private static readonly RoadmapPlace FirstWithMenus = new(1, 1);

    private readonly List<RoadmapPlace> _places;

    public StartingSaves()
    {
        // The host is only needed while the list is filled, which happens in full before it is
        // disposed.
        using var host = new HeadlessHost();
        var roadmap = host.Application.Assets.Load<MissionRoadmapConfig>("Missions/Roadmap");
        _places =
        [
            .. from location in Enumerable.Range(0, roadmap.GetLocationsCount())
               from mission in roadmap.GetLocationData(location).MissionConfigs
               from stage in mission.MissionConfig.GetAll()
               select new RoadmapPlace(location, mission.Index, stage.Index),
        ];
    }

    /// <returns>Where the save stands.</returns>
    public RoadmapPlace Write(IFileStore files, ulong seed, RandomStream chance)
    {
        // Wraps round the list: with 40 places, seed 83 gives index 3.
        var behind = (int)(seed % (ulong)_places.Count);
        var (wallet, characters, menus) = (new ResourceModel(), new CharactersProgressModel(), new GameExtensionProgressModel());
        // Saves before this place keep the wallet, characters and menus as newly constructed.
        if (behind >= _places.IndexOf(FirstWithMenus))
        {
            menus.TryOpenGameExtension(GameExtensionType.PREMSHOP);
            menus.TryOpenGameExtension(GameExtensionType.CHARACTER_CHANGING);
            wallet.Set(ResourceType.MONEY, chance.Range(0, 20 * behind));
            wallet.Set(ResourceType.GEMS, chance.Range(0, 20 * behind));
            wallet.Set(ResourceType.POLICE_TOKENS, chance.Range(0, 5 * behind));
            // One level more for each 15 stages: index 14 gives level 2, index 30 gives level 4.
            characters.RefreshCharacterData(CharacterType.POLICEMAN, new() { CurrentLevel = 2 + (behind / 15) });
            for (var other = CharacterType.AGENT_69; other <= CharacterType.CHEMIST; other++)
            {
                characters.RefreshCharacterData(other, new() { CollectedUnlockParts = chance.Range(0, behind) });
            }
        }

        files.PrepareSave(_places[behind].ToModel(), wallet, characters, menus);
        return _places[behind];
    }
}
