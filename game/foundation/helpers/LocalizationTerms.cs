namespace HushPatrol.Game.Foundation.Helpers;

/// <summary>The text keys that code asks for.</summary>
public static class LocalizationTerms
{
    public const string DILAOG_FINISH_LEVEL_PROFILE_NAME = nameof(DILAOG_FINISH_LEVEL_PROFILE_NAME);
    public const string DILAOG_CODE_DOOR_SUCCESS = nameof(DILAOG_CODE_DOOR_SUCCESS);
    public const string DILAOG_CODE_DOOR_FAILURE = nameof(DILAOG_CODE_DOOR_FAILURE);
    public const string COMMON_LOADING = nameof(COMMON_LOADING);
    public const string COMMON_LVL = nameof(COMMON_LVL);

    /// <summary>Followed by the name of an ability.</summary>
    public const string ABILITY_PREFIX = "ABILITY_";
}
