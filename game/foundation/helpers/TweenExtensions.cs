using HushPatrol.Engine.Rendering;

namespace HushPatrol.Game.Foundation.Helpers;

/// <summary>Kills, without completing them, the tweens of exactly this target: a component's are not its transform's.</summary>
public static class TweenExtensions
{
    public static void KillTween(this Component component) => Tweener.KillTweens(component);

    public static void KillTween(this Material material) => Tweener.KillTweens(material);
}
