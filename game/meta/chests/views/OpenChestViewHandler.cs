/*
 * Runs the opening of one chest. ExecuteRewardsReceiving subscribes to the chest and takes the
 * first step; ExecuteNextReward parks the last card and plays the chest's animation, and the
 * chest's Drop then spawns the next card and brings the tap button back. The number of cards
 * spawned is the measure of progress: when it reaches the number of rewards, the next step parks
 * the last card and raises RewardsFinishedEvent. Clear must come before another chest, or the old
 * cards would count towards it.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Meta.Chests.Views;

/// <summary>Lets a chest's rewards out one a tap. Each tap first parks the reward on show, unseen, in the grid.</summary>
public sealed class OpenChestViewHandler : Component
{
    private const float RiseSeconds = 0.25f;
    private const float HintDelay = 2;
    private const float HintPeak = 1.2f;
    private const float HintBounceInterval = 3;
    private const float HintBounceScale = 0.9f;
    private const float HintBounceSeconds = 0.2f;
    private const int HintBouncePasses = 4;

    private readonly List<OpenChestRewardView> _rewardViews = [];

    [Authored] private Template<OpenChestRewardView> _rewardView = null!;
    [Authored] private ChestRewardsGrid _grid = null!;
    [Authored] private Transform _spawnRewardPosition = null!;
    [Authored] private Transform _finishRewardPosition = null!;
    [Authored] private Transform _temporarySpawnParent = null!;
    [Authored] private Button _nextRewardButton = null!;
    [Authored] private Transform _touchText = null!;

    private ChestEntity _chestEntity = null!;
    private IReadOnlyList<ChestReward> _chestRewards = [];
    /// <summary>
    /// Holds first the wait for the hint and then the loop of its bounces, so one Dispose stops
    /// whichever is pending.
    /// </summary>
    private TimerHandle? _touchTextTimer;

    public event Action? RewardDropped;

    /// <summary>Every reward is parked, and the grid is laid out.</summary>
    public event Action? RewardsFinishedEvent;

    /// <summary>In the order they dropped.</summary>
    public IReadOnlyList<OpenChestRewardView> RewardViews => _rewardViews;

    public void ExecuteRewardsReceiving(ChestEntity chestEntity, IReadOnlyList<ChestReward> rewards)
    {
        (_chestEntity, _chestRewards) = (chestEntity, rewards);
        // Subscribed before the first step, so that no event of its animation is missed.
        chestEntity.Drop += TrySpawnReward;
        chestEntity.Opened += OnChestFinishOpenAnimation;
        ExecuteNextReward();
    }

    public void MultiplyRewards(int multiplier) => _rewardViews.ForEach(view => view.MultiplyReward(multiplier));

    /// <summary>Makes ready for another chest.</summary>
    public void Clear()
    {
        _rewardViews.ForEach(static view => view.SceneObject.Destroy());
        _rewardViews.Clear();
        // Frees the places in the rows, which destroying the cards does not do.
        _grid.ClearGrid();
        _grid.DisableGrid();
    }

    protected override void OnWake()
    {
        _nextRewardButton.Clicked += ExecuteNextReward;
        _nextRewardButton.SceneObject.SetActive(false);
        _grid.DisableGrid();
    }

    protected override void OnDestroy() => _touchTextTimer?.Dispose();

    private void ExecuteNextReward()
    {
        // The button stays off until the next Drop, so a tap during the animation can't skip a
        // reward.
        _nextRewardButton.SceneObject.SetActive(false);
        RemoveTouchText();
        // With three rewards, the third tap ends up here. An empty list does so on the first call,
        // and finishes at once without opening the chest.
        if (_rewardViews.Count >= _chestRewards.Count)
        {
            HideCurrentReward(RewardsFinished);
            return;
        }

        HideCurrentReward(onComplete: null);
        _chestEntity.StopTreasureEffect();
        if (_rewardViews.Count == 0)
        {
            _chestEntity.PlayOpenAnimation();
        }
        else
        {
            _chestEntity.PlayReopenAnimation();
        }

        _touchTextTimer = RX.Delay(HintDelay, ShowTouchText);
    }

    private void TrySpawnReward()
    {
        SoundType.CHEST_GET_PRIZE.Play();
        _chestEntity.PlayTreasureEffect();
        // Read before the new view is added: with two cards out the count is 2, the index of the
        // third reward.
        var reward = _chestRewards[_rewardViews.Count];
        var view = _rewardView.Instantiate(_spawnRewardPosition.Position, Quaternion.Identity, _temporarySpawnParent);
        _rewardViews.Add(view);
        view.SetupReward(reward);
        AnimateRewardShowing(view);
        _nextRewardButton.SceneObject.SetActive(true);
        RewardDropped?.Invoke();
    }

    private void AnimateRewardShowing(OpenChestRewardView view)
    {
        view.Show();
        // The tween works in the parent's space, so the world position of the finish is converted
        // first.
        view.Transform.TweenLocalPosition(_temporarySpawnParent.ToLocal(_finishRewardPosition.Position), RiseSeconds);
    }

    /// <summary>The open or reopen clip has ended.</summary>
    private void OnChestFinishOpenAnimation() => _chestEntity.PlayOpenedIdleAnimation();

    private void HideCurrentReward(Action? onComplete)
    {
        if (_rewardViews is not [.., var view])
        {
            onComplete?.Invoke();
            return;
        }

        // Each card holds its place until Clear, and GetParent throws when none is free, so the
        // rewards must not outnumber the grid's Capacity.
        view.Transform.SetParent(_grid.GetParent(), keepWorldPose: true);
        view.Hide(onComplete);
        view.DisableBackgroundVfx();
    }

    private void RewardsFinished()
    {
        _grid.EnableGrid();
        RewardsFinishedEvent?.Invoke();
    }

    private void ShowTouchText()
    {
        _touchText.SceneObject.SetActive(true);
        _touchText.BounceChain([HintPeak])
            .OnComplete(() => _touchTextTimer = RX.LoopedTimer(HintBounceInterval, HintBounceInterval, BounceTouchText));
    }

    /// <summary>
    /// Four passes make two dips, and an even number ends at the scale it began with. They take 0.8
    /// s, well within the 3 s between bounces.
    /// </summary>
    private void BounceTouchText() =>
        _touchText.TweenScale(HintBounceScale, HintBounceSeconds).WithLoops(HintBouncePasses, LoopType.Yoyo);

    private void RemoveTouchText()
    {
        _touchTextTimer?.Dispose();
        // Stopped before the scale is set, or a running bounce would write over the 0.
        _touchText.KillTween();
        _touchText.SetScale(0);
        _touchText.SceneObject.SetActive(false);
    }
}
