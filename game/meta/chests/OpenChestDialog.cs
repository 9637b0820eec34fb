/*
 * Runs chest openings as a chain of callbacks and timed routines. Show wires the buttons and calls
 * Initialize, whose appear animation leads to OnChestAppeared and then to OnOpenButtonOpen, which
 * permits opening. OpenCase hands the rewards to the view handler, and when that reports the end,
 * ShowTotalView lists them and permits the claim. Claim flies the rewards to their counters, then
 * goes round again through ReinitializeDialog or hides the dialog. The flags _canOpen and
 * _canClaim guard the two steps that a click can start, while the current ChestContents tracks
 * what is still to be paid.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Game.Meta.Ads;
using HushPatrol.Game.Meta.Chests.Views;
using HushPatrol.Kit.Dialogs;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Meta.Chests;

/// <summary>
/// Takes each chest from its arrival through the drops and the total to the claim, then offers a better one or closes.
/// Call it through <see cref="ChestOpener"/>.
/// </summary>
public sealed class OpenChestDialog : DialogView
{
    private const float RollDelay = 0.35f;
    private const float TotalStepSeconds = 0.125f;
    private const float ContinueDelay = 0.5f;
    private const float ClaimDelay = 0.2f;
    private const float ClaimStepSeconds = 0.4f;
    private const float AfterClaimSeconds = 0.75f;
    private const float ClaimVolume = 0.5f;
    private const int VideoMultiplier = 2;

    [Authored] private RectTransform _rectTransform = null!;
    [Authored] private OpenChestScreen _screen = null!;
    [Authored] private OpenChestButtons _buttons = null!;
    [Authored] private OpenChestViewHandler _openChestViewHandler = null!;
    [Authored] private ChestBestPrizeView _bestPrizeView = null!;
    [Authored] private ChestPotentialRewardPanel _potentialRewardPanel = null!;
    [Authored] private Transform _chestParent = null!;

    private OpenChestDialogArgs _args = null!;
    private ChestContents? _contents;
    private ChestEntity _chestEntity = null!;
    private ChestType _currentChestType;
    /// <summary>
    /// Counts the chests opened in this dialog. It is also the queue index of the next one: after
    /// the first opening it is 1, which is the second entry.
    /// </summary>
    private int _improveIndex;
    private bool _canOpen;
    private bool _canClaim;

    private bool IsForVideo => _improveIndex > 0;

    public override void Show()
    {
        base.Show();
        _args = GetArgs<OpenChestDialogArgs>()!;
        Core.Instance.SignalBusService.Fire(new ChangeCounterCanvasOrder(OrderType.High));
        ServiceLocator.CanvasesHolder.MainCanvasController.ShowCounters();
        _buttons.OpenButton.Clicked += OpenCase;
        _buttons.OpenByAdsButton.Clicked += OpenByAdsCase;
        _buttons.SkipButton.Clicked += Hide;
        _buttons.X2Button.Clicked += MultiplyRewards;
        _buttons.ContinueButton.Clicked += ClaimRewards;
        _openChestViewHandler.RewardDropped += _screen.PlayOpenEffect;
        _openChestViewHandler.RewardsFinishedEvent += () => _ = ShowTotalView();
        ShowingAnimationFinished += HideLowerDialogs;
        _rectTransform.PopIn();
        // FirstContents returns the same object that ChestOpener.Open already asked for, so the
        // first chest is not rolled a second time.
        Initialize(_args.ChestType, _args.FirstContents());
    }

    public override void Hide()
    {
        // Credits what is owed but has not flown. Contents that were not owed yet pay nothing.
        _contents?.PayRest();
        if (_args.NormalizeCountersAfterDialogClose)
        {
            Core.Instance.SignalBusService.Fire(new ChangeCounterCanvasOrder(OrderType.Normal));
            ServiceLocator.CullingService.ShowCullingAssets();
        }

        // Unhooked before the dialogs below are uncovered, so that a showing animation which ends
        // late can not cover them again.
        ShowingAnimationFinished -= HideLowerDialogs;
        ShowLowerDialogs();
        // ChestOpener put its own handler first, so IsBusy is already false when the caller's
        // handler runs.
        _args.OnClosed?.Invoke();
        base.Hide();
    }

    private void ShowLowerDialogs() => Core.Instance.DialogService.Uncover(_args.HidebleDialogTypes);

    private void HideLowerDialogs()
    {
        Core.Instance.DialogService.Cover(_args.HidebleDialogTypes);
        ServiceLocator.CullingService.HideCullingAssets();
    }

    private void Initialize(ChestType chestType, ChestContents contents)
    {
        (_currentChestType, _contents) = (chestType, contents);
        // Name and model come from the kind's shared record even when the contents are custom, so
        // the kind must be listed in ChestsConfig.
        var kind = ChestsService.GetChestsConfigurationData(chestType);
        _screen.Present(kind.LocalizedChestNameKey);
        _chestEntity = kind.ChestEntity!.Instantiate(_chestParent);
        _chestEntity.SetLayer(LayerType.ModelUI);
        _chestEntity.Appeared += OnChestAppeared;
        _chestEntity.PlayHideAnimation();
        _chestEntity.PlayAppearAnimation();
        SoundType.CHEST_APPEAR.Play();
    }

    private void OnChestAppeared()
    {
        _chestEntity.PlayIdleAnimation();
        _buttons.ShowOpenButtons(IsForVideo);
        // The buttons are visible before opening is permitted, and clicks during this delay are
        // dropped by the _canOpen test.
        RX.Delay(RollDelay, OnOpenButtonOpen).OwnedBy(this);
    }

    /// <summary>
    /// Contents that are not owed yet are rolled here, at the first read of RewardPair. Later reads
    /// return the same roll, so what is shown matches what drops.
    /// </summary>
    private void OnOpenButtonOpen()
    {
        if (_args.DisplayPotentialRewards)
        {
            _potentialRewardPanel.ShowPanel(_contents!.RewardPair.CompletedRewards);
        }
        else
        {
            _bestPrizeView.ShowBestReward(_contents!.RewardPair.PotentialReward);
        }

        _canOpen = true;
    }

    private void OpenByAdsCase()
    {
        // A video watched before the roll would open nothing.
        if (_canOpen)
        {
            ServiceLocator.AdsService.PlayRewarded(AdsPlaceType.chest_getting_improved_chest, () =>
            {
                // Owed before the chest opens, so that closing the dialog after the video still
                // pays the rewards.
                _contents!.Owe();
                OpenCase();
            });
        }
    }

    private void OpenCase()
    {
        if (!_canOpen)
        {
            return;
        }

        // Cleared at once, so that a second click can not raise _improveIndex again and skip a
        // chest in the queue.
        _canOpen = false;
        _improveIndex++;
        SoundType.OPEN_CHEST.Play();
        _buttons.HideAll();
        _screen.SwitchToOpenView(
            () => _openChestViewHandler.ExecuteRewardsReceiving(_chestEntity, _contents!.RewardPair.CompletedRewards));
    }

    private async Routine ShowTotalView()
    {
        _screen.ShowTotal();
        foreach (var view in _openChestViewHandler.RewardViews)
        {
            await Wait.Seconds(TotalStepSeconds, this);
            view.Show();
        }

        await Wait.Seconds(ContinueDelay, this);
        _canClaim = true;
        // With no reward views there is nothing to double, so the doubling offer is withheld.
        _buttons.ShowContinueButtons(canDouble: _openChestViewHandler.RewardViews.Count > 0);
    }

    private void MultiplyRewards() =>
        ServiceLocator.AdsService.PlayRewarded(AdsPlaceType.chest_getting_x2_rewards, MultiplyAndClaimRewards);

    private void MultiplyAndClaimRewards() => _ = Claim(VideoMultiplier);

    private void ClaimRewards() => _ = Claim(multiplier: 1);

    private async Routine Claim(int multiplier)
    {
        if (!_canClaim)
        {
            return;
        }

        _canClaim = false;
        // With a multiplier of 2, a reward of 50 is owed as 100. This comes before the first wait,
        // so that closing midway still pays the full multiple.
        _contents!.Claim(multiplier);
        _args.OnClaimed?.Invoke();
        _buttons.HideAll();
        _openChestViewHandler.MultiplyRewards(multiplier);
        await Wait.Seconds(ClaimDelay, this);
        foreach (var view in _openChestViewHandler.RewardViews)
        {
            // Rewards are taken by position, one per view, so the views must follow the order of
            // CompletedRewards and not outnumber them.
            _contents.FlyNextFrom(view.Transform.Position);
            view.Hide();
            ServiceLocator.AudioInstaller.SoundPlayer.PlaySoundByType(SoundType.STAGE_ITEM_START_LERP, volume: ClaimVolume);
            await Wait.Seconds(ClaimStepSeconds, this);
        }

        await Wait.Seconds(AfterClaimSeconds, this);
        // By kind, BASIC leads to EPIC, then GOLD, then null, which closes the dialog. A custom
        // queue of 3 ends once the index reaches 3.
        if (_args.Improve(_improveIndex, _currentChestType) is { } next)
        {
            ReinitializeDialog(next);
        }
        else
        {
            Hide();
        }
    }

    private void ReinitializeDialog(ChestsConfigurationData next)
    {
        // The contents are about to be replaced, and Hide would then reach only the new ones, so
        // any remainder is paid now.
        _contents!.PayRest();
        _openChestViewHandler.Clear();
        _bestPrizeView.HideBestReward();
        _potentialRewardPanel.HidePanel(_potentialRewardPanel.ClearPanel);
        RemoveChest();
        // Both flags are still false here, so clicks do nothing until the next chest has appeared
        // and its own delay has passed.
        _screen.SwitchToPreOpenView(() => Initialize(next.ChestType, new ChestContents(next)));
    }

    private void RemoveChest() => _chestEntity.SceneObject.Destroy();
}
