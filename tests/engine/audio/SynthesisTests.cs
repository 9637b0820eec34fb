/*
 * Renders clips straight from their recipes and inspects the samples, without playing them through
 * a device. Small recipes written in the tests check note patterns and the faults that the content
 * check reports. The remaining tests load every clip under `Sounds/` from the game's own assets,
 * looking for silence, clipping, clicks and sounds too much alike. `Render` turns the 16-bit
 * output into interleaved floats, which go to `FrequencyOf`, the `Speaker` measures or
 * `SoundPrint`.
 */
using HushPatrol.Engine.Audio;
using HushPatrol.Engine.Audio.Synthesis;
using HushPatrol.Tools.Headless;
using HushPatrol.Game.Foundation.Audio;
using Xunit.Abstractions;

namespace HushPatrol.Tests.Engine.Audio;

public sealed class SynthesisTests(ITestOutputHelper output)
{
    private readonly ITestOutputHelper _output = output;

    [Fact]
    public void APatternPlaysItsNotesAtTheirPitchesAndSteps()
    {
        using var host = Fixture.Host(("Tune", """
            !AudioClip
            length: 3
            step: 0.5
            phrases: {rise: A3 C#5 -}
            layers: [{wave: Sine, pitch: [100], notes: rise | . Bb2 x}]
            """));

        var samples = Render(host.Application.Assets.Load<AudioClip>("Tune"));

        // Six steps of half a second: A3, C#5, `-` holding C#5, `.` resting, Bb2 at about 116.5
        // Hz, and `x` sounding the layer's own pitch of 100.
        float[] expected = [220, 554, 554, 0, 117, 100];
        var steps = samples.Where((_, i) => i % IAudioFeed.Channels == 0).Chunk(IAudioFeed.SampleRate / 2);
        // The middle of each step is measured, away from where notes start and end. One crossing
        // more or less shifts the result by the sample rate over 12000, which the tolerance has to
        // cover.
        Assert.All(expected.Zip(steps), step => Assert.Equal(step.First, FrequencyOf(step.Second[6000..18000]), 4f));
    }

    /// <summary>
    /// In the last row the second note would begin at 1 s, just where the clip ends.
    /// </summary>
    [Theory]
    [InlineData("layers: [{wave: Sine, notes: C4 H4}]", "[H4]")]
    [InlineData("phrases: {a: b, b: a}, layers: [{wave: Sine, notes: a}]", "contains itself")]
    [InlineData("step: 1, layers: [{wave: Sine, notes: x x}]", "after the clip has ended")]
    public void TheContentCheckFindsABrokenRecipe(string recipe, string complaint)
    {
        using var host = Fixture.Host(("Broken", $"!AudioClip {{length: 1, {recipe}}}"));

        var problems = ContentCheck.Run(host.Application.Assets, path => path == "Broken");

        Assert.Contains(complaint, Assert.Single(problems.All).Message);
    }

    [Fact]
    public void NoSoundOfTheGameClipsIsCutShortOrClicksAtItsEnds()
    {
        using var host = new HeadlessHost();
        var assets = host.Application.Assets;
        var clips = assets.Files.Paths.Where(path => path.StartsWith("Sounds/")).Select(assets.Load<AudioClip>).ToList();

        Assert.NotEmpty(clips);
        Assert.All(clips, clip =>
        {
            var samples = Render(clip);
            // Both extremes are checked, so a clip may be neither nearly silent nor at full scale
            // on either side.
            Assert.All([samples.Min(), samples.Max()], extreme => Assert.InRange(MathF.Abs(extreme), 0.01f, 0.95f));
            if (clip.Loop)
            {
                // Joins the last frame to the first, as looping does. The step across the seam may
                // be no larger than those found in the 480 frames on either side of it.
                var seam = Speaker.LargestJump([.. samples[^2..], .. samples[..2]]);
                Assert.InRange(seam, 0, MathF.Max(Speaker.LargestJump(samples[..960]), Speaker.LargestJump(samples[^960..])));
            }
            else
            {
                Assert.InRange(Speaker.Peak([.. samples[..2], .. samples[^2..]]), 0, 0.001f);
                // The last 960 frames must have faded below a twentieth of the clip's peak, or the
                // sound was cut short.
                Assert.InRange(Speaker.Peak(samples[^1920..]), 0, clip.Peak / 20);
            }
        });
    }

    [Fact]
    public void EverySoundOfTheGameIsPlainlyItsOwn()
    {
        using var host = new HeadlessHost();
        var assets = host.Application.Assets;

        // The clips of one type are meant to be alike; the theme, each ambience, the siren and the hum are their own.
        var types = assets.Load<SoundContainer>("Audio/SoundContainer").Sounds
            .SelectMany(sound => sound.SoundInfo.AudioClips, (sound, clip) => (clip.Path, sound.Type)).Distinct().ToList();
        // A clip used by two types would appear as two pairs with one path. This has to hold
        // before the paths can serve as dictionary keys.
        Assert.Equal(types.Count, types.DistinctBy(owner => owner.Path).Count());
        var owners = types.ToDictionary(owner => owner.Path, owner => owner.Type.ToString());
        var prints = assets.Files.Paths.Where(path => path.StartsWith("Sounds/"))
            .ToDictionary(path => path, path => SoundPrint.Of(Render(assets.Load<AudioClip>(path))));
        // A clip that no type uses counts as its own owner, so it must differ from all others.
        string OwnerOf(string path) => owners.GetValueOrDefault(path, path);

        // The ordinal comparison takes each pair once and never a clip with itself. The lookup
        // keeps the sorted order, so the first entry of a group is its closest pair.
        var pairs = prints.Keys.SelectMany(a => prints.Keys.Where(b => string.CompareOrdinal(a, b) < 0), (a, b) => (a, b))
            .Select(pair => (pair.a, pair.b, distance: prints[pair.a].DistanceTo(prints[pair.b])))
            .OrderBy(pair => pair.distance).ToLookup(pair => OwnerOf(pair.a) == OwnerOf(pair.b));
        _output.WriteLine(string.Join("\n", pairs[true].Select(pair => $"alike {pair.distance:0.000} {pair.a} {pair.b}")));
        _output.WriteLine(string.Join("\n", pairs[false].Take(12).Select(pair => $"{pair.distance:0.000} {pair.a} {pair.b}")));

        var closest = pairs[false].First();
        Assert.True(closest.distance > SoundPrint.PlainlyDifferent, $"{closest.a} sounds like {closest.b}");
    }

    /// <summary>
    /// Counts upward crossings of 0.1, one per cycle for a plain tone, and scales them to a second.
    /// Samples must be of one channel; silence, or a tone that stays under 0.1, gives 0.
    /// </summary>
    private static float FrequencyOf(float[] samples) =>
        samples.Zip(samples.Skip(1)).Count(pair => pair is { First: < 0.1f, Second: >= 0.1f })
        * (float)IAudioFeed.SampleRate / samples.Length;

    private static float[] Render(AudioClip clip) =>
        Array.ConvertAll(Synthesiser.Render(clip), sample => (float)sample / short.MaxValue);
}
