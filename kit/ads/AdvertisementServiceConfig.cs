using HushPatrol.Kit.Hosting;

namespace HushPatrol.Kit.Ads;

[Authored]
public sealed class AdvertisementServiceConfig : ServiceConfigBase
{
    /// <summary>The key by which the provider knows the game.</summary>
    public string AndroidIdentifier { get; init; } = "";

    /// <summary>The key on the other mobile platform, which this game doesn't ship to: never read.</summary>
    public string IosIdentifier { get; init; } = "";

    public AdvertisementOptions Options { get; init; } = new();

    /// <summary>Whether to keep lifetime counts of the adverts shown.</summary>
    public bool HandleImpression { get; init; }

    /// <summary>Handed to the impression handlers.</summary>
    public bool IsDebug { get; init; }

    /// <summary>Seconds of game time between earning a reward and being paid it.</summary>
    public float RewardDelay { get; init; } = 1;
}

[Authored]
public sealed class AdvertisementOptions
{
    /// <summary>The least gap between any advert and the next interstitial, in seconds of wall-clock time.</summary>
    public float InterstitialsTimeout { get; init; }

    /// <summary>Seconds of real time after launch without interstitials.</summary>
    public float FreeInterstitialsAtStart { get; init; }

    public List<AdvertisementType> AdvertisementTypes { get; init; } = [];
}
