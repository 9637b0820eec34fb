namespace HushPatrol.Game.Meta.Analytics;

/// <summary>Where the game's events go. The host provides it, and no call may block or throw.</summary>
public interface IAppAnalytics
{
    void Activate(AppAnalyticsSettings settings);

    void SetUserProfileId(string userId);

    /// <summary>May be told of the same change more than once.</summary>
    void SetSessionPaused(bool isPaused);

    /// <summary>Buffers the event. Enum values count as their numbers.</summary>
    void Report(string eventName, EventParameters parameters);

    void Flush();
}

/// <summary>Strings, whole numbers, booleans and enum values by name, in the order in which they were added.</summary>
public sealed class EventParameters : OrderedDictionary<string, object>;

/// <param name="IsFirstActivationAnUpdate">The game has run here before, so this is no new user.</param>
public sealed record AppAnalyticsSettings(
    string ApiKey,
    string UserProfileId,
    TimeSpan SessionTimeout,
    bool IsFirstActivationAnUpdate,
    bool Logs,
    bool SendsStatistics,
    bool TracksLocation);
