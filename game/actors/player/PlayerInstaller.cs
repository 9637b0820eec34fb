/*
 * Spawns the player from a template and remembers him until Clear. InstallPlayer overwrites the
 * remembered player without destroying him, so Clear has to come first if one is still there.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Missions.Loop;

namespace HushPatrol.Game.Actors.Player;

public sealed class PlayerInstaller : Component
{
    [Authored] private Template<PlayerEntity> _player = null!;
    private PlayerEntity? _cachedPlayer;

    /// <summary>The player of the running stage; null before he arrives and once he has died.</summary>
    public static PlayerEntity? LivePlayer => LocalContext.Instance?.Get<MissionHandler>()?.PlayerInstaller.Player;

    public PlayerEntity? Player => _cachedPlayer.Exists() ? _cachedPlayer : null;

    public PlayerEntity InstallPlayer(Transform parent, Vector3 spawnPosition) =>
        _cachedPlayer = _player.Instantiate(spawnPosition, Quaternion.Identity, parent);

    public void Clear()
    {
        // Uses the field and not Player, which is null after his death, because the body he leaves
        // must go too.
        _cachedPlayer?.SceneObject.Destroy();
        _cachedPlayer = null;
    }
}
