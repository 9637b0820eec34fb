using System.Globalization;
using HushPatrol.Game.Missions.Doors;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Play.Menus;

/// <summary>Types the door's code, as if it had read the note. After a stray digit it fills the line and starts again.</summary>
public sealed class KeypadDriver : DialogDriver<CodeDoorDialog>
{
    protected override IEnumerable<Component?> Choices(CodeDoorDialog dialog)
    {
        var code = dialog.GetArgs<CodeCodeDoorDialogArgs>()!.TargetCode.ToString(CultureInfo.InvariantCulture);
        return [dialog.ButtonNamed($"Key{code[Math.Min(dialog.CurrentInputIndex, code.Length - 1)]}")];
    }
}
