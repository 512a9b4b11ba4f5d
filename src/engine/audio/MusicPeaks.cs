using System.Globalization;
using System.Text;

namespace Mellowpop.Engine.Audio;

/// <summary>
/// The loudest sample of each long piece's mix before it is brought to its level, worked out as the content is made,
/// so that a piece that plays as it is rendered starts at once instead of going through itself first.
/// </summary>
public sealed class MusicPeaks : IAsset<MusicPeaks>
{
    public const string FileName = "music-peaks.yaml";

    private const string Heading = """
        # Made by ./workshop compile-music from the pieces below sounds/: the loudest sample of each long one before
        # it is brought to its level. ./workshop check fails when one is out of date.

        """;

    private readonly Dictionary<string, float> peaks;

    private MusicPeaks(Dictionary<string, float> peaks) => this.peaks = peaks;

    public static IReadOnlyDictionary<string, float> All => Assets.Get<MusicPeaks>(FileName).peaks;

    public static float? Of(string name) => All.TryGetValue(name, out float peak) ? peak : null;

    /// <summary>The file's text; each peak reads back as exactly the same number.</summary>
    public static string Write(IEnumerable<(string Name, float Peak)> peaks)
    {
        var text = new StringBuilder(Heading);
        foreach (var (name, peak) in peaks.OrderBy(piece => piece.Name, StringComparer.Ordinal))
        {
            text.Append(CultureInfo.InvariantCulture, $"{name}: {peak.ToString("R", CultureInfo.InvariantCulture)}\n");
        }

        return text.ToString();
    }

    static MusicPeaks? IAsset<MusicPeaks>.Load(string name) => new(Assets.ReadYaml(name) is { } content
        ? content.AsMap().Entries.ToDictionary(entry => entry.Key, entry => Peak(entry.Value))
        : []);

    private static float Peak(ContentNode content) => content.AsFloat() is var peak && float.IsFinite(peak) && peak > 0
        ? peak
        : throw content.Error($"a peak must be above 0, not '{content.AsText()}'");
}
