using HushPatrol.Engine.Audio;

namespace HushPatrol.Tests.Engine.Audio;

/// <summary>
/// What a sound is like regardless of how loud it is: the shape of its spectrum, in bands a third of an octave wide, and
/// the shape of its loudness over its length.
/// </summary>
public sealed class SoundPrint
{
    /// <summary>Below this, two sounds are hard to tell apart by ear: the same noise through much the same filter.</summary>
    public const float PlainlyDifferent = 0.08f;

    private const int Frame = 2048;
    private const int Bands = 27;
    private const int Slices = 16;
    private const float LowestBand = 50;

    private readonly float[] _spectrum;
    private readonly float[] _loudness;

    private SoundPrint(float[] spectrum, float[] loudness) => (_spectrum, _loudness) = (spectrum, loudness);

    public static SoundPrint Of(float[] stereo)
    {
        var mono = stereo.Chunk(IAudioFeed.Channels).Select(frame => frame.Average()).ToArray();
        var power = new double[Bands];
        for (var start = 0; start + Frame <= mono.Length; start += Frame / 2)
        {
            var bins = Spectrum(mono.AsSpan(start, Frame));
            for (var bin = 1; bin < Frame / 2; bin++)
            {
                var band = (int)Math.Floor(3 * Math.Log2(bin * (double)IAudioFeed.SampleRate / Frame / LowestBand));
                if (band is >= 0 and < Bands)
                {
                    power[band] += bins[bin].Magnitude * bins[bin].Magnitude;
                }
            }
        }

        var decibels = Array.ConvertAll(power, band => (float)(10 * Math.Log10(band + 1e-9)));
        var loudest = decibels.Max();

        // Forty decibels under the loudest band counts as nothing, so that the floor of silence doesn't weigh.
        var spectrum = Array.ConvertAll(decibels, band => Math.Max(band - loudest, -40) / 40 + 1);
        var slices = mono.Chunk(Math.Max(1, mono.Length / Slices)).Take(Slices)
            .Select(slice => MathF.Sqrt(slice.Average(sample => sample * sample))).ToArray();
        var peak = slices.Max();
        return new SoundPrint(spectrum, Array.ConvertAll(slices, slice => slice / peak));
    }

    /// <summary>Nought for the same sound, about one for sounds that have nothing in common.</summary>
    public float DistanceTo(SoundPrint other) =>
        (Rms(_spectrum, other._spectrum) + Rms(_loudness, other._loudness)) / 2;

    private static float Rms(float[] a, float[] b) => MathF.Sqrt(a.Zip(b, (x, y) => (x - y) * (x - y)).Average());

    private static Complex[] Spectrum(ReadOnlySpan<float> samples)
    {
        // A Hann window keeps a loud low band from leaking into the quiet ones above it.
        var values = new Complex[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            values[i] = samples[i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (samples.Length - 1)));
        }

        Transform(values);
        return values;
    }

    private static void Transform(Complex[] values)
    {
        var n = values.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (values[i], values[j]) = (values[j], values[i]);
            }
        }

        for (var length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var start = 0; start < n; start += length)
            {
                var turn = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var even = values[start + k];
                    var odd = values[start + k + length / 2] * turn;
                    values[start + k] = even + odd;
                    values[start + k + length / 2] = even - odd;
                    turn *= step;
                }
            }
        }
    }
}
