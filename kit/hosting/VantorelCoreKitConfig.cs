/*
 * Gathers the start-up options and the settings of the four services in one asset. CoreBootstrap
 * loads it by ResourcePath when it wakes and hands it to the new Core; a section left unset keeps
 * its defaults.
 */
using HushPatrol.Kit.Ads;
using HushPatrol.Kit.Data;
using HushPatrol.Kit.Dialogs;
using HushPatrol.Kit.Signals;

namespace HushPatrol.Kit.Hosting;

/// <summary>The kit's one configuration asset.</summary>
[Authored]
public sealed class VantorelCoreKitConfig : Asset
{
    public const string ResourcePath = "VKT Config";

    public CoreBootstrapOptions BootstrapOptions { get; init; } = new();

    public DataServiceConfig DataSettings { get; init; } = new();

    public SignalBusServiceConfig SignalBusSettings { get; init; } = new();

    public DialogsServiceConfig DialogsSettings { get; init; } = new();

    public AdvertisementServiceConfig AdvertisementSettings { get; init; } = new();
}
