/*
 * Holds the event names that reach analytics. AnalyticsEventsSender also builds its stored
 * already-sent keys from these texts, so changing one makes that event count as never sent.
 */
namespace HushPatrol.Game.Meta.Analytics;

public static class AnalyticsEventNames
{
    public const string location_start = "location_start";
    public const string location_finish = "location_finish";
    /// <summary>
    /// The text sent says mission where the constant says level.
    /// </summary>
    public const string level_start = "mission_start";
    public const string level_finish = "mission_finish";
    public const string stage_start = "stage_start";
    public const string stage_finish = "stage_finish";
    public const string skin_unlock = "skin_unlock";
    public const string skin_upgrade = "skin_upgrade";
    public const string item_bought = "item_bought";
    public const string premshop_visit = "premshop_visit";
    public const string video_ads_available = "video_ads_available";
    public const string video_ads_started = "video_ads_started";
    public const string video_ads_watch = "video_ads_watch";
}
