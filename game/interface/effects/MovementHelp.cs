using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Interface.Effects;

/// <summary>The hand that shows how to steer by going round a path, over and over. It starts hidden.</summary>
public sealed class MovementHelp : Component
{
    private const float FadeSeconds = 0.25f;

    [Authored] private CanvasGroup _helpGroup = null!;
    [Authored] private Transform _cursor = null!;
    [Authored] private Transform[] _path = null!;
    [Authored] private float _duration = 2;
    private bool _isEnable;

    public void EnableHelp()
    {
        if (_isEnable)
        {
            return;
        }

        _isEnable = true;
        _helpGroup.KillTween();
        _cursor.KillTween();
        SceneObject.SetActive(true);
        _helpGroup.TweenAlpha(1, FadeSeconds);

        var path = TweenPath.CatmullRom([.. _path.Select(static point => point.Position)]);
        _cursor.FollowPath(path, _duration).WithEase(Ease.Linear).WithLoops(Tween.Forever);
    }

    public void DisableHelp()
    {
        if (!_isEnable)
        {
            return;
        }

        _isEnable = false;
        _helpGroup.KillTween();
        _helpGroup.TweenAlpha(0, FadeSeconds).OnComplete(PutAway);
    }

    protected override void OnWake()
    {
        // If it was authored inactive, it wakes inside the very call that shows it.
        _helpGroup.Alpha = 0;
        SceneObject.SetActive(_isEnable);
    }

    private void PutAway()
    {
        _cursor.KillTween();
        _cursor.Position = _path[0].Position;
        SceneObject.SetActive(false);
    }
}
