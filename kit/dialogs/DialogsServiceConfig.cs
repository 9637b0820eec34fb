using HushPatrol.Engine.Ui;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Kit.Dialogs;

[Authored]
public sealed class DialogsServiceConfig : ServiceConfigBase
{
    public RenderMode RenderMode { get; init; } = RenderMode.ScreenCamera;

    public int DialogSortingOrder { get; init; }

    /// <summary>The least room that the screen has, in canvas units; a taller or wider screen has more.</summary>
    public int ReferenceResolutionX { get; init; } = 720;

    /// <inheritdoc cref="ReferenceResolutionX"/>
    public int ReferenceResolutionY { get; init; } = 1280;

    /// <summary>The folder in which each dialog class has a template of its own name.</summary>
    public string DefaultResources { get; init; } = "Dialogs/";

    public List<DialogInfo> ActiveDialogs { get; init; } = [];
}
