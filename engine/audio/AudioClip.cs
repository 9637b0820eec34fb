using HushPatrol.Engine.Audio.Synthesis;

namespace HushPatrol.Engine.Audio;

/// <summary>The recipe of a sound. It becomes samples only when there is a device to hear them on.</summary>
[Authored]
public sealed class AudioClip : Asset, ICheckable
{
    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; init; }

    /// <summary>Whether what rings on past the end comes round to the start, so that the clip repeats without a seam.</summary>
    public bool Loop { get; init; }

    /// <summary>The finished clip is scaled so that its largest sample is this.</summary>
    public float Peak { get; init; } = 0.9f;

    /// <summary>Seconds from one step of a note pattern to the next.</summary>
    public float Step { get; init; } = 0.125f;

    /// <summary>The share of a step by which every second step comes late.</summary>
    public float Swing { get; init; }

    /// <summary>Pieces of pattern that the layers, and other phrases, use by name.</summary>
    public Dictionary<string, string> Phrases { get; init; } = [];

    public Reverb? Reverb { get; init; }
    public SoundLayer[] Layers { get; init; } = null!;

    public void Check(Problems problems)
    {
        foreach (var layer in Layers)
        {
            try
            {
                var strikes = Score.Of(this, layer, new RandomStream(Synthesiser.Seed)).ToList();
                if (!Loop && strikes.Exists(strike => strike.Time >= Length))
                {
                    problems.Add(layer.AuthoredAt, "a note starts after the clip has ended");
                }
            }
            catch (FormatException error)
            {
                problems.Add(layer.AuthoredAt, error.Message);
            }
        }
    }

    protected override void OnLoaded(Problems problems)
    {
        if (Length <= 0f)
        {
            problems.Add(AuthoredAt, "a clip needs a length above 0");
        }
    }
}
