using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Meta.Characters;
using HushPatrol.Kit.Dialogs;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Meta.Tutorial;

/// <summary>
/// Leads through the roster to a first upgrade, with no way out but that, and then opens the shop and the roster for good.
/// It never waits for what the player can't do, and ends at once for one who has been through it.
/// </summary>
public sealed class TutorialCharacterUpgradeStep(Action onStepComplete)
    : TutorialStep(TutorialType.CHARACTER_UPGRADE, onStepComplete)
{
    private const float BounceDelay = 0.5f;

    /// <summary>What the end of the tutorial opens.</summary>
    public static readonly IReadOnlyList<GameExtensionType> Rewards =
        [GameExtensionType.PREMSHOP, GameExtensionType.CHARACTER_CHANGING];

    private TimerHandle? _bouncePoliceDisposable;
    private Tutor? _currentTutor;
    private int _currentIndex;

    private static IDialogService Dialogs => Core.Instance.DialogService;

    private static ChooseCharacterDialog? Roster => Dialogs.GetDialog(typeof(ChooseCharacterDialog)) as ChooseCharacterDialog;

    private static DialogView? UpgradeDialog => Dialogs.GetDialog(typeof(UpgradeCharacterDialog));

    private static bool CanUpgradeAnyone => ServiceLocator.CharacterUpgradeService.GetAllUpgradableCharacters()
        .Any(ServiceLocator.ProgressServices.CharacterProgressService.IsUnlocked);

    private static void OpenExtensions()
    {
        foreach (var extension in Rewards)
        {
            ServiceLocator.GameExtensionService.OpenGameExtension(extension);
        }
    }

    public override void OnCompleteSignalReceived(TutorialCompleteSignal signal)
    {
        if (_currentTutor?.CompleteSignal.IsEqual(signal) == true)
        {
            TryContinueTutorial();
        }
    }

    public override bool TryContinueTutorial()
    {
        _currentTutor?.OnCompleteCallback?.Invoke();

        // The wallet is asked last: the mission's reward is still in flight when the roster opens.
        _currentTutor = _currentIndex++ switch
        {
            0 when !Rewards.All(ServiceLocator.GameExtensionService.IsAvailable) =>
                new Tutor(new DialogOpenCompleteSignal(typeof(ChooseCharacterDialog)), OpenCharacterChooseDialog),
            1 => new Tutor(new DialogOpenCompleteSignal(typeof(UpgradeCharacterDialog)), ChooseYourCharacter, StopBouncing),
            2 when CanUpgradeAnyone => new Tutor(new UpgradeCharacterSignal(), UpgradeYourCharacter),
            _ => null,
        };
        if (_currentTutor is null)
        {
            OpenExtensions();
            Roster?.ShowCloseButton();
            UpgradeDialog?.ShowCloseButton();
            CompleteStep();
            return false;
        }

        _currentTutor.OnBeginCallback();
        return true;
    }

    private static void OpenCharacterChooseDialog()
    {
        Dialogs.CallDialog(typeof(ChooseCharacterDialog));
        ServiceLocator.CanvasesHolder.MainCanvasController.ShowCounters();
    }

    private static void UpgradeYourCharacter() => UpgradeDialog!.HideCloseButton();

    private void ChooseYourCharacter()
    {
        var roster = Roster!;
        roster.HideCloseButton();
        _bouncePoliceDisposable =
            RX.Delay(BounceDelay, () => roster.GetView(CharacterType.POLICEMAN).PlayBounceAnimation()).OwnedBy(roster);
    }

    private void StopBouncing()
    {
        _bouncePoliceDisposable?.Dispose();
        Roster?.GetView(CharacterType.POLICEMAN).StopBounceAnimation();
    }

    /// <summary>One stage, which ends on its signal.</summary>
    private sealed record Tutor(TutorialCompleteSignal CompleteSignal, Action OnBeginCallback, Action? OnCompleteCallback = null);
}
