/*
 * Builds the row of stage elements for the current mission and keeps it in step with the progress
 * service. Init stores the service, and Reinitialize rebuilds the elements, the widths, the
 * portrait and the pointer from it. An animated Show subscribes to two events: a stage change
 * recolours one element and moves the pointer, and a mission change rebuilds the row. The
 * subscriptions end when an animated Hide finishes or the component is destroyed.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Progress;

namespace HushPatrol.Game.Interface.Hud;

/// <summary>The current mission's stages in a row that ends in the target's portrait. It animates on game time.</summary>
public sealed class MissionProgressView : Component
{
    private const float ElementExtraSize = 25;
    private const float DefaultElementGroupWidth = 100;
    private const float TargetElementDefaultPositionX = 45;
    private const float RestScale = 1.5f;
    private const float BounceStepSeconds = 0.1f;

    /// <summary>
    /// The peaks shrink towards RestScale and the last one equals it, so the bounce ends at the
    /// size that the other ways of showing give.
    /// </summary>
    private static readonly float[] BouncePeaks = [2, 1.75f, 1.55f, RestScale];

    /// <summary>
    /// A position in this list is used as a stage index, so elements must stay in the mission's
    /// stage order.
    /// </summary>
    private readonly List<MissionProgressElementView> _currentViews = [];

    [Authored] private Template<MissionProgressElementView> _elementTemplate = null!;
    [Authored] private Transform _missionProgressElementParent = null!;
    [Authored] private RectTransform _elementProgressBackground = null!;
    [Authored] private RectTransform _targetElementProgressBackground = null!;
    [Authored] private Image _bossIcon = null!;
    [Authored] private float _animationDelay = 0.5f;
    [Authored] private float _animationDuration = 0.5f;
    /// <summary>
    /// Multiplies durations and is not a speed: 2 makes the delay and the tweens take twice as
    /// long.
    /// </summary>
    [Authored] private float _animationTimescale = 1;

    private MissionProgressService? _missionProgressService;
    private int _shownMissionIndex;

    public void Init(MissionProgressService missionProgressService)
    {
        _missionProgressService = missionProgressService;
        Reinitialize();
    }

    /// <exception cref="InvalidOperationException"><see cref="Init"/> has not been called.</exception>
    public void Reinitialize()
    {
        // Checked before anything is cleared, so a call that throws here leaves the present row as
        // it was.
        var place =
            _missionProgressService?.ActualMissionData ?? throw new InvalidOperationException($"{this} has no mission to show");
        var mission = place.CurrentMissionConfig.MissionConfig;
        _shownMissionIndex = place.CurrentMissionConfig.Index;
        ClearElements();

        // The portrait stands for the last stage.
        foreach (var stage in mission.GetAll().SkipLast(1))
        {
            var view = _elementTemplate.Instantiate(_missionProgressElementParent);
            view.Setup(stage.SubMissionActivity);
            // Asks the service for each stage, so a row built halfway through a mission starts
            // with its finished stages coloured.
            view.ChangeCompleteView(_missionProgressService.IsSubMissionCompleted(stage.Index));
            _currentViews.Add(view);
        }

        // Each element after the first adds 25 to the row, and the portrait moves by half of that,
        // as suits a row that grows equally to both sides. Four elements give 75 extra, a width of
        // 175 and a portrait at 82.5. One gives 0, 100 and 45; none gives -25, 75 and 32.5.
        var extraWidth = (_currentViews.Count - 1) * ElementExtraSize;
        var (row, portrait) = (_elementProgressBackground, _targetElementProgressBackground);
        row.Size = row.Size with { X = extraWidth + DefaultElementGroupWidth };
        portrait.LocalPosition = portrait.LocalPosition with { X = (extraWidth / 2) + TargetElementDefaultPositionX };
        _bossIcon.ShowAtNativeSize(mission.GetTargetsConfig().TargetSprite);
        EnablePointerForIndex(place.CurrentSubMissionData.Index);
    }

    /// <summary>The last stage has no element, and so gets no pointer.</summary>
    public void EnablePointerForIndex(int index)
    {
        _currentViews.ForEach(static view => view.DisablePointer());
        // A negative index or one past the end finds no element, which leaves all pointers off.
        _currentViews.ElementAtOrDefault(index)?.EnablePointer();
    }

    /// <summary>After an animated show the strip follows the player's progress, until an animated hide has ended.</summary>
    public void Show(bool instant, bool withBounce)
    {
        SceneObject.SetActive(true);
        // Stops a hide that is still shrinking the strip, which would otherwise go on to
        // deactivate it after this call.
        Transform.KillTween();
        if (instant)
        {
            Transform.SetScale(RestScale);
            return;
        }

        var entrance = withBounce
            ? Transform.BounceChain(BouncePeaks, RestScale, BounceStepSeconds * _animationTimescale)
            : ScaleTo(RestScale);
        entrance.WithDelay(_animationDelay * _animationTimescale);
        // Removing a handler that is not attached does nothing, so this makes repeated shows end
        // with one subscription each rather than several.
        StopListening();
        _missionProgressService?.SubMissionChanged += OnSubMissionChanged;
        _missionProgressService?.MissionChanged += Reinitialize;
    }

    public void Hide(bool instant)
    {
        Transform.KillTween();
        if (instant)
        {
            Transform.SetScale(0);
            SceneObject.SetActive(false);
            return;
        }

        ScaleTo(0).OnComplete(() =>
        {
            // Listening goes on while the strip shrinks, so progress made in that time still
            // appears on it.
            StopListening();
            SceneObject.SetActive(false);
        });
    }

    /// <summary>
    /// The service's events hold references to this component, and would go on calling it after its
    /// destruction.
    /// </summary>
    protected override void OnDestroy() => StopListening();

    private Tween ScaleTo(float scale) =>
        Transform.TweenScale(scale, _animationDuration * _animationTimescale).WithEase(Ease.Linear);

    private void ClearElements()
    {
        foreach (var view in _currentViews)
        {
            // It would keep its place in the row until the frame's end.
            view.SceneObject.SetActive(false);
            view.SceneObject.Destroy();
        }

        _currentViews.Clear();
    }

    private void OnSubMissionChanged(int missionIndex, int subMissionIndex)
    {
        if (missionIndex == _shownMissionIndex)
        {
            // The index is that of the stage now beginning, so the element before it has just been
            // completed. With three elements, index 3 colours the last one and the portrait's
            // stage gets no pointer; index 0 looks up -1 and colours nothing.
            _currentViews.ElementAtOrDefault(subMissionIndex - 1)?.SetCompletedView();
        }

        EnablePointerForIndex(subMissionIndex);
    }

    private void StopListening()
    {
        _missionProgressService?.SubMissionChanged -= OnSubMissionChanged;
        _missionProgressService?.MissionChanged -= Reinitialize;
    }
}
