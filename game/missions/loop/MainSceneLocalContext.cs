/*
 * Registers the scene's authored MissionHandler as a service of this local context.
 */
using HushPatrol.Game.Foundation;

namespace HushPatrol.Game.Missions.Loop;

public sealed class MainSceneLocalContext : LocalContext
{
    [Authored] private MissionHandler _missionHandler = null!;

    protected override void Register() => AddService(_missionHandler);
}
