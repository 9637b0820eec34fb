using HushPatrol.Engine.Ui;
using HushPatrol.Kit.Dialogs;
using HushPatrol.Kit.Hosting.Extras;

namespace HushPatrol.Kit.Hosting;

/// <summary>Starts the kit before anything else in its scene wakes, and keeps its object. A second one removes itself.</summary>
public sealed class CoreBootstrap : Component
{
    public const int WakeOrder = -15000;

    private readonly List<CachedCustomCanvas> _customCanvases = [];

    /// <summary>Whether a game started in any other scene goes back to the project's first.</summary>
    [Authored] private bool _loadFromInitialScene;

    private RectTransform _rectForDialogs = null!;
    private VantorelCoreKitConfig _config = null!;
    private Core? _core;

    public override int Order => WakeOrder;

    private DialogsServiceConfig DialogSettings => _config.DialogsSettings;

    protected override void OnWake()
    {
        if (Application.Current.Find<Core>() is not null)
        {
            SceneObject.Destroy();
            return;
        }

        _config = AssetLibrary.Current.Load<VantorelCoreKitConfig>(VantorelCoreKitConfig.ResourcePath);
        _rectForDialogs = (RectTransform)SceneObject.CreateRect("DialogCanvas", Transform).Transform;
        SceneLoader.Current.SceneLoaded += UpdateCanvasesCamera;
        Core.PostInitialized += PostInstall;
        _core = new Core(_config, SceneObject, _rectForDialogs);
        SetupDialogCanvas();
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        if (_core is not null)
        {
            _core.DialogService.RenderModeChanged -= ChangeDialogRenderMode;
        }

        SceneLoader.Current.SceneLoaded -= UpdateCanvasesCamera;
        Core.PostInitialized -= PostInstall;
    }

    private void PostInstall()
    {
        if (_loadFromInitialScene && SceneLoader.Current.ActiveIndex != 0)
        {
            SceneLoader.Current.Load(0);
        }
    }

    private void SetupDialogCanvas()
    {
        // Laid out by height: a screen taller than the base ratio gets a taller canvas, so that the width still fits.
        // The scaler comes first, so that the canvas covers the screen at its final size.
        var host = _rectForDialogs.SceneObject;
        var stretch = DialogSettings.ResizeOnSceneChanged ? CanvasResizer.StretchOf(DialogSettings.BaseScreenRatio) : 1;
        var (width, height) = (DialogSettings.ReferenceResolutionX, DialogSettings.ReferenceResolutionY);
        var scaler = host.Add<CanvasScaler>();
        scaler.ReferenceResolution = new(width, height * stretch);
        if (DialogSettings.ResizeOnSceneChanged)
        {
            host.Add<CanvasResizer>().Setup(scaler, height, width, DialogSettings.BaseScreenRatio);
        }

        var canvas = host.Add<Canvas>();
        ApplyRenderMode(canvas, DialogSettings.RenderMode);

        _customCanvases.Add(new CachedCustomCanvas(canvas, CustomCanvasType.DIALOG_CANVAS));
        _core!.DialogService.RenderModeChanged += ChangeDialogRenderMode;
    }

    private void ChangeDialogRenderMode(RenderMode mode)
    {
        if (_customCanvases.Find(cached => cached.Type == CustomCanvasType.DIALOG_CANVAS) is { } dialogs)
        {
            ApplyRenderMode(dialogs.Canvas, mode);
        }
    }

    // A mode changed through the dialog service lasts only until the next scene.
    private void UpdateCanvasesCamera()
    {
        foreach (var cached in _customCanvases)
        {
            ApplyRenderMode(cached.Canvas, DialogSettings.RenderMode);
        }
    }

    // Screen canvases of this engine need no camera or sorting layer: the mode and the order are all there is to set.
    private void ApplyRenderMode(Canvas canvas, RenderMode mode)
    {
        if (!Enum.IsDefined(mode))
        {
            return;
        }

        canvas.Mode = mode;
        canvas.SortingOrder = DialogSettings.DialogSortingOrder;
    }
}
