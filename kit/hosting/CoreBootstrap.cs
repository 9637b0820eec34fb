using HushPatrol.Engine.Ui;
using HushPatrol.Kit.Dialogs;

namespace HushPatrol.Kit.Hosting;

/// <summary>Starts the kit before anything else in its scene wakes, and keeps its object. A second one removes itself.</summary>
public sealed class CoreBootstrap : Component
{
    public const int WakeOrder = -15000;

    /// <summary>Whether a game started in any other scene goes back to the project's first.</summary>
    [Authored] private bool _loadFromInitialScene;

    public override int Order => WakeOrder;

    protected override void OnWake()
    {
        if (Application.Current.Find<Core>() is not null)
        {
            SceneObject.Destroy();
            return;
        }

        SceneObject.KeepAcrossScenes();
        var config = AssetLibrary.Current.Load<VantorelCoreKitConfig>(VantorelCoreKitConfig.ResourcePath);
        var canvas = CreateDialogCanvas(config.DialogsSettings);
        var core = new Core(config, SceneObject, canvas.Transform);
        core.DialogService.RenderModeChanged += mode => canvas.Mode = mode;
        SceneLoader.Current.SceneLoaded += () => canvas.Mode = config.DialogsSettings.RenderMode;
        if (_loadFromInitialScene && SceneLoader.Current.ActiveIndex != 0)
        {
            SceneLoader.Current.Load(0);
        }
    }

    private Canvas CreateDialogCanvas(DialogsServiceConfig settings)
    {
        var host = SceneObject.CreateRect("DialogCanvas", Transform);
        host.Add<CanvasScaler>().ReferenceResolution = new(settings.ReferenceResolutionX, settings.ReferenceResolutionY);
        return host.Add<Canvas>(canvas =>
        {
            canvas.Mode = settings.RenderMode;
            canvas.SortingOrder = settings.DialogSortingOrder;
        });
    }
}
