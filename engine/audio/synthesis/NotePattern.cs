namespace HushPatrol.Engine.Audio.Synthesis;

/// <summary>A note of a pattern. Its frequency is none when it is played at the layer's own pitch.</summary>
internal readonly record struct PatternNote(int Step, int Steps, float? Frequency);

/// <summary>
/// Reads words separated by spaces, one a step: a note (<c>F#4</c>, <c>Bb2</c>), a chord (<c>D3+F3+A3</c>), <c>x</c> for a hit
/// at the layer's own pitch, <c>-</c> to hold and <c>.</c> to rest. A phrase's name stands for its words; <c>|</c> is ignored.
/// </summary>
internal static class NotePattern
{
    private const string Scale = "C D EF G A B";
    private const int DeepestPhrase = 16;

    /// <exception cref="FormatException">A word means nothing, or a phrase contains itself.</exception>
    public static List<PatternNote> Parse(string pattern, Dictionary<string, string> phrases, int repeat)
    {
        var words = Enumerable.Repeat(pattern, repeat).SelectMany(text => Expand(text, phrases, 0)).ToList();
        var notes = new List<PatternNote>();
        for (var step = 0; step < words.Count; step++)
        {
            if (words[step] is "." or "-")
            {
                continue;
            }

            var steps = 1 + words.Skip(step + 1).TakeWhile(word => word == "-").Count();
            foreach (var name in words[step].Split('+'))
            {
                notes.Add(new PatternNote(step, steps, name == "x" ? null : FrequencyOf(name)));
            }
        }

        return notes;
    }

    private static IEnumerable<string> Expand(string text, Dictionary<string, string> phrases, int depth)
    {
        if (depth > DeepestPhrase)
        {
            throw new FormatException($"The phrase [{text}] contains itself");
        }

        return text.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries)
            .SelectMany(word => phrases.TryGetValue(word, out var phrase) ? Expand(phrase, phrases, depth + 1) : [word]);
    }

    private static float FrequencyOf(string name)
    {
        if (name is not [>= 'A' and <= 'G', .. "" or "#" or "b", >= '0' and <= '9'])
        {
            throw new FormatException($"[{name}] is neither a note nor a phrase");
        }

        var accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var aboveMiddleA = Scale.IndexOf(name[0]) + accidental - Scale.IndexOf('A') + 12 * (name[^1] - '4');
        return 440f * Signal.Ratio(aboveMiddleA);
    }
}
