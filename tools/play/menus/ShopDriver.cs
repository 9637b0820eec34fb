using HushPatrol.Game.Meta.Shop;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Play.Menus;

/// <summary>Only leaves: the autoplayer never opens the shop, but may take over in it.</summary>
public sealed class ShopDriver : DialogDriver<PremshopDialog>
{
    protected override IEnumerable<Component?> Choices(PremshopDialog dialog) => [dialog.ButtonNamed("Close")];
}
