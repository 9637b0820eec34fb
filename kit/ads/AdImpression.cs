namespace HushPatrol.Kit.Ads;

/// <summary>The record of one advert shown. A provider leaves empty what it does not know.</summary>
/// <param name="Revenue">In US dollars.</param>
public sealed record AdImpression(AdvertisementType Unit, string Placement, double? Revenue)
{
    public string AdNetwork { get; init; } = "";
    public string InstanceName { get; init; } = "";
    public string InstanceId { get; init; } = "";
    public string AuctionId { get; init; } = "";
    public double? LifetimeRevenue { get; init; }
    public string Country { get; init; } = "";

    /// <summary>The test group that the player is in.</summary>
    public string Ab { get; init; } = "";

    public string SegmentName { get; init; } = "";

    /// <summary>How sure the provider is of the revenue.</summary>
    public string Precision { get; init; } = "";

    public string EncryptedCpm { get; init; } = "";
    public int? ConversionValue { get; init; }
}
