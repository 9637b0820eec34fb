/*
 * Holds what locked doors share: the IsLocked state, the trigger and the hold on the guards. On
 * the first frame it subscribes to the trigger, locks, and starts a short timer that closes the
 * guards' alarm triggering. A touch by a player goes to the subclass through OnPlayerArrived; the
 * subclass later runs OpenDoor, and calls UnblockEnemies to let the guards go.
 */
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Missions.Level;

namespace HushPatrol.Game.Missions.Doors;

/// <summary>Closes off a part of a stage. The guards behind it ignore alarms until it is open; it never closes again.</summary>
public abstract class LockedDoor : AbstractEntity
{
    private const float BlockDelay = 0.25f;

    [Authored] private List<EnemyEntity> _blockedEnemies = [];
    private TimerHandle? _blocking;

    public bool IsLocked { get; private set; } = true;

    [Authored]
    protected CollisionTrigger CollisionTrigger { get; private set; } = null!;

    /// <summary>
    /// Guards may be gone by the time the door opens, so the list is filtered anew at each use.
    /// </summary>
    private IEnumerable<EnemyEntity> PresentEnemies => _blockedEnemies.Where(static enemy => enemy.Exists());

    /// <summary>
    /// An override has to call this, or IsLocked stays true and its own check lets a second opening
    /// through.
    /// </summary>
    public virtual void OpenDoor() => IsLocked = false;

    public virtual void CloseDoor() => IsLocked = true;

    public virtual void Initialize() => CollisionTrigger.Interacted += OnInteracted;

    protected abstract void OnPlayerArrived(PlayerEntity player);

    protected void UnblockEnemies()
    {
        // A door opened within the first 0.25 seconds would otherwise free its guards and then
        // have the pending timer block them.
        _blocking?.Dispose();
        foreach (var enemy in PresentEnemies)
        {
            enemy.OpenAlarmTriggering();
        }
    }

    protected override void OnFirstFrame()
    {
        Initialize();
        CloseDoor();
        _blocking = Timers.After(BlockDelay, BlockEnemies).OwnedBy(this);
    }

    private void BlockEnemies()
    {
        foreach (var enemy in PresentEnemies)
        {
            enemy.CloseAlarmTriggering();
        }
    }

    private void OnInteracted(SceneObject target)
    {
        if (target.Find<PlayerEntity>() is { } player)
        {
            OnPlayerArrived(player);
        }
    }
}
