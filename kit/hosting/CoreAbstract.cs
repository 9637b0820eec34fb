using HushPatrol.Kit.Ads;
using HushPatrol.Kit.Data;
using HushPatrol.Kit.Dialogs;
using HushPatrol.Kit.Signals;

namespace HushPatrol.Kit.Hosting;

/// <summary>The kit's four services; each is null when its settings turn it off.</summary>
public abstract class CoreAbstract
{
    private protected DataService? _dataService;
    private protected SignalBusService? _signalBusService;
    private protected DialogService? _dialogService;
    private protected AdvertisementService? _advertisementService;
}
