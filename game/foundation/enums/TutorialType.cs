/*
 * Names the tutorials, with NONE as the default value.
 */
namespace HushPatrol.Game.Foundation.Enums;

public enum TutorialType
{
    NONE = 0,
    CHARACTER_UPGRADE = 1,
}
