/*
 * Starts loading the stage in the background but holds its activation back while the title plays.
 * A chain of callbacks then leads from the popping icons to the consent question, the load bar and
 * the shutter, whose end lets the scene in. Declining consent requests a quit instead. The dots
 * and the shine run on their own timers beside the chain.
 */
using HushPatrol.Engine.Languages;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Models;
using HushPatrol.Game.Interface.Effects;
using HushPatrol.Kit.Consent;
using HushPatrol.Kit.Hosting;
using R3;

namespace HushPatrol.Game.Foundation.Scenes;

/// <summary>Loads the current stage behind the title, and lets it in once consent is given and the load bar has run.</summary>
public sealed class LoadingScene : Component
{
    private const float StartDelay = 0.5f;
    private const float LargePopDuration = 0.25f;
    private const float NamePopDuration = 0.15f;
    private const float NameDelay = 0.1f;
    private const float DotInterval = 0.5f;
    private const int MostDots = 3;
    private const float ShineInterval = 1;
    private const float ShineDelay = 1;
    private const float ShineDuration = 0.75f;
    private const float LoadBarDuration = 1.5f;
    private const float ShutterDuration = 0.25f;

    [Authored] private Image _shutter = null!;
    [Authored] private Transform _iconBackground = null!;
    [Authored] private Transform _iconName_1 = null!;
    [Authored] private Transform _iconName_2 = null!;
    [Authored] private ShineComponent _shineComponent = null!;
    [Authored] private Label _loadingText = null!;
    [Authored] private Transform _loadingObject = null!;
    [Authored] private Transform _loadBar = null!;
    [Authored] private Transform _loadCar = null!;
    [Authored] private Curve _loadCurve = null!;

    /// <summary>How far the bar and the car travel, in canvas units.</summary>
    [Authored] private float _offset;
    [Authored] private RectTransform _gdprRect = null!;

    /// <summary>
    /// How many dots the next tick shows, from 0 to MostDots.
    /// </summary>
    private int _dots;

    protected override void OnWake()
    {
        // Shrunk before the start delay, so that nothing is seen at full size before its pop.
        foreach (var part in (Transform[])[_loadingObject, _iconBackground, _iconName_1, _iconName_2])
        {
            part.SetScale(0);
        }
    }

    protected override void OnFirstFrame()
    {
        // Started first, so that the title's running time also serves the loading.
        ServiceLocator.GameScenesLoader.LoadNextScene(allowSceneActivation: false);
        ServiceLocator.CanvasesHolder.Deactivate();
        RX.Delay(StartDelay, StartLoadingSequence).OwnedBy(this);
    }

    private void StartLoadingSequence()
    {
        // Each pop starts the next when it completes, so consent is asked only once the whole
        // title stands.
        _iconBackground.BubbleShowAnimation(0, 1, LargePopDuration, onComplete: () =>
            _iconName_1.BubbleShowAnimation(0, 1, NamePopDuration, NameDelay, () =>
                _iconName_2.BubbleShowAnimation(0, 1, NamePopDuration, onComplete: () =>
                    _loadingObject.BubbleShowAnimation(0, 1, LargePopDuration, onComplete: AskForConsent))));
        RX.LoopedTimer(0, DotInterval, ShowNextDot).OwnedBy(this);
        RX.LoopedTimer(StartDelay, ShineInterval, () => _shineComponent.Shine(ShineDelay, ShineDuration)).OwnedBy(this);
        Core.Instance.DataService.Models.Resolve<ProjectModel>().AddPlayableVersion(AssetLibrary.Current.Project.Version);
    }

    private void ShowNextDot()
    {
        _loadingText.Text = Localization.Translate(LocalizationTerms.COMMON_LOADING) + new string('.', _dots);
        // The remainder is taken by 4, so the ticks show 0, 1, 2 and 3 dots and then none again.
        _dots = (_dots + 1) % (MostDots + 1);
    }

    private void AskForConsent()
    {
        var consent = new GdprService(_gdprRect);
        // Both handlers are attached before the question is shown, so even an answer raised during
        // that call is heard.
        consent.Accepted += RunLoadBar;
        consent.Declined += Application.Current.RequestQuit;
        consent.ShowGdpr(remember: true);
    }

    private void RunLoadBar()
    {
        ServiceLocator.GameServicesHandler.Authenticate();
        // Move sets positions from these fixed starts; adding each shift to the current position
        // would pile the shifts up.
        var (barStart, carStart) = (_loadBar.LocalPosition, _loadCar.LocalPosition);
        // The bar runs for a set time and does not measure the loading.
        RX.DoValue(0f, 1f, LoadBarDuration).Subscribe(Move, _ => CloseShutter()).OwnedBy(this);

        void Move(float progress)
        {
            // With an offset of 200 and a curve value of 0.5, both parts stand 100 units along.
            var shift = Vector3.UnitX * (_loadCurve.Evaluate(progress) * _offset);
            _loadBar.LocalPosition = barStart + shift;
            _loadCar.LocalPosition = carStart + shift;
        }
    }

    private void CloseShutter() =>
        _shutter.TweenAlpha(1, ShutterDuration).OnComplete(ServiceLocator.GameScenesLoader.AllowSceneActivation);
}
