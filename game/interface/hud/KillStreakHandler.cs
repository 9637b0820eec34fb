/*
 * Turns enemy deaths into a streak banner. SpawnKillingSignal fires a signal on the bus;
 * OnEnemyKilled counts it and starts the timer at the first kill; OnPhysicsStep runs the timer
 * down and, when it ends, resets the count and hands the matching banner to AnimateShowing. The
 * count doubles as the state: 0 means that no window is open.
 */
using HushPatrol.Engine.Languages;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Interface.Hud;

/// <summary>Counts the kills in a window that the first one opens, and cheers two or more when it closes. On game time.</summary>
public sealed class KillStreakHandler : Component, IPhysicsStep, ICheckable
{
    private const int ShortestStreak = 2;
    private const int BannerCount = 4;
    private const float DefaultPositionY = 250;
    private const float RisenPositionY = 350;
    private const float UnfoldSeconds = 0.1f;
    private const float RiseSeconds = 2;
    private const float FadeSeconds = 1;

    private static readonly Vector3 FoldedScale = new(1.5f, 0, 1);
    private static readonly float[] BouncePeaks = [1.3f, 1.15f, 1.05f];

    [Authored] private float _listeningAfterFirstKillingSeconds;
    [Authored] private Label _streakText = null!;

    /// <summary>For two, three, four, and five or more kills.</summary>
    [Authored] private List<KillStreakViewData> _viewData = [];

    private int _currentKillingStreak;
    private float _listeningAfterFirstKillingTimer;

    public static void SpawnKillingSignal() => Core.Instance.SignalBusService.Fire(new EnemyKilledSignal());

    public void OnPhysicsStep()
    {
        if (_currentKillingStreak == 0)
        {
            return;
        }

        _listeningAfterFirstKillingTimer -= GameTime.PhysicsStep;
        if (_listeningAfterFirstKillingTimer > 0)
        {
            return;
        }

        // Cleared whatever the total, so a lone kill closes its window without a banner and the
        // next kill opens a new one.
        var kills = _currentKillingStreak;
        _currentKillingStreak = 0;
        if (kills >= ShortestStreak)
        {
            // Two kills take banner 0, five take 3, and nine also take 3, since min(7, 3) is 3.
            AnimateShowing(_viewData[Math.Min(kills - ShortestStreak, BannerCount - 1)]);
        }
    }

    public void Check(Problems problems)
    {
        problems.Require(_viewData.Count == BannerCount, this, $"there must be {BannerCount} banners");
        _viewData.ForEach(banner => problems.RequireText(this, banner.Text));
    }

    protected override void OnFirstFrame() => Core.Instance.SignalBusService.Subscribe<EnemyKilledSignal>(OnEnemyKilled);

    protected override void OnDestroy() => Core.Instance.SignalBusService.Unsubscribe<EnemyKilledSignal>(OnEnemyKilled);

    private void OnEnemyKilled(EnemyKilledSignal signal)
    {
        // Later kills do not restart the timer: with a window of 3 seconds, a kill at 2.9 counts,
        // but the window still closes at about 3.
        if (++_currentKillingStreak == 1)
        {
            _listeningAfterFirstKillingTimer = _listeningAfterFirstKillingSeconds;
        }
    }

    private void AnimateShowing(KillStreakViewData banner)
    {
        var text = _streakText.Transform;
        // A banner may still be playing; its tweens must stop before the shared label is reset.
        _streakText.KillTween();
        _streakText.Text = Localization.Translate(banner.Text);
        _streakText.Color = banner.TextColor.WithAlpha(0);
        _streakText.SceneObject.SetActive(true);
        (text.LocalPosition, text.LocalScale) = (new Vector3(0, DefaultPositionY, 0), FoldedScale);
        banner.SoundType.Play();

        // Bounce, then fade, built as a sequence of its own so that both run during the slow rise
        // instead of after it.
        var lingering = Tweener.Sequence(_streakText)
            .Then(text.BounceChain(BouncePeaks))
            .Then(_streakText.TweenAlpha(0, FadeSeconds).WithEase(Ease.Linear));
        // The label unfolds from zero height in 0.1 seconds, the particle is spawned at its place,
        // then it climbs from 250 to 350 over 2 seconds and is switched off at the end.
        Tweener.Sequence(_streakText)
            .Then(_streakText.TweenAlpha(1, UnfoldSeconds).WithEase(Ease.Linear))
            .Alongside(text.TweenScale(1, UnfoldSeconds))
            .ThenCall(() => ObjectPool.Spawn(banner.Particle, text.Position, parent: Transform).Transform.SiblingIndex = 0)
            .Then(text.TweenLocalY(RisenPositionY, RiseSeconds).WithEase(Ease.Linear))
            .Alongside(lingering)
            .OnComplete(() => _streakText.SceneObject.SetActive(false));
    }
}

[Authored]
public sealed class KillStreakViewData
{
    public Color TextColor { get; init; }

    /// <summary>A text key.</summary>
    public string Text { get; init; } = null!;

    /// <summary>A pooled one-shot, which plays as it is spawned.</summary>
    public Template Particle { get; init; } = null!;

    public SoundType SoundType { get; init; }
}
