/*
 * Initialize ties the card to one character, draws it and subscribes it to the progress and
 * upgrade services. From then on their events drive it: UpdateView picks the face afresh from the
 * current progress each time, so no state of the face is kept here. An unlock is the exception in
 * timing, as its redraw waits for the reveal animation. The card starts at scale zero and bounces
 * in on its first frame, and OnDestroy takes off what Initialize subscribed.
 */
using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Progress;
using HushPatrol.Game.Interface.Badges;

namespace HushPatrol.Game.Meta.Characters;

/// <summary>One card of the roster. It shows one of three faces: on duty, unlocked or locked.</summary>
public sealed class ChooseCharacterView : Component
{
    private const float AppearPeak = 1.15f;
    private const float FirstBounceDelay = 1;
    private const float BounceInterval = 2;

    [Authored] private Label _characterNameText = null!;
    [Authored] private Button _showCharacterUpgradeButton = null!;
    [Authored] private Image _whiteForeground = null!;
    [Authored] private ParticleEffect _openVfx = null!;
    [Authored] private float _animationTimescale = 1;
    [Authored] private UpgradeCharactersSignView _signView = null!;
    [Authored] private UnlockCharactersSignView _unlockSignView = null!;
    [Authored] private ChooseCharacterCurrentView _characterCurrentView = null!;
    [Authored] private ChooseCharacterNoPickedView _characterNoPickedView = null!;
    [Authored] private ChooseCharacterNoUnlockView _characterNoUnlockView = null!;

    private TimerHandle? _bounceDisposable;

    public CharacterType CharacterType { get; private set; }

    private static CharacterProgressService Progress => ServiceLocator.ProgressServices.CharacterProgressService;

    public ChooseCharacterView Initialize(CharacterType type, Action<CharacterType> showCharacterUpgradeDialog)
    {
        CharacterType = type;
        _characterNameText.Text = Progress.GetCharacterName(type);
        // The type is captured here, so the button keeps opening this character wherever the card
        // is moved in the list.
        _showCharacterUpgradeButton.Clicked += () => showCharacterUpgradeDialog(type);
        UpdateView();
        _signView.Initialize(type);
        _unlockSignView.Initialize(type);
        // These four subscriptions are matched one for one in OnDestroy. One added here needs its
        // counterpart there, or the service would go on calling a destroyed card.
        Progress.CharacterUnlocked += OnCharacterUnlock;
        Progress.CharacterChanged += OnCharacterChanged;
        Progress.CharacterPartsCountChanged += OnProgress;
        ServiceLocator.CharacterUpgradeService.CharacterUpgraded += OnProgress;
        return this;
    }

    /// <summary>Calls for a tap, until it is stopped.</summary>
    public void PlayBounceAnimation()
    {
        // Dropping the earlier timer first keeps a second call from leaving two loops running, of
        // which only the last could be stopped.
        _bounceDisposable?.Dispose();
        _bounceDisposable = RX.LoopedTimer(
            FirstBounceDelay, BounceInterval,
            () => Transform.BounceAnimation(bounceValue: 0.825f, duration: 0.3f, repeatingCount: 2));
    }

    public void StopBounceAnimation()
    {
        // Stopping the timer only prevents further bounces. One under way has to be killed as
        // well, and the scale put back, since it may have been cut off at any size.
        _bounceDisposable?.Dispose();
        Transform.KillTween();
        Transform.SetScale(1);
    }

    /// <summary>
    /// Keeps the card out of sight until DisplayView bounces it in.
    /// </summary>
    protected override void OnWake() => Transform.SetScale(0);

    protected override void OnFirstFrame() => DisplayView();

    protected override void OnDestroy()
    {
        _bounceDisposable?.Dispose();
        Progress.CharacterUnlocked -= OnCharacterUnlock;
        Progress.CharacterChanged -= OnCharacterChanged;
        Progress.CharacterPartsCountChanged -= OnProgress;
        ServiceLocator.CharacterUpgradeService.CharacterUpgraded -= OnProgress;
    }

    private void DisplayView() => Transform.BounceChain([AppearPeak]);

    private void UpdateView()
    {
        var isUnlocked = Progress.IsUnlocked(CharacterType);
        // The lock is tested first, so a locked character gets the locked face whoever is on duty.
        ChooseCharacterFace shown = !isUnlocked ? _characterNoUnlockView
            : CharacterType == Progress.GetCurrentCharacterType() ? _characterCurrentView
            : _characterNoPickedView;
        // All three go off before one comes on, so the face shown before can't stay behind the new
        // one.
        _characterCurrentView.DisableView();
        _characterNoPickedView.DisableView();
        _characterNoUnlockView.DisableView();
        shown.EnableView();
        shown.UpdateView(Progress.GetCharacterConfigurationData(CharacterType));
        _showCharacterUpgradeButton.SceneObject.SetActive(isUnlocked);
    }

    /// <summary>
    /// The type is ignored on purpose of the redraw: the card that loses the duty has to change its
    /// face as well as the one that gains it.
    /// </summary>
    private void OnCharacterChanged(CharacterType type) => UpdateView();

    private void OnProgress(CharacterType type)
    {
        if (type == CharacterType)
        {
            UpdateView();
        }
    }

    private void OnCharacterUnlock(CharacterType type)
    {
        if (type == CharacterType)
        {
            // The locked face stays up while the card ducks. The callback runs as the white flash
            // starts, which hides the change of face.
            Transform.Reveal(_whiteForeground, _animationTimescale, () =>
            {
                _openVfx.Restart();
                UpdateView();
            });
        }
    }
}
