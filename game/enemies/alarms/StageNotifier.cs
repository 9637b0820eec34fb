/*
 * Passes reports from whoever notices something to whoever subscribed, so that neither side needs
 * to know the other. Calls for help and shooting noise go out as they come. Bodies, cameras and
 * lasers go through Report, which adds the live player's transform and a reason. Clearing a level
 * empties all five events, so listeners have to subscribe again for the next stage.
 */
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Kit.Signals;

namespace HushPatrol.Game.Enemies.Alarms;

public delegate void AlarmReport(Transform playerTransform, Vector3 point, float distance, EnemyAnxietyReason reason);

/// <summary>
/// Carries calls for help, noise and alarms across a stage. It forgets its listeners whenever a stage is cleared.
/// </summary>
public sealed class StageNotifier
{
    public StageNotifier(ISignalBusService signals) => signals.Subscribe<LevelClearingSignal>(OnLevelReload);

    /// <summary>With the target, the caller's position, and how far the call carries.</summary>
    public event Action<Transform, Vector3, float>? CollaborateEnemies;

    public event Action<Vector3, float>? WasShootingNoise;
    public event AlarmReport? CorpFound;
    public event AlarmReport? PlayerSpottedByCamera;
    public event AlarmReport? SomethingInteractingWithLaser;

    public void NotifyGetEnemiesHelp(Transform target, Vector3 enemyHelpingPoint, float helpDistance) =>
        CollaborateEnemies?.Invoke(target, enemyHelpingPoint, helpDistance);

    public void NotifyShootNoise(Vector3 noisePoint, float suspectDistance) =>
        WasShootingNoise?.Invoke(noisePoint, suspectDistance);

    /// <summary>
    /// The point is where the body lies, but the transform that listeners receive is the player's.
    /// </summary>
    public void NotifyCorp(Vector3 corpPoint, float suspectDistance) =>
        Report(CorpFound, corpPoint, suspectDistance, EnemyAnxietyReason.COMMON);

    public void NotifyPlayerSpottingByCamera(Vector3 spotPoint, float anxietyDistance) =>
        Report(PlayerSpottedByCamera, spotPoint, anxietyDistance, EnemyAnxietyReason.CAMERA);

    public void NotifyInteractingWithLaser(Vector3 interactedPoint, float anxietyDistance) =>
        Report(SomethingInteractingWithLaser, interactedPoint, anxietyDistance, EnemyAnxietyReason.LASER);

    /// <summary>
    /// Without a live player there is no transform to hand on, so the report is dropped. The
    /// listeners are those subscribed when the call was made; one added while they are being told
    /// waits for the next report.
    /// </summary>
    private static void Report(AlarmReport? listeners, Vector3 point, float distance, EnemyAnxietyReason reason)
    {
        if (PlayerInstaller.LivePlayer is { } player)
        {
            listeners?.Invoke(player.Transform, point, distance, reason);
        }
    }

    private void OnLevelReload(LevelClearingSignal signal)
    {
        (CollaborateEnemies, WasShootingNoise) = (null, null);
        // Listeners that missed their own unsubscribing would otherwise be called, and kept in
        // memory, after their stage is gone.
        CorpFound = PlayerSpottedByCamera = SomethingInteractingWithLaser = null;
    }
}
