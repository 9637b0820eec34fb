using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Particles;

/// <summary>
/// Emitters that play as one, on game time, in the world or on a canvas. Particles are born at the frame's late step, so an
/// effect may be played first and placed afterwards. One made only of bursts ends by itself; one with a rate runs until stopped.
/// </summary>
public sealed class ParticleEffect : Renderer, IQuadSource, ILateStep
{
    /// <summary>Drawn in the order written. The names are for the reader, and for overrides.</summary>
    [Authored] private Dictionary<string, Emitter> _emitters = null!;

    private ParticleStream[]? _streams;
    private Shelter? _shelter;
    private double _clock;
    private Vector3? _lastPosition;

    /// <summary>Raised when the last particle has died and no more will come; not when the effect is switched off.</summary>
    public event Action? Stopped;

    [Authored]
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>It starts as if it had long been running.</summary>
    [Authored]
    public bool Prewarm { get; set; }

    /// <summary>Weather, which isn't drawn under the roofs of a <see cref="Shelter"/> on the effect or above it.</summary>
    [Authored]
    public bool Outdoors { get; init; }

    /// <summary>Multiplies the colour of every particle.</summary>
    [Authored]
    public Color Tint { get; set; } = Color.White;

    /// <summary>From <see cref="Play"/> until <see cref="Stopped"/>, so also while the last particles fade.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>More particles are to come.</summary>
    public bool IsEmitting => Array.Exists(Streams, static stream => stream.IsEmitting);

    public int ParticleCount { get; private set; }

    private ParticleStream[] Streams => _streams ??= [.. _emitters.Values.Select(emitter => new ParticleStream(emitter))];

    /// <summary>Starts emitting, unless it already is. Living particles live on.</summary>
    public void Play()
    {
        if (IsEmitting)
        {
            return;
        }

        IsPlaying = true;
        _lastPosition = null;
        foreach (var stream in Streams)
        {
            stream.Start(_clock, Prewarm);
        }
    }

    /// <summary>Ends the emitting. Living particles live out their time.</summary>
    public void Stop() => Array.ForEach(Streams, static stream => stream.Stop());

    /// <summary>Removes the living particles. Emitting goes on.</summary>
    public void Clear()
    {
        Array.ForEach(Streams, static stream => stream.Clear());
        ParticleCount = 0;
    }

    /// <summary>Plays from the start, even if it is emitting.</summary>
    public void Restart()
    {
        Stop();
        Play();
    }

    public void OnLateStep()
    {
        if (!IsPlaying)
        {
            return;
        }

        // The frame that starts an effect shows it at age 0, so that the briefest flash is seen at any frame rate.
        var toWorld = Transform.DrawMatrix;
        var delta = _lastPosition is null ? 0 : GameTime.Delta;
        var velocity = delta > 0 ? (toWorld.Translation - _lastPosition!.Value) / delta : Vector3.Zero;
        _clock += delta;
        _lastPosition = toWorld.Translation;

        ParticleCount = 0;
        foreach (var stream in Streams)
        {
            stream.Advance(_clock, toWorld, velocity);
            ParticleCount += stream.Particles.Length;
        }

        if (ParticleCount == 0 && !IsEmitting)
        {
            IsPlaying = false;
            Stopped?.Invoke();
        }
    }

    public void WriteQuads(QuadList quads, in QuadView view)
    {
        if (ParticleCount == 0)
        {
            return;
        }

        var painter = new ParticlePainter(quads, view, Transform.DrawMatrix, Tint, _shelter?.Roofs);
        foreach (var stream in Streams)
        {
            painter.Paint(stream, _clock);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _shelter = Outdoors ? SceneObject.FindInParents<Shelter>() : null;
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        Clear();
        IsPlaying = false;
    }
}
