/*
 * Draws one stage of the mission strip and its pointer. Setup picks the shape and icon,
 * ChangeCompleteView tints both images, and EnablePointer and DisablePointer run the marker. These
 * work independently, so completion can change while the pointer is showing. The pointer combines
 * two tweens: a fade that is replaced at each switch, and a bob that is created at the first
 * enabling and then kept.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Interface.Hud;

/// <summary>One stage in the mission strip: a tall bar, or a short one under a sign for a seller or a boss.</summary>
public sealed class MissionProgressElementView : Component
{
    private const float ShortFormY = -10;
    private const float ShortFormHeight = 24;
    private const float PointerFadeSeconds = 0.25f;
    private const float PointerLowY = -35;
    private const float PointerBobSeconds = 0.35f;

    [Authored] private List<MissionProgressActivity> _activities = [];
    [Authored] private Color _completedColor;
    [Authored] private Color _notCompletedColor;
    [Authored] private Image _selfIcon = null!;
    [Authored] private Image _activityIcon = null!;
    [Authored] private Image _elementPointer = null!;
    [Authored] private RectTransform _selfRectTransform = null!;
    [Authored] private float _defaultHeight;

    private Tween? _bobbing;

    public bool IsCompleted { get; private set; }

    public bool IsPointerEnabled { get; private set; }

    /// <exception cref="ArgumentException">The template has no entry for the activity.</exception>
    public void Setup(MissionActivity activity)
    {
        // Plain bars need an entry too, although their sprite is not used, so a new activity must
        // be added to the template before a mission contains it. If two entries match, the first
        // wins.
        var entry = _activities.Find(candidate => candidate.Activity == activity)
            ?? throw new ArgumentException($"Can not get setup for activity:[{activity}]");
        var isShort = activity is MissionActivity.SELLER or MissionActivity.BOSS;
        _selfRectTransform.LocalPosition = _selfRectTransform.LocalPosition with { Y = isShort ? ShortFormY : 0 };
        _selfRectTransform.Size = _selfRectTransform.Size with { Y = isShort ? ShortFormHeight : _defaultHeight };
        _activityIcon.SceneObject.SetActive(isShort);
        _activityIcon.ShowAtNativeSize(isShort ? entry.ActivitySprite : null);
    }

    public void ChangeCompleteView(bool isCompleted)
    {
        IsCompleted = isCompleted;
        _selfIcon.Color = _activityIcon.Color = isCompleted ? _completedColor : _notCompletedColor;
    }

    public void SetCompletedView() => ChangeCompleteView(isCompleted: true);

    public void SetNotCompletedView() => ChangeCompleteView(isCompleted: false);

    public void EnablePointer()
    {
        if (IsPointerEnabled)
        {
            return;
        }

        IsPointerEnabled = true;
        _elementPointer.SceneObject.SetActive(true);
        FadePointerTo(1);
        // The bob runs between the starting height and -35, 0.35 seconds each way, without end.
        // Creating it once keeps later enablings from stacking a second bob on the same transform.
        _bobbing ??= _elementPointer.Transform.TweenLocalY(PointerLowY, PointerBobSeconds)
            .WithLoops(Tween.Forever, LoopType.Yoyo);
    }

    public void DisablePointer()
    {
        if (IsPointerEnabled)
        {
            IsPointerEnabled = false;
            // Deactivation waits for the fade to end, or the pointer would vanish at once. The
            // flag is already false by then, so an enabling during that quarter second is not
            // ignored.
            FadePointerTo(0).OnComplete(() => _elementPointer.SceneObject.SetActive(false));
        }
    }

    private Tween FadePointerTo(float alpha)
    {
        // Drops the fade in progress, so that two tweens do not pull the alpha in opposite
        // directions when the pointer is switched quickly.
        _elementPointer.KillTween();
        return _elementPointer.TweenAlpha(alpha, PointerFadeSeconds);
    }
}

[Authored]
public sealed class MissionProgressActivity
{
    public MissionActivity Activity { get; init; }

    public Sprite? ActivitySprite { get; init; }
}
