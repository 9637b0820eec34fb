using HushPatrol.Engine.Physics;
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Enemies.Cameras;

public enum TriggerAreaMode
{
    NONE = 0,
    POINTS_PATH_MOVEMENT = 1,
    STRAIGHT_PATH = 2,
}

/// <summary>
/// The round zone that a camera or turret watches. It glides to and fro over the floor and lists what is in it.
/// </summary>
public sealed class MovingTriggerArea : EntityComponent, ITriggerEnter, ITriggerExit, IPhysicsStep, ICheckable
{
    private const float TintSeconds = 0.25f;
    private static readonly Vector3 Lift = new(0, 0.1f, 0);

    private readonly List<Transform> _currentTargets = [];

    [Authored] private TriggerAreaMode _triggerAreaMode = TriggerAreaMode.STRAIGHT_PATH;
    [Authored] private float _delayBeforeBack;
    [Authored] private float _movementDuration = 5;
    [Authored] private Ease _easeType = Ease.InOutQuad;
    [Authored] private List<Transform> _angleMovementPoints = [];
    [Authored] private Transform? _manualMovementTargetPoint;
    [Authored] private SpriteRenderer _circleRenderer = null!;
    [Authored] private Color _defaultColor;
    [Authored] private Color _alarmColor;

    /// <summary>
    /// Darker than the floor rather than merely thinner, so that a switched-off zone still reads on a pale one.
    /// </summary>
    [Authored] private Color _faintColor;
    private Tween? _movementSec;
    private bool _isTriggered;
    private bool _isFaint;
    private bool _isInitialized;
    private List<TagType> _targetTags = [];

    /// <summary>Raised on every entry, before the target is listed.</summary>
    public event Action<Transform>? OnDetected;

    /// <summary>Raised after the target has been struck off.</summary>
    public event Action<Transform>? OnTargetLost;

    public IReadOnlyList<Transform> CurrentTargets => _currentTargets;

    /// <summary>As drawn, in the world. A figure is noticed when its middle is about this near.</summary>
    public float Radius => Transform.WorldScale.X;

    public override void Initialize(AbstractEntity entity)
    {
        _isInitialized = true;
        _circleRenderer.Color = _defaultColor;
        if (_triggerAreaMode == TriggerAreaMode.NONE)
        {
            return;
        }

        var isStraight = _triggerAreaMode == TriggerAreaMode.STRAIGHT_PATH;
        var marks = isStraight ? [Transform, _manualMovementTargetPoint!] : _angleMovementPoints;
        var points = marks.ConvertAll(static mark => mark.Position + Lift);
        Tween Pass(List<Vector3> way) =>
            Transform.FollowPath(isStraight ? TweenPath.Straight(way) : TweenPath.CatmullRom(way), _movementDuration)
                .WithEase(_easeType);

        Transform.Position = points[0];
        _movementSec = Tweener.Sequence(this)
            .Then(Pass(points))
            .ThenWait(_delayBeforeBack)
            .Then(Pass([.. Enumerable.Reverse(points)]))
            .ThenWait(_delayBeforeBack)
            .WithLoops(Tween.Forever);
    }

    public void SetTags(List<TagType> tags) => _targetTags = tags;

    public void PauseArea(bool isPaused) => _movementSec?.IsPaused = isPaused;

    /// <summary>Draws the circle faintly, to show that nobody is watching it.</summary>
    public void SetFaint(bool isFaint)
    {
        _isFaint = isFaint;
        SetTriggered(_isTriggered);
    }

    public void RemoveTarget(Transform target)
    {
        _currentTargets.Remove(target);
        OnTargetLost?.Invoke(target);
        if (_currentTargets.Count == 0 && _isTriggered)
        {
            SetTriggered(false);
        }
    }

    public void ForgetTargets()
    {
        while (_currentTargets.Count > 0)
        {
            RemoveTarget(_currentTargets[^1]);
        }
    }

    /// <summary>Nothing is noticed before its owner has set it up and given it tags.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (!_isInitialized || TagHolder.Matching(other, _targetTags)?.Parent.Transform is not { } target)
        {
            return;
        }

        OnDetected?.Invoke(target);
        if (!_currentTargets.Contains(target))
        {
            _currentTargets.Add(target);
        }

        SetTriggered(true);
    }

    /// <summary>Whatever its tags are by now: smoke changes them.</summary>
    public void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Find<TagHolder>() is { } holder && _currentTargets.Contains(holder.Parent.Transform))
        {
            RemoveTarget(holder.Parent.Transform);
        }
    }

    public void OnPhysicsStep()
    {
        for (var i = _currentTargets.Count - 1; i >= 0; i--)
        {
            if (!_currentTargets[i].Exists())
            {
                RemoveTarget(_currentTargets[i]);
            }
        }
    }

    public void Check(Problems problems)
    {
        if ((_triggerAreaMode == TriggerAreaMode.STRAIGHT_PATH && _manualMovementTargetPoint is null)
            || (_triggerAreaMode == TriggerAreaMode.POINTS_PATH_MOVEMENT && _angleMovementPoints.Count == 0))
        {
            problems.Add(AuthoredAt, $"{SceneObject} has no path to move along");
        }
    }

    private void SetTriggered(bool isTriggered)
    {
        _isTriggered = isTriggered;
        var color = isTriggered ? _alarmColor : _defaultColor;
        _circleRenderer.KillTween();
        _circleRenderer.TweenColor(_isFaint ? _faintColor : color, TintSeconds);
    }
}
