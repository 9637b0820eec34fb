/*
 * Gives the debug tests a common stage, access to the tools on it and short ways to read progress
 * and resources. The constructor builds the stage in debug mode and taps Toggle, so a derived test
 * can press operations straight away; Dispose ends the stage with its game. The properties look
 * their services up on each read, so values taken after a press are current.
 */
using HushPatrol.Game.Debug;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Progress;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Game.Debug;

/// <summary>A running stage with two guards who look away, and the debug tools unfolded over it.</summary>
public abstract class DebugScenario : IDisposable
{
    protected DebugScenario()
    {
        Stage = new Scenario(Scenario.Area(Scenario.Guard(-3, 16, "up"), Scenario.Guard(3, 16, "up")), isDebug: true);
        Game.Finger.Tap(Tools.ButtonNamed("Toggle"));
    }

    protected static CharacterProgressService Characters => ServiceLocator.ProgressServices.CharacterProgressService;

    protected static RoadmapPlace Place =>
        new(Now.CurrentLocationData.Index, Now.CurrentMissionConfig.Index, Now.CurrentSubMissionData.Index);

    protected Scenario Stage { get; }
    protected HeadlessGame Game => Stage.Game;
    protected DebugDrawer Tools => Game.Get<DebugDrawer>();

    private static ActualMissionData Now => ServiceLocator.ProgressServices.MissionProgressService.ActualMissionData;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Stage.Dispose();
    }

    protected static long Amount(ResourceType type) => ServiceLocator.ResourcesService.GetResourceAmount(type);

    protected T Part<T>(string name)
        where T : Component => Tools.Transform.FindDescendant(name)!.SceneObject.Get<T>();

    /// <summary>
    /// Taps in the order given. Each button is scrolled to first, because the finger taps a place
    /// on the screen and a long list can hold the button outside its visible part.
    /// </summary>
    protected void Press(params string[] operations) =>
        Array.ForEach(operations, operation => Game.Finger.Tap(Game.ScrollTo(Tools.ButtonNamed(operation))));
}
