/*
 * Fills a popup with one view per reward. ShowPanel destroys the old views, pops the panel up, and
 * only when that ends creates the new views and starts them one after the other. HidePanel shrinks
 * them in the same order, but they stay in the list until the next ShowPanel or ClearPanel.
 */
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Meta.Chests.Views;

/// <summary>Lists what the closed chest holds, each reward with the range of its count.</summary>
public sealed class ChestPotentialRewardPanel : Component
{
    private const float ScaleSeconds = 0.25f;
    private const float ViewInterval = 0.15f;
    private const float HideDelay = 0.5f;

    private readonly List<ChestPotentialRewardView> _views = [];

    [Authored] private Template<ChestPotentialRewardView> _view = null!;
    [Authored] private Transform _viewsParent = null!;

    /// <summary>Cuts short a hide that is under way.</summary>
    public void ShowPanel(IReadOnlyList<ChestReward> rewards)
    {
        Transform.KillTween();
        ClearPanel();
        SceneObject.SetActive(true);
        // The rewards are read only when the pop ends, so the caller must leave the list as it is
        // until then.
        Transform.BubbleShowAnimation(0, 1, ScaleSeconds, onComplete: () =>
        {
            FillRewards(rewards);
            DisplayPotentialRewards();
        });
    }

    /// <summary>The icons go one after the other, and then the panel. On game time.</summary>
    public void HidePanel(Action? onComplete = null)
    {
        Transform.KillTween();
        foreach (var (place, view) in _views.Index())
        {
            view.Hide(place * ViewInterval);
        }

        // The wait is fixed: of four icons the last starts at 0.45 s, just before the panel. A
        // null onComplete adds nothing; any other runs while the panel is still active.
        Transform.TweenScale(0, ScaleSeconds).WithDelay(HideDelay).OnComplete(onComplete + (() => SceneObject.SetActive(false)));
    }

    public void ClearPanel()
    {
        _views.ForEach(static view => view.SceneObject.Destroy());
        _views.Clear();
    }

    private void FillRewards(IReadOnlyList<ChestReward> rewards)
    {
        foreach (var reward in rewards)
        {
            var view = _view.Instantiate(_viewsParent);
            view.SetupPotentialResource(reward);
            _views.Add(view);
        }
    }

    private void DisplayPotentialRewards()
    {
        foreach (var (place, view) in _views.Index())
        {
            view.Display(place * ViewInterval);
        }
    }
}
