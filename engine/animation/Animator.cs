namespace HushPatrol.Engine.Animation;

/// <summary>
/// Poses the skeleton below it from a controller, in game time. Disabled, it leaves the bones to whoever moves them next.
/// States and parameters may be set before it wakes.
/// </summary>
public sealed class Animator : Component, IAnimationStep, ICheckable
{
    private const float SettledWithin = 0.002f;

    private readonly Playhead _playhead = new();
    [Authored] private AnimatorController _controller = null!;
    private AnimatorState? _state;
    private Pose? _pose;
    private Stride? _stride;
    private double _clock;
    private float _movement;
    private float _movementWeight;
    private bool _isInStance;
    private float _stanceWeight;
    private float _fadeLength;
    private float _fadeLeft;

    /// <summary>The state last asked for; null until then.</summary>
    public string? StateName { get; private set; }

    /// <summary>
    /// Starts a state from its beginning, even the one that is playing. The state that it replaces tells no more events.
    /// </summary>
    /// <exception cref="ArgumentException">The controller has no such state.</exception>
    public void CrossFade(string state, float seconds)
    {
        Enter(_controller.GetState(state));
        StateName = state;
        _pose?.Remember();
        _fadeLength = _fadeLeft = _pose is null ? 0 : seconds;
    }

    /// <exception cref="ArgumentException">The controller has no such parameter.</exception>
    public void SetFloat(string parameter, float value) =>
        _movement = parameter == _controller.Legs.Parameter ? value : throw Unknown(parameter);

    /// <inheritdoc cref="SetFloat"/>
    public void SetBool(string parameter, bool value) =>
        _isInStance = parameter == _controller.StanceParameter ? value : throw Unknown(parameter);

    void ICheckable.Check(Problems problems) => _controller.CheckTargets(Transform, problems);

    void IAnimationStep.OnAnimationStep()
    {
        if (_pose is null || _stride is null || GameTime.Delta is not (> 0 and var seconds))
        {
            return;
        }

        _clock += seconds;
        _fadeLeft = Math.Max(0, _fadeLeft - seconds);
        _movementWeight = Follow(_movementWeight, Math.Clamp(_movement / _controller.Legs.FullAt, 0, 1), seconds);
        _stanceWeight = Follow(_stanceWeight, _isInStance ? 1 : 0, seconds);
        _stride.Advance(Transform, seconds);
        _playhead.Advance(seconds);
        Compose(_pose, _stride, _state!);
        _playhead.TellEvents(this);
    }

    protected override void OnFirstFrame()
    {
        _pose = new Pose(_controller, Transform);
        _stride = new Stride(_controller.Legs);
        if (_state is null)
        {
            Enter(_controller.FirstState);
        }

        // Taken from the figure's place, so that a crowd doesn't breathe and blink as one.
        _clock = Transform.Position.Length();
    }

    protected override void OnDisable()
    {
        if (_pose is not null && _controller.LastPose is { } clip)
        {
            _pose.Mix(clip, 0, 1);
            _pose.Apply();
        }
    }

    private void Enter(AnimatorState state)
    {
        _state = state;
        _playhead.Restart(state.Clip);
    }

    private void Compose(Pose pose, Stride stride, AnimatorState state)
    {
        var legs = _controller.Legs;
        var running = _movementWeight * stride.Haste;
        var walking = running < 1 ? (_movementWeight - running) / (1 - running) : 0;
        pose.Reset();
        pose.Mix(legs.Stand, (float)(_clock % legs.Stand.Length), 1);
        pose.Mix(legs.Walk, stride.Phase * legs.Walk.Length, walking);
        pose.Mix(legs.Run, stride.Phase * legs.Run.Length, running);
        pose.Mix(state.Clip, _playhead.Time, 1);
        if (state.InStride is { } swing)
        {
            // Arms swing half as far at a walk.
            pose.Mix(swing, stride.Phase * swing.Length, (_movementWeight + running) / 2);
        }

        if (state.Stance is { } stance)
        {
            pose.Mix(stance, (float)(_clock % stance.Length), _stanceWeight);
        }

        if (_fadeLeft > 0)
        {
            // Most of the way is covered early: a gun has to be level by its shot, half-way through the fade.
            pose.MixRemembered(MathF.Pow(_fadeLeft / _fadeLength, 4));
        }

        pose.Apply();
    }

    private float Follow(float value, float goal, float seconds) =>
        MathF.Abs(goal - value) < SettledWithin ? goal : float.Lerp(goal, value, MathF.Exp(-seconds / _controller.Response));

    private ArgumentException Unknown(string parameter) => new($"{_controller} has no such parameter as '{parameter}'");
}
