namespace HushPatrol.Engine.Storage;

/// <summary>Facts about this copy of the game that outlast a run.</summary>
public sealed class Installation
{
    private const string LaunchesKey = "Installation.Launches";
    private const string UserIdKey = "Installation.UserId";

    internal Installation(Preferences preferences, RandomStream chance)
    {
        LaunchCount = preferences.GetInt(LaunchesKey) + 1;
        UserId = preferences.GetString(UserIdKey, $"{chance.NextBits():x16}{chance.NextBits():x16}");
        preferences.SetInt(LaunchesKey, (int)LaunchCount);
        preferences.SetString(UserIdKey, UserId);
        preferences.Save();
    }

    public static Installation Current => Application.Current.Installation;

    /// <summary>1 during the first run.</summary>
    public long LaunchCount { get; }

    public string UserId { get; }
}
