namespace HushPatrol.Engine.Animation;

/// <summary>Plays one clip at a time on its object and those below it, in game time, with no blending.</summary>
public sealed class ClipPlayer : Component, IAnimationStep, ICheckable
{
    private readonly Playhead _playhead = new();
    private readonly Dictionary<AnimationClip, Transform[]> _targets = [];

    /// <summary>Played whenever the component becomes live.</summary>
    [Authored] private AnimationClip? _playOnEnable;

    public bool IsPlaying => _playhead.IsRunning;

    /// <summary>Takes the clip's first pose at once; an event at time 0 follows on the next animation step.</summary>
    /// <exception cref="ContentException">The clip names an object that is not here.</exception>
    public void Play(AnimationClip clip)
    {
        if (!_targets.ContainsKey(clip))
        {
            Bind(clip);
        }

        _playhead.Restart(clip);
        Pose(clip);
    }

    /// <summary>For the content check of a component that will ask for these clips.</summary>
    public void Check(Problems problems, params ReadOnlySpan<AnimationClip?> clips)
    {
        foreach (var clip in clips)
        {
            clip?.CheckTargets(Transform, problems);
        }
    }

    void ICheckable.Check(Problems problems) => Check(problems, _playOnEnable);

    void IAnimationStep.OnAnimationStep()
    {
        if (_playhead is { IsRunning: true, Clip: { } clip })
        {
            _playhead.Advance(GameTime.Delta);
            Pose(clip);
            _playhead.TellEvents(this);
        }
    }

    protected override void OnEnable()
    {
        if (_playOnEnable is not null)
        {
            Play(_playOnEnable);
        }
    }

    private void Bind(AnimationClip clip)
    {
        var problems = new Problems();
        Check(problems, clip);
        problems.ThrowIfAny();
        _targets[clip] = Array.ConvertAll(clip.Tracks, track => track.Channel.FindUnder(Transform)!);
    }

    private void Pose(AnimationClip clip)
    {
        var targets = _targets[clip];
        for (var i = 0; i < targets.Length; i++)
        {
            clip.Tracks[i].Channel.Write(targets[i], clip.Tracks[i].Sample(_playhead.Time));
        }
    }
}
