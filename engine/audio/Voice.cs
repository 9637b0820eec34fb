namespace HushPatrol.Engine.Audio;

/// <summary>
/// One sound on its way to the device. It copies what it needs from its source, and so can outlast it.
/// <see cref="MixInto"/> runs on the device's thread and the rest on the game's, all under the bank's lock.
/// </summary>
internal sealed class Voice
{
    // A gain that jumps is heard as a click, so each one glides to its goal with a time constant of 4 ms.
    private const float Glide = 1f / (0.004f * IAudioFeed.SampleRate);
    private const float Inaudible = 1e-4f;

    private Task<short[]>? _awaited;
    private short[]? _samples;
    private MixerBus? _bus;
    private Vector3 _position;
    private float _volume;
    private float _spatialBlend;
    private float _pitch;
    private bool _loops;
    private bool _isStopping;
    private double _cursor;
    private Vector2 _gains;
    private Vector2 _goal;

    public AudioSource? Source { get; private set; }
    public bool IsFree => _awaited is null && _samples is null;

    public void Start(AudioSource source, Task<short[]> samples, MixerBus? bus)
    {
        Source = source;
        _awaited = samples;
        _bus = bus;
        _cursor = 0;
        _isStopping = false;
    }

    public void Release(bool letRing)
    {
        CopyFromSource();
        Source = null;
        if (!letRing)
        {
            _isStopping = true;
            _awaited = null;
            _goal = Vector2.Zero;
        }
    }

    public void Update(float listenerVolume, AudioListener? listener)
    {
        if (IsFree || _isStopping)
        {
            return;
        }

        CopyFromSource();
        var placed = Vector2.Lerp(Vector2.One, listener?.GainsAt(_position) ?? Vector2.One, _spatialBlend);
        _goal = placed * _volume * listenerVolume * (_bus?.Gain ?? 1f);
        if (_awaited is { IsCompleted: true })
        {
            Begin(_awaited);
        }
    }

    public void MixInto(Span<Vector2> output)
    {
        if (_samples is null)
        {
            return;
        }

        var clip = _samples;
        var length = clip.Length / IAudioFeed.Channels;
        foreach (ref var frame in output)
        {
            if (_cursor >= length)
            {
                if (!_loops)
                {
                    Free();
                    return;
                }

                _cursor %= length;
            }

            var index = (int)_cursor;
            var next = FrameOf(clip, index + 1 < length ? index + 1 : 0);
            var gap = _goal - _gains;
            _gains = gap.LengthSquared() < Inaudible * Inaudible ? _goal : _gains + gap * Glide;
            frame += Vector2.Lerp(FrameOf(clip, index), next, (float)(_cursor - index)) * _gains;
            _cursor += _pitch;
        }

        if (_isStopping && _gains == Vector2.Zero)
        {
            Free();
        }
    }

    private static Vector2 FrameOf(short[] clip, int index) => new Vector2(clip[2 * index], clip[2 * index + 1]) / short.MaxValue;

    private void Begin(Task<short[]> synthesis)
    {
        _awaited = null;
        if (synthesis.Exception is { } failure)
        {
            Log.Exception(failure);
            Free();
            return;
        }

        _samples = synthesis.Result;

        // A loop's first sample is not zero, so it is faded in; a one-shot keeps its sharp attack.
        _gains = _loops ? Vector2.Zero : _goal;
    }

    private void CopyFromSource()
    {
        if (Source is { } source)
        {
            _position = source.Transform.Position;
            _volume = source.Volume;
            _spatialBlend = source.SpatialBlend;
            _pitch = source.Pitch;
            _loops = source.Loop;
        }
    }

    private void Free()
    {
        Source = null;
        _samples = null;
    }
}
