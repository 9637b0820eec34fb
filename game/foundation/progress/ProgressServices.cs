/*
 * Holds one character service, built on first use, and one mission service, built when Initialize
 * supplies the road-map.
 */
using HushPatrol.Game.Missions.Roadmap;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Foundation.Progress;

public sealed class ProgressServices
{
    /// <summary>
    /// Core.Instance must be ready by the first read.
    /// </summary>
    public CharacterProgressService CharacterProgressService =>
        field ??= new CharacterProgressService(Core.Instance.DataService, Core.Instance.SignalBusService);

    /// <exception cref="InvalidOperationException"><see cref="Initialize"/> has not run.</exception>
    public MissionProgressService MissionProgressService
    {
        get => field ?? throw new InvalidOperationException("The service locator has not woken yet.");
        private set;
    }

    /// <summary>
    /// Reading CharacterProgressService here creates it if needed, so both properties share one
    /// instance.
    /// </summary>
    public void Initialize(MissionRoadmapConfig roadmap) => MissionProgressService =
        new MissionProgressService(roadmap, Core.Instance.DataService, Core.Instance.SignalBusService, CharacterProgressService);
}
