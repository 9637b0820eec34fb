namespace HushPatrol.Engine.Audio;

/// <summary>The ears of the world. The one enabled last hears; while there is none, every sound is heard as if 2D.</summary>
public sealed class AudioListener : Component
{
    /// <summary>Scales all that is heard, 0 to 1.</summary>
    public static float Volume
    {
        get => AudioSystem.Current.Volume;
        set => AudioSystem.Current.Volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>A 3D sound is at full volume up to this distance.</summary>
    [Authored] public float NearDistance { get; init; } = 1f;

    /// <summary>A 3D sound has died away at this distance.</summary>
    [Authored] public float FarDistance { get; init; } = 50f;

    /// <summary>How far to one side a 3D sound must be to reach one ear alone.</summary>
    [Authored] public float StereoWidth { get; init; } = 10f;

    /// <summary>Tweens <see cref="Volume"/> from its present value.</summary>
    public static Tween FadeTo(float volume, float duration) =>
        Tweener.To(AudioSystem.Current, static _ => Volume, static (_, value) => Volume = value, volume, duration);

    /// <summary>The left and right gains of a fully 3D sound at a world position.</summary>
    internal Vector2 GainsAt(Vector3 position)
    {
        var offset = position - Transform.Position;
        var nearness = Math.Clamp((FarDistance - offset.Length()) / (FarDistance - NearDistance), 0f, 1f);
        return Synthesis.Signal.Pan(Vector3.Dot(offset, Transform.Right) / StereoWidth) * nearness * nearness;
    }

    protected override void OnEnable() => AudioSystem.Current.Listeners.Add(this);

    protected override void OnDisable() => AudioSystem.Current.Listeners.Remove(this);
}
