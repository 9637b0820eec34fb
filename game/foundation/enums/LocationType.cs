/*
 * Numbers the game's locations; NONE is -1, so an unset value means TUTORIAL.
 */
namespace HushPatrol.Game.Foundation.Enums;

public enum LocationType
{
    NONE = -1,
    TUTORIAL = 0,
    LOCATION_1 = 1,
    LOCATION_2 = 2,
    LOCATION_3 = 3,
    LOCATION_4 = 4,
    LOCATION_5 = 5,
    POLICE_DEPARTMENT = 1000,
}
