using System.Globalization;
using System.Text.RegularExpressions;

namespace Mellowpop.Engine.Audio;

internal readonly record struct Note(float Start, float Seconds, float Hertz, float Gain);

/// <param name="Step">Seconds of a note of length 1.</param>
/// <param name="Transpose">Semitones.</param>
internal readonly record struct NoteStyle(float Start, float Step, float Gain, float Transpose);

/// <summary>
/// Notes as text: "C5", "F#4:2" (two steps), "C4+E4+G4" (together), "220" (hertz), "." (a rest), "G5!0.5" (softer).
/// Bar lines "|" are for the reader. A list of texts is played in turn.
/// </summary>
internal static partial class Notation
{
    private const string Octave = "C D EF G A B";

    public static Note[] Read(ContentNode content, NoteStyle style, int repeat)
    {
        string[] tokens = string.Join(' ', content.As<string[]>())
            .Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);

        // Music repeats its bars many times, and reading a token took longer than the rest of its sound's recipe.
        var read = new Written?[tokens.Length];
        List<Note> notes = [];
        double steps = 0;
        foreach (string[] each in Enumerable.Repeat(tokens, repeat))
        {
            for (int i = 0; i < each.Length; i++)
            {
                var token = read[i] ??= Read(each[i], content);
                foreach (float hertz in token.Hertz)
                {
                    notes.Add(new Note(
                        style.Start + (float)(steps * style.Step),
                        token.Length * style.Step,
                        hertz * MathF.Pow(2, style.Transpose / 12),
                        style.Gain * token.Gain));
                }

                steps += token.Length;
            }
        }

        return [.. notes];
    }

    private static Written Read(string token, ContentNode content)
    {
        var match = Token().Match(token) is { Success: true } found
            ? found
            : throw content.Error($"'{token}' is not a note");
        var pitches = match.Groups["pitch"].Captures;
        float length = Number(match.Groups["length"], 1);
        float[] hertz = [.. pitches.Select(pitch => Hertz(pitch.Value))];
        return new Written(length, hertz, hertz is [] ? 1 : Number(match.Groups["gain"], 1));
    }

    [GeneratedRegex(@"^(\.|((?<pitch>[A-G][#b]?\d|\d+)\+?)+)(:(?<length>\d*\.?\d+))?(!(?<gain>\d*\.?\d+))?$")]
    private static partial Regex Token();

    private static float Number(Group group, float fallback) =>
        group.Success ? float.Parse(group.Value, CultureInfo.InvariantCulture) : fallback;

    private static float Hertz(string pitch)
    {
        if (char.IsDigit(pitch[0]))
        {
            return float.Parse(pitch, CultureInfo.InvariantCulture);
        }

        int accidental = pitch[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        int aboveA4 = Octave.IndexOf(pitch[0]) - Octave.IndexOf('A') + accidental + (12 * (pitch[^1] - '4'));
        return 440 * MathF.Pow(2, aboveA4 / 12f);
    }

    /// <summary>One token: its length in steps, the pitches that it strikes together, and their gain.</summary>
    private sealed record Written(float Length, float[] Hertz, float Gain);
}
