/*
 * Calls up dialogs on demand with arguments built on the spot. The character choice, the finish
 * screens and the keypad go through the dialog service, while chests go through ChestOpener.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Interface.Finish;
using HushPatrol.Game.Meta.Characters;
using HushPatrol.Game.Meta.Chests;
using HushPatrol.Game.Missions.Doors;
using HushPatrol.Kit.Dialogs;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Debug.Panels;

/// <summary>Opens dialogs with nothing behind them: closing one leads nowhere.</summary>
public sealed class DialogsDebug : DebugPanel
{
    [Authored] private int _doorCode;
    [Authored] private int _secondCode;

    private static IDialogService Dialogs => Core.Instance.DialogService;

    public static void CallChooseCharacterDialog() => Dialogs.CallDialog(typeof(ChooseCharacterDialog));

    /// <summary>
    /// Both chest operations open a BASIC chest and differ only in the flag they set: this one
    /// allows an improvement, the next one displays the potential rewards.
    /// </summary>
    public static void GetImprovementChest() =>
        ServiceLocator.ChestOpener.Open(new OpenChestDialogArgs { ChestType = ChestType.BASIC, CanBeImprovement = true });

    public static void GetNotImprovementChest() =>
        ServiceLocator.ChestOpener.Open(new OpenChestDialogArgs { ChestType = ChestType.BASIC, DisplayPotentialRewards = true });

    public static void GetLoseDialog() =>
        Dialogs.CallDialog(typeof(FinishLevelDialog), new FinishLevelDialogArgs { IsWin = false });

    public static void GetWinDialog() =>
        Dialogs.CallDialog(typeof(FinishLevelDialog), new FinishLevelDialogArgs { IsWin = true });

    public void GetCodeDoorDialog() => OpenKeypad(_doorCode);

    public void GetCodeDialog() => OpenKeypad(_secondCode);

    /// <summary>
    /// Both keypad operations end here, and only the authored code that they pass as the target
    /// differs.
    /// </summary>
    private static void OpenKeypad(int code) =>
        Dialogs.CallDialog(typeof(CodeDoorDialog), new CodeCodeDoorDialogArgs { TargetCode = code });
}
