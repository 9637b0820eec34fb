using HushPatrol.Game.Meta.Chests;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Play.Menus;

/// <summary>Opens and claims a chest, and turns down whatever costs a video.</summary>
public sealed class ChestDriver : DialogDriver<OpenChestDialog>
{
    private static readonly string[] Buttons = ["Open", "Next", "Continue", "Skip"];

    protected override IEnumerable<Component?> Choices(OpenChestDialog dialog) => Buttons.Select(dialog.ButtonNamed);
}
