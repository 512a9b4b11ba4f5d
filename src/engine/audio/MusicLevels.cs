using System.Globalization;
using System.Text;

namespace Mellowpop.Engine.Audio;

/// <summary>How loud a mix is before it is brought to its level: its loudest sample, and its loudness in LUFS.</summary>
public readonly record struct MixLevel(float Peak, float Loudness);

/// <summary>
/// The level of each long piece's mix before it is brought to its own, worked out as the content is made, so that a
/// piece that plays as it is rendered starts at once instead of going through itself first.
/// </summary>
public sealed class MusicLevels : IAsset<MusicLevels>
{
    public const string FileName = "music-levels.yaml";

    private const string Heading = """
        # Made by ./workshop compile-music from the pieces below sounds/: the loudest sample of each long one, and its
        # loudness in LUFS, before it is brought to its level. ./workshop check fails when one is out of date.

        """;

    private readonly Dictionary<string, MixLevel> levels;

    private MusicLevels(Dictionary<string, MixLevel> levels) => this.levels = levels;

    public static IReadOnlyDictionary<string, MixLevel> All => Assets.Get<MusicLevels>(FileName).levels;

    public static MixLevel? Of(string name) => All.TryGetValue(name, out var level) ? level : null;

    /// <summary>The file's text; each figure reads back as exactly the same number.</summary>
    public static string Write(IEnumerable<(string Name, MixLevel Level)> levels)
    {
        var text = new StringBuilder(Heading);
        foreach (var (name, (peak, loudness)) in levels.OrderBy(piece => piece.Name, StringComparer.Ordinal))
        {
            text.Append(CultureInfo.InvariantCulture, $"{name}: {{ peak: {Figure(peak)}, loudness: {Figure(loudness)} }}\n");
        }

        return text.ToString();

        static string Figure(float value) => value.ToString("R", CultureInfo.InvariantCulture);
    }

    static MusicLevels? IAsset<MusicLevels>.Load(string name) => new(Assets.ReadYaml(name) is { } content
        ? content.AsMap().Entries.ToDictionary(entry => entry.Key, entry => Level(entry.Value.AsMap()))
        : []);

    private static MixLevel Level(ContentMap content)
    {
        content.AllowOnly("peak", "loudness");
        var peak = content.Require("peak");
        var loudness = content.Require("loudness");
        return new(
            peak.AsFloat() is var loudest && float.IsFinite(loudest) && loudest > 0
                ? loudest
                : throw peak.Error($"a peak must be above 0, not '{peak.AsText()}'"),
            loudness.AsFloat() is var heard && float.IsFinite(heard) && heard <= 0
                ? heard
                : throw loudness.Error($"a loudness must be a number of LUFS at most 0, not '{loudness.AsText()}'"));
    }
}
