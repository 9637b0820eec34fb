using HushPatrol.Engine.Ui;

namespace HushPatrol.Game.Foundation.Scenes;

/// <summary>Fades the logo in and out, then goes on to the loading scene.</summary>
public sealed class PreloadScene : Component
{
    private const float FadeDuration = 1;
    private const float HoldDuration = 2;
    private const int LoadingSceneIndex = 1;

    [Authored] private CanvasGroup _logo = null!;

    protected override void OnFirstFrame() => Tweener.Sequence(_logo)
        .Then(_logo.TweenAlpha(1, FadeDuration))
        .ThenWait(HoldDuration)
        .Then(_logo.TweenAlpha(0, FadeDuration))
        .OnComplete(() => SceneLoader.Current.Load(LoadingSceneIndex));
}
