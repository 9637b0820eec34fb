using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Meta.Characters;

/// <summary>How a card or a skill opens: it ducks, changes behind a white flash, and bounces to rest. On game time.</summary>
public static class RevealAnimation
{
    private const float DuckedScale = 0.75f;
    private const float StepSeconds = 0.1f;
    private const float FlashSeconds = 0.9f;

    /// <param name="timescale">A factor on all the times.</param>
    public static void Reveal(this Transform transform, Image flash, float timescale, Action swap)
    {
        transform.KillTween();
        transform.TweenScale(DuckedScale, StepSeconds * timescale).OnComplete(() =>
        {
            flash.SceneObject.SetActive(true);
            flash.Color = Color.White;
            flash.TweenAlpha(0, FlashSeconds * timescale).OnComplete(() => flash.SceneObject.SetActive(false));
            swap();
            transform.BounceChain([1.15f, 1.07f, 1.025f, 1], stepSeconds: StepSeconds * timescale);
        });
    }

    /// <summary>Ends it at once. A swap that is still to come never does.</summary>
    public static void StopReveal(this Transform transform, Image flash)
    {
        transform.KillTween();
        transform.SetScale(1);
        flash.KillTween();
        flash.SceneObject.SetActive(false);
    }
}
