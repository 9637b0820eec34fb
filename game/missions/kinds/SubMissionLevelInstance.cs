/*
 * Ends the stage when the exit trigger fires, without asking whether the areas are cleared.
 * FinishMission then plays the departure, a run to the car followed by the car's own animation.
 */
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Missions.Kinds;

/// <summary>A stage that is won at its exit, whoever is still alive. The hero runs to the car and is driven off.</summary>
public class SubMissionLevelInstance : SubMissionInstance
{
    private const float RunToCarSeconds = 0.75f;

    [Authored] private PlayerSpawnCar _playerSpawnCar = null!;
    [Authored] private Transform _toCarPoint = null!;

    [Authored]
    public SubMissionExitTrigger? ExitTrigger { get; private set; }

    public override MissionActivity Activity => MissionActivity.LEVEL;
    public override float ShutterDelay => 1.2f;

    public override void FinishMission(PlayerEntity playerEntity)
    {
        playerEntity.Movement.DispatchControlling(withMovement: true);
        playerEntity.Movement.LookAt(_toCarPoint.Position);
        // The hero moves at an even pace and is hidden only on arrival, after which the car
        // leaves, so he seems to have got in.
        playerEntity.Transform.TweenPosition(_toCarPoint.Position, RunToCarSeconds).WithEase(Ease.Linear).OnComplete(() =>
        {
            playerEntity.HidePlayer();
            _playerSpawnCar.PlayRemoveAnimation();
        });
    }

    protected override void OnFirstFrame()
    {
        var exit =
            ExitTrigger ?? throw new ArgumentException($"Missing exit trigger for subMission with name:[{SceneObject.Name}]");
        // Passes the exit on as SubMissionCompleted. A stage without an exit could not be won, so
        // the line above throws.
        exit.Triggered += Notify;
    }
}
