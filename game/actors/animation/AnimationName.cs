/*
 * Lists the animation states that can be asked for by name. EntityAnimator turns a member into
 * text for the cross-fade, so renaming one here without renaming the controller's state breaks the
 * link.
 */
namespace HushPatrol.Game.Actors.Animation;

/// <summary>Each member but <see cref="NONE"/> is the name of a state of the figures' controller.</summary>
public enum AnimationName
{
    /// <summary>
    /// A new EntityAnimator holds this value, so the first real state counts as a change.
    /// </summary>
    NONE = 0,
    IDLE_DOWN = 1,
    WALK_DOWN = 2,
    RUN_DOWN = 3,

    IDLE_MELEE = 10,
    IDLE_PISTOL = 11,
    IDLE_AUTOMATIC_RIFLE = 12,
    IDLE_THROWING = 13,
    IDLE_RPG = 14,
    IDLE_SHIELDGUN = 15,
    IDLE_MINIGUN = 16,
    IDLE_UZI = 17,
    IDLE_STORE = 18,

    RUN_MELEE = 200,
    RUN_PISTOL = 201,
    RUN_AUTOMATIC_RIFLE = 202,
    RUN_THROWING = 203,
    RUN_RPG = 204,
    RUN_SHIELDGUN = 205,
    RUN_MINIGUN = 206,
    RUN_UZI = 207,

    ATTACK_MELEE = 300,
    ATTACK_PISTOL = 301,
    ATTACK_AUTOMATIC_RIFLE = 302,
    ATTACK_THROWING = 303,
    ATTACK_RPG = 304,
    ATTACK_SHIELDGUN = 305,
    ATTACK_MINIGUN = 306,
    ATTACK_UZI = 307,
    ATTACK_SHOTGUN = 308,
    ATTACK_GRENADE = 309,
    ATTACK_SNIPER = 310,

    REBOUND_MELEE = 400,
}
