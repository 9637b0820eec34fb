using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Meta.Chests.Views;

/// <summary>The chest dialog's buttons, which come in pairs: the one that is offered, and a beat later the way past it.</summary>
public sealed class OpenChestButtons : Component
{
    private const float ContinuePopSeconds = 0.25f;

    [Authored]
    public Button OpenButton { get; private set; } = null!;

    [Authored]
    public Button OpenByAdsButton { get; private set; } = null!;

    [Authored]
    public Button SkipButton { get; private set; } = null!;

    [Authored]
    public Button X2Button { get; private set; } = null!;

    [Authored]
    public Button ContinueButton { get; private set; } = null!;

    public void ShowOpenButtons(bool forVideo) =>
        Pop(UIAnimationExtension.PopSeconds, forVideo ? [OpenByAdsButton, SkipButton] : [OpenButton]);

    public void ShowContinueButtons(bool canDouble) =>
        Pop(ContinuePopSeconds, canDouble ? [X2Button, ContinueButton] : [ContinueButton]);

    public void HideAll()
    {
        foreach (var button in (ReadOnlySpan<Button>)[OpenButton, OpenByAdsButton, SkipButton, X2Button, ContinueButton])
        {
            button.SceneObject.SetActive(false);
        }
    }

    protected override void OnWake() => HideAll();

    // Each button's holder is popped, because a press animates the button's own scale.
    private static void Pop(float seconds, ReadOnlySpan<Button> buttons)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].SceneObject.SetActive(true);
            buttons[i].Transform.Parent!.BubbleShowAnimation(0, 1, seconds, delay: i * seconds);
        }
    }
}
