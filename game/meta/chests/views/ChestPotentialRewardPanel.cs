using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Meta.Chests.Views;

/// <summary>Lists what the closed chest holds, each reward with the range of its count.</summary>
public sealed class ChestPotentialRewardPanel : Component
{
    private const float ShowSeconds = 0.25f;

    private readonly List<ChestPotentialRewardView> _views = [];

    [Authored] private Template<ChestPotentialRewardView> _view = null!;
    [Authored] private Transform _viewsParent = null!;

    public void ShowPanel(IReadOnlyList<ChestReward> rewards)
    {
        SceneObject.SetActive(true);
        Transform.BubbleShowAnimation(0, 1, ShowSeconds, onComplete: () => FillRewards(rewards));
    }

    /// <summary>Empties and hides it.</summary>
    public void ClearPanel()
    {
        _views.ForEach(static view => view.SceneObject.Destroy());
        _views.Clear();
        SceneObject.SetActive(false);
    }

    private void FillRewards(IReadOnlyList<ChestReward> rewards)
    {
        foreach (var reward in rewards)
        {
            var view = _view.Instantiate(_viewsParent);
            view.Display(reward, place: _views.Count);
            _views.Add(view);
        }
    }
}
