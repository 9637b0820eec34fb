namespace HushPatrol.Engine.Audio.Synthesis;

public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,

    /// <summary>Clicks at random moments; the pitch is how many come in a second.</summary>
    Crackle,
}

internal static class Oscillator
{
    /// <summary>The wave's value at a phase in [0, 1), which moves on by <paramref name="step"/> every sample.</summary>
    public static float Sample(Wave wave, float phase, float step, RandomStream noise) => wave switch
    {
        Wave.Sine => MathF.Sin(phase * MathF.Tau),
        Wave.Triangle => 1f - 4f * MathF.Abs((phase + 0.25f) % 1f - 0.5f),
        Wave.Saw => Saw(phase, step),
        Wave.Square => Saw((phase + 0.5f) % 1f, step) - Saw(phase, step),
        Wave.Noise => noise.Range(-1f, 1f),
        Wave.Crackle => noise.Range(0f, 1f) < step ? noise.Range(-1f, 1f) : 0f,
        _ => throw new ArgumentOutOfRangeException(nameof(wave)),
    };

    // The jump is rounded off over a sample on each side; left sharp, it folds back as out-of-tune whistles.
    private static float Saw(float phase, float step)
    {
        var after = MathF.Max(0f, 1f - phase / step);
        var before = MathF.Max(0f, 1f - (1f - phase) / step);
        return 2f * phase - 1f + after * after - before * before;
    }
}
