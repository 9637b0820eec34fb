namespace HushPatrol.Engine.Animation;

/// <summary>One skeleton's value for each channel of a controller, built up anew from clips on every frame.</summary>
internal sealed class Pose
{
    private readonly AnimatorController _controller;
    private readonly Transform[] _targets;
    private readonly Vector4[] _rest;
    private readonly Vector4[] _values;
    private readonly Vector4[] _remembered;

    /// <exception cref="ContentException">A clip names a bone that is not under the root.</exception>
    public Pose(AnimatorController controller, Transform root)
    {
        var problems = new Problems();
        controller.CheckTargets(root, problems);
        problems.ThrowIfAny();

        _controller = controller;
        _targets = [.. controller.Channels.Select(channel => channel.FindUnder(root)!)];
        _rest = [.. controller.Channels.Zip(_targets, (channel, target) => channel.Read(target))];
        _values = [.. _rest];
        _remembered = new Vector4[controller.StateChannelCount];
    }

    public void Reset() => _rest.CopyTo(_values, 0);

    /// <summary>Moves the clip's channels toward its pose at that time; a weight of 1 replaces them.</summary>
    public void Mix(AnimationClip clip, float time, float weight)
    {
        if (weight <= 0)
        {
            return;
        }

        var slots = _controller.SlotsOf(clip);
        for (var i = 0; i < slots.Length; i++)
        {
            var track = clip.Tracks[i];
            _values[slots[i]] = track.Channel.Blend(_values[slots[i]], track.Sample(time), weight);
        }
    }

    /// <summary>Keeps the channels that states drive, to fade from. The legs are left out, so that they never falter.</summary>
    public void Remember() => Array.Copy(_values, _remembered, _remembered.Length);

    public void MixRemembered(float weight)
    {
        for (var i = 0; i < _remembered.Length; i++)
        {
            _values[i] = _controller.Channels[i].Blend(_values[i], _remembered[i], weight);
        }
    }

    public void Apply()
    {
        for (var i = 0; i < _values.Length; i++)
        {
            _controller.Channels[i].Write(_targets[i], _values[i]);
        }
    }
}
