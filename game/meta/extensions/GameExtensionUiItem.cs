namespace HushPatrol.Game.Meta.Extensions;

/// <summary>Keeps a piece of the interface inactive while its extension is closed.</summary>
public sealed class GameExtensionUiItem : GameExtensionItem
{
    [Authored] private SceneObject _selfCanvasGroup = null!;

    protected override void Show() => _selfCanvasGroup.SetActive(true);

    protected override void Hide() => _selfCanvasGroup.SetActive(false);
}
