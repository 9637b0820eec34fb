namespace HushPatrol.Engine.Audio;

/// <summary>One group of a running mixer.</summary>
public sealed class MixerBus(MixerBus? parent, float trim)
{
    /// <summary>At this many decibels or fewer a group lets nothing through at all.</summary>
    public const float Silent = -80f;

    /// <summary>Decibels.</summary>
    public float Volume { get; set; }

    /// <summary>What this group and those above it multiply a sound by.</summary>
    public float Gain => Volume <= Silent ? 0f : MathF.Pow(10f, (Volume + trim) / 20f) * (parent?.Gain ?? 1f);

    /// <summary>Tweens <see cref="Volume"/>; the tween's target is this bus.</summary>
    public Tween FadeTo(float decibels, float duration) =>
        Tweener.To(this, static bus => bus.Volume, static (bus, value) => bus.Volume = value, decibels, duration);
}
