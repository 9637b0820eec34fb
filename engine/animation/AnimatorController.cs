namespace HushPatrol.Engine.Animation;

/// <summary>What an <see cref="Animator"/> plays: named states, laid over legs that stand, walk or run by themselves.</summary>
public sealed class AnimatorController : Asset
{
    private readonly Dictionary<AnimationClip, int[]> _slots = [];
    [Authored] private Dictionary<string, AnimatorState> _states = null!;
    [Authored] private string _firstState = null!;

    [Authored]
    internal Locomotion Legs { get; private set; } = null!;

    /// <summary>The bool parameter that brings in a state's <see cref="AnimatorState.Stance"/>.</summary>
    [Authored]
    internal string StanceParameter { get; private set; } = null!;

    /// <summary>Laid over the pose when the animator is switched off.</summary>
    [Authored]
    internal AnimationClip? LastPose { get; private set; }

    /// <summary>Seconds in which the pose follows most of a parameter's change.</summary>
    [Authored]
    internal float Response { get; private set; } = 0.06f;

    /// <summary>
    /// Every channel of every clip. The first <see cref="StateChannelCount"/> are those that some state drives.
    /// </summary>
    internal List<Channel> Channels { get; } = [];

    internal int StateChannelCount { get; private set; }
    internal AnimatorState FirstState => _states[_firstState];

    public bool HasState(string name) => _states.ContainsKey(name);

    internal AnimatorState GetState(string name) =>
        _states.GetValueOrDefault(name) ?? throw new ArgumentException($"{this} has no state '{name}'", nameof(name));

    /// <summary>For each of the clip's tracks, its index in <see cref="Channels"/>.</summary>
    internal int[] SlotsOf(AnimationClip clip) => _slots[clip];

    internal void CheckTargets(Transform root, Problems problems)
    {
        foreach (var clip in _slots.Keys)
        {
            clip.CheckTargets(root, problems);
        }
    }

    protected override void OnLoaded(Problems problems)
    {
        if (!HasState(_firstState))
        {
            problems.Add(AuthoredAt, $"firstState: there is no state '{_firstState}'");
        }

        if (Legs.WalkSpeed <= 0 || Legs.RunSpeed <= Legs.WalkSpeed)
        {
            problems.Add(AuthoredAt, "legs: walkSpeed must be above 0, and runSpeed above that");
        }

        foreach (var state in _states.Values)
        {
            AddSlots(state.Clip, state.InStride, state.Stance);
        }

        StateChannelCount = Channels.Count;
        AddSlots(Legs.Stand, Legs.Walk, Legs.Run, LastPose);
    }

    private void AddSlots(params AnimationClip?[] clips)
    {
        foreach (var clip in clips.OfType<AnimationClip>())
        {
            Channels.AddRange([.. clip.Tracks.Select(track => track.Channel).Except(Channels)]);
            _slots[clip] = Array.ConvertAll(clip.Tracks, track => Channels.IndexOf(track.Channel));
        }
    }
}
