/*
 * Slides the HUD in and out around a stage and turns the player's first input into its start.
 * ListenStartButton or ListenJoystick arms the controller by setting IsAwaitingStart; a press or a
 * stick move then reaches StartGame, which disarms it, hides the HUD, fires LevelStartSignal and
 * raises GameStarted. The whole-HUD show and hide methods share ShowItems and HideItems, which
 * work on the list built in OnWake.
 */
using HushPatrol.Game.Foundation.Input;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Game.Interface.Effects;
using HushPatrol.Game.Interface.Settings;
using HushPatrol.Game.Meta.Characters;
using HushPatrol.Game.Meta.Shop;
using HushPatrol.Kit.Hosting;
using R3;

namespace HushPatrol.Game.Interface.Hud;

/// <summary>
/// The HUD around a stage, and the place where the player starts it: by the play button or by moving the stick.
/// </summary>
public sealed class MainCanvasController : Component
{
    /// <summary>
    /// Compared squared, 1e-10 against LengthSquared, which spares a square root.
    /// </summary>
    private const float SmallestMove = 1e-5f;

    [Authored] private HidebleResourceCounter _moneyCounter = null!;
    [Authored] private HidebleResourceCounter _gemsCounter = null!;
    [Authored] private HidebleResourceCounter _tokensCounter = null!;
    [Authored] private HidebleButton _settingsButton = null!;
    [Authored] private HidebleButton _playButton = null!;
    [Authored] private HidebleButton _storeButton = null!;
    [Authored] private HidebleButton _charactersButton = null!;
    [Authored] private MissionProgressView _missionProgressView = null!;
    [Authored] private ProjectJoystick _joystick = null!;
    [Authored] private MovementHelp _movementHelp = null!;

    private List<HidebleItem> _counters = [];
    private List<HidebleItem> _hidebleItems = [];
    private IDisposable? _joystickListenDisposable;

    /// <summary>Raised once for each time that the HUD was told to listen, when its items have begun to slide out.</summary>
    public event Action? GameStarted;

    public bool IsAwaitingStart { get; private set; }

    public MissionProgressView GetMissionProgressView() => _missionProgressView;

    /// <summary>
    /// Arms the play button alone, dropping any stick subscription.
    /// </summary>
    public void ListenStartButton()
    {
        _joystickListenDisposable?.Dispose();
        // Removed first so that repeated calls leave one handler, not several.
        _playButton.Button.Clicked -= StartGame;
        _playButton.Button.Clicked += StartGame;
        IsAwaitingStart = true;
    }

    /// <summary>
    /// Leaves a play button handler from an earlier ListenStartButton in place, so then either
    /// input starts the stage.
    /// </summary>
    public void ListenJoystick()
    {
        _joystickListenDisposable?.Dispose();
        _joystickListenDisposable = Streams.EveryFrame()
            .Where(static _ => ProjectJoystick.SDirection.LengthSquared() >= SmallestMove * SmallestMove)
            .Subscribe(_ => StartGame());
        IsAwaitingStart = true;
    }

    /// <summary>Does nothing unless a start is awaited.</summary>
    public void StartGame()
    {
        // The play button keeps its handler after a start, so later presses land here and must
        // have no effect.
        if (!IsAwaitingStart)
        {
            return;
        }

        // Cleared before anyone is told, so that a listener that calls StartGame again does
        // nothing and one that arms the next start is not overruled.
        IsAwaitingStart = false;
        _joystickListenDisposable?.Dispose();
        HideCanvasStuff(showProgressView: true);
        Core.Instance.SignalBusService.Fire(new LevelStartSignal());
        GameStarted?.Invoke();
    }

    /// <summary>
    /// Brings the three counters back without the buttons, as the win view does before a reward
    /// flies to them.
    /// </summary>
    public void ShowCounters() => _counters.ForEach(static counter => counter.Show(instant: false));

    public void HideCounters() => _counters.ForEach(static counter => counter.Hide(instant: false));

    /// <param name="showProgressView">Whether the mission strip comes too.</param>
    public void ShowCanvasStuff(bool showProgressView) => ShowItems(instant: false, showProgressView);

    /// <param name="showProgressView">Whether the mission strip goes too.</param>
    public void HideCanvasStuff(bool showProgressView) => HideItems(instant: false, showProgressView);

    public void ShowInstantCanvasStuff() => ShowItems(instant: true, withStrip: true);

    public void HideInstantCanvasStuff() => HideItems(instant: true, withStrip: true);

    /// <summary>
    /// Switches the object itself, apart from the sliding: Show does not bring back a button
    /// disabled here.
    /// </summary>
    public void EnableStartButton() => _playButton.SceneObject.SetActive(true);

    public void DisableStartButton() => _playButton.SceneObject.SetActive(false);

    public void EnableJoystick() => _joystick.SceneObject.SetActive(true);

    public void DisableJoystick() => _joystick.SceneObject.SetActive(false);

    public void EnableMovementHelp() => _movementHelp.EnableHelp();

    public void DisableMovementHelp() => _movementHelp.DisableHelp();

    protected override void OnWake()
    {
        // Until these are filled, showing or hiding the items touches none of them, so this comes
        // before the first hide.
        _counters = [_moneyCounter, _gemsCounter, _tokensCounter];
        _hidebleItems = [.. _counters, _settingsButton, _playButton, _storeButton, _charactersButton];
        // Without animation, so the HUD starts off in its hidden places and can slide in later.
        HideInstantCanvasStuff();
        DisableJoystick();
    }

    protected override void OnFirstFrame()
    {
        _storeButton.Button.Clicked += ShowOpenChestDialog;
        _settingsButton.Button.Clicked += ShowSettingsDialog;
        _charactersButton.Button.Clicked += ShowCharactersDialog;
    }

    protected override void OnDestroy()
    {
        // The frame stream is not tied to this component by OwnedBy, so it has to be ended by
        // hand.
        _joystickListenDisposable?.Dispose();
        _storeButton.Button.Clicked -= ShowOpenChestDialog;
        _settingsButton.Button.Clicked -= ShowSettingsDialog;
        _charactersButton.Button.Clicked -= ShowCharactersDialog;
    }

    private static void ShowCharactersDialog() => Core.Instance.DialogService.CallDialog(typeof(ChooseCharacterDialog));

    private static void ShowSettingsDialog() => Core.Instance.DialogService.CallDialog(typeof(SettingsDialog));

    private static void ShowOpenChestDialog() => Core.Instance.DialogService.CallDialog(typeof(PremshopDialog));

    private void ShowItems(bool instant, bool withStrip)
    {
        _hidebleItems.ForEach(item => item.Show(instant));
        if (withStrip)
        {
            _missionProgressView.Show(instant, withBounce: true);
        }
    }

    private void HideItems(bool instant, bool withStrip)
    {
        _hidebleItems.ForEach(item => item.Hide(instant));
        if (withStrip)
        {
            _missionProgressView.Hide(instant);
        }
    }
}
