namespace HushPatrol.Game.Meta.Analytics;

/// <summary>The social service that counts launches. The host provides it.</summary>
public interface ISocialEvents
{
    bool IsInitialized { get; }
    bool LogsEventsAutomatically { get; set; }
    bool CollectsAdvertiserId { get; set; }

    void Initialize(Action completed);

    /// <summary>The game has come to the front.</summary>
    void ActivateEvents();

    /// <summary>Zeroes leave it to the service to find where the player is.</summary>
    void LimitDataUse(int country, int state);
}
