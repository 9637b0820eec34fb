/*
 * Drains a full ring evenly to the given fill and calls back when the time is up.
 */
using HushPatrol.Engine.Ui;

namespace HushPatrol.Game.Actors.Projectiles;

/// <summary>The ring that counts a fuse down.</summary>
public sealed class ProjectileTimerController : Component
{
    [Authored] private Image _innerImage = null!;

    public void StartTimer(float value, float time, Action onComplete)
    {
        _innerImage.FillAmount = 1;
        _innerImage.TweenFill(value, time).WithEase(Ease.Linear).OnComplete(onComplete);
    }

    /// <summary>
    /// Keeps a ring that is out of use from going on with its countdown.
    /// </summary>
    protected override void OnDisable() => Tweener.KillTweens(_innerImage);
}
