using HushPatrol.Engine.Ui;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Kit.Dialogs;

[Authored]
public sealed class DialogsServiceConfig : ServiceConfigBase
{
    private const string DialogLayer = "Dialog";

    /// <summary>Not read: the dialogs' sorting layer is always the one of <see cref="GetLayerName"/>.</summary>
    public string LayerName { get; init; } = "";

    public RenderMode RenderMode { get; init; } = RenderMode.ScreenCamera;

    public int DialogSortingOrder { get; init; }

    /// <summary>The least room that the screen has, in canvas units; a taller or wider screen has more.</summary>
    public int ReferenceResolutionX { get; init; } = 720;

    /// <inheritdoc cref="ReferenceResolutionX"/>
    public int ReferenceResolutionY { get; init; } = 1280;

    /// <summary>Whether the dialog canvas grows taller on a screen taller than <see cref="BaseScreenRatio"/>.</summary>
    public bool ResizeOnSceneChanged { get; init; } = true;

    /// <summary>Height over width of the screen that the reference resolution was laid out for.</summary>
    public float BaseScreenRatio { get; init; } = 1.7777778f;

    /// <summary>The folder in which each dialog class has a template of its own name.</summary>
    public string DefaultResources { get; init; } = "Dialogs/";

    public List<DialogInfo> ActiveDialogs { get; init; } = [];

    public static string GetLayerName() => DialogLayer;

    /// <summary>Settings are checked when they are loaded, so there is nothing to do here.</summary>
    public void OnValidate()
    {
    }

    /// <summary>The engine's sorting needs no layer to be declared, so there is nothing to create.</summary>
    public void TryCreateLayer()
    {
    }
}
