/*
 * Lets the player type a door's code and reports the outcome through the callbacks in its
 * arguments. Each button press goes through InputNumber, which extends the line and has CheckCode
 * compare it. A wrong full-length code shows a message and then clears the line; the right one
 * leads through Accept to OnSuccess and Hide. CanInput locks the buttons while either message
 * plays.
 */
using HushPatrol.Engine.Languages;
using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Game.Interface.Effects;
using HushPatrol.Kit.Dialogs;
using HushPatrol.Kit.Hosting;
using R3;

namespace HushPatrol.Game.Missions.Doors;

public sealed class CodeCodeDoorDialogArgs : DialogArgs
{
    /// <summary>
    /// Must have one to four digits, because the line has four places, and no zero, because the
    /// buttons start at 1.
    /// </summary>
    public required int TargetCode { get; init; }
    public Action? OnSuccess { get; init; }

    /// <summary>Runs however the dialog ends, after <see cref="OnSuccess"/> if that does.</summary>
    public Action? OnClose { get; init; }
}

/// <summary>The phone on which a door's code is typed. A wrong code costs only time.</summary>
public sealed class CodeDoorDialog : DialogView
{
    public const string EmptyLine = "----";

    private const float RestY = -600;
    private const float BounceY = -500;
    private const float GoneY = 900;
    private const float BlinkSeconds = 0.75f;
    private const float FadeSeconds = 0.75f;
    private const float FailureSeconds = 1.5f;
    private const float SuccessSeconds = 1;
    private const float QuickSeconds = 0.2f;

    [Authored] private Label _inputText = null!;
    [Authored] private CanvasGroup _inputTextCanvasGroup = null!;
    [Authored] private RectTransform _phoneTransform = null!;
    [Authored] private BackgroundPattern _backgroundPattern = null!;
    [Authored] private List<Button> _inputButtons = [];
    [Authored] private List<ParticleEffect> _correctParticles = [];
    [Authored] private Color _successColor;
    [Authored] private Color _failureColor;
    private CodeCodeDoorDialogArgs _args = null!;
    /// <summary>
    /// The blinking of the typed line. Write stops the old timer, so only one runs at a time.
    /// </summary>
    private TimerHandle? _animateTextDisposable;
    private string _targetCode = "";
    private string _typed = "";

    public bool CanInput { get; private set; }

    public int CurrentInputIndex => _typed.Length;

    public override void Show()
    {
        base.Show();
        _args = GetArgs<CodeCodeDoorDialogArgs>()!;
        _targetCode = _args.TargetCode.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ClearLine();
        // The phone rises past its resting place and drops back, 0.4 seconds in all.
        Tweener.Sequence(_phoneTransform)
            .Then(_phoneTransform.TweenAnchoredY(RestY, 0.1f))
            .Then(_phoneTransform.TweenAnchoredY(BounceY, 0.15f))
            .Then(_phoneTransform.TweenAnchoredY(RestY, 0.15f));
        Core.Instance.SignalBusService.Fire(new ChangeCounterCanvasDisplayStatus(DisplayStatus.NonVisible));
        _backgroundPattern.LaunchPattern();
    }

    public override void Hide()
    {
        // Timer and tweens are stopped before anything else, since the success blink has no end of
        // its own and a pending ClearLine would reopen the input.
        _animateTextDisposable?.Dispose();
        _phoneTransform.KillTween();
        _inputTextCanvasGroup.KillTween();
        _args.OnClose?.Invoke();
        Core.Instance.SignalBusService.Fire(new ChangeCounterCanvasDisplayStatus(DisplayStatus.Visible));
        ServiceLocator.CullingService.ShowCullingAssets();
        base.Hide();
    }

    protected override void OnWake()
    {
        base.OnWake();
        Core.Instance.SignalBusService.Subscribe<PlayerKilledSignal>(OnPlayerKilled);
        ShowingAnimationFinished += ServiceLocator.CullingService.HideCullingAssets;
        foreach (var (index, button) in _inputButtons.Index())
        {
            // The position in the list gives the digit: the first button types 1, the ninth 9.
            // Each handler keeps its own index.
            button.Clicked += () => InputNumber((char)('1' + index));
        }
    }

    protected override void OnDestroy() => Core.Instance.SignalBusService.Unsubscribe<PlayerKilledSignal>(OnPlayerKilled);

    /// <summary>The stage runs on behind the phone, which must not hide the player's fall.</summary>
    private void OnPlayerKilled(PlayerKilledSignal signal)
    {
        // The subscription lasts until the dialog is destroyed, so the signal can also arrive
        // while it is hidden.
        if (IsVisible)
        {
            Hide();
        }
    }

    /// <summary>
    /// Used on showing and again once the failure message has faded, which unlocks the buttons.
    /// </summary>
    private void ClearLine()
    {
        (CanInput, _typed) = (true, "");
        ShowTyped();
    }

    private void ShowTyped()
    {
        // Typed digits replace the dashes from the left, so 12 shows as 12--. The blink starts
        // over with each press, keeping a new digit visible for at least 0.75 seconds.
        Write(_typed + EmptyLine[_typed.Length..], Color.White, alpha: 1);
        _animateTextDisposable = Timers.Every(BlinkSeconds, BlinkSeconds, Blink).OwnedBy(this);
    }

    private void Write(string text, Color color, float alpha)
    {
        _animateTextDisposable?.Dispose();
        (_inputText.Text, _inputText.Color, _inputTextCanvasGroup.Alpha) = (text, color, alpha);
    }

    private void Blink() => _inputTextCanvasGroup.Alpha = _inputTextCanvasGroup.Alpha >= 1 ? 0 : 1;

    private void InputNumber(char digit)
    {
        if (!CanInput)
        {
            return;
        }

        _typed += digit;
        ShowTyped();
        SoundType.CODE_BUTTON_CLICK.Play();
        CheckCode();
    }

    private void CheckCode()
    {
        // A full line locks the input whether right or wrong. For 1234, three digits leave it open
        // and the fourth closes it.
        CanInput = _typed.Length < _targetCode.Length;
        if (_typed == _targetCode)
        {
            Accept();
        }
        else if (!CanInput)
        {
            Write(Localization.Translate("DILAOG_CODE_DOOR_FAILURE"), _failureColor, alpha: 1);
            // The message stands for 1.5 seconds and fades for 0.75, so a wrong code costs 2.25
            // seconds.
            _inputTextCanvasGroup.TweenAlpha(0, FadeSeconds).WithDelay(FailureSeconds).OnComplete(ClearLine);
        }
    }

    private void Accept()
    {
        // Keeps the player from closing the dialog before OnSuccess has run.
        HideCloseButton();
        // Starts invisible because the text is faded in below.
        Write(Localization.Translate("DILAOG_CODE_DOOR_SUCCESS"), _successColor, alpha: 0);
        _correctParticles.ForEach(static particles => particles.Restart());
        _inputTextCanvasGroup.TweenAlpha(1, FadeSeconds).OnComplete(() =>
        {
            _inputTextCanvasGroup.TweenAlpha(0, QuickSeconds).WithLoops(Tween.Forever, LoopType.Yoyo);
            // The phone waits a second, then leaves upwards in 0.2. OnSuccess is registered before
            // Hide, and so runs ahead of the OnClose that Hide invokes.
            _phoneTransform.TweenAnchoredY(GoneY, QuickSeconds).WithDelay(SuccessSeconds).OnComplete(_args.OnSuccess)
                .OnComplete(Hide);
        });
    }
}
