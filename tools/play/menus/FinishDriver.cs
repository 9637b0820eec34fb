using HushPatrol.Game.Interface.Finish;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Play.Menus;

/// <summary>Goes on after a win, and takes the rebirth after a death, unless there is no video to be had.</summary>
public sealed class FinishDriver : DialogDriver<FinishLevelDialog>
{
    protected override IEnumerable<Component?> Choices(FinishLevelDialog dialog) =>
    [
        dialog.ButtonNamed("Continue"),
        dialog.ButtonNamed(Core.Instance.AdvertisementService.IsRewardedReady() ? "Rebirth" : "GiveUp"),
    ];
}
