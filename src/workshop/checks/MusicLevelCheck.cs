namespace Mellowpop.Workshop.Checks;

/// <summary>
/// The levels that the long pieces start from are those that a pass through each of them finds, and each piece that
/// is brought to a loudness gets there within a unit of it, its peak allowing.
/// </summary>
internal static class MusicLevelCheck
{
    private const string Remedy = "run ./workshop compile-music";

    // Loudness units that a piece may stay under its loudness, held back by its peak.
    private const float Tolerance = 1;

    /// <summary>The pieces that want a level, and those that have one written.</summary>
    public static IEnumerable<string> Names =>
        Streamed.Select(clip => clip.Name).Union(MusicLevels.All.Keys).Order(StringComparer.Ordinal);

    public static IEnumerable<SoundClip> Streamed =>
        SoundClip.Names.Select(Assets.Get<SoundClip>).Where(clip => clip.IsStreamed);

    public static void Verify(string name)
    {
        var clip = Assets.Find<SoundClip>(name);
        var written = MusicLevels.Of(name);
        string? problem = (clip, written) switch
        {
            ({ IsStreamed: true }, null) => $"has no level written; {Remedy}",
            ({ IsStreamed: true } piece, { } level) when piece.Measure() is var measured && measured != level =>
                $"has a peak of {measured.Peak} and a loudness of {measured.Loudness}, not the {level.Peak} and "
                    + $"{level.Loudness} written; {Remedy}",
            ({ IsStreamed: true, Loudness: { } wanted } piece, { } level)
                when Heard(piece, level) is var heard && heard < wanted - Tolerance =>
                $"is {heard:0.0} LUFS loud as it plays, as its peak would pass its level at {wanted}; lower its "
                    + "loudness or raise its level",
            ({ IsStreamed: false }, _) or (null, _) => $"is no long piece, but has a level written; {Remedy}",
            _ => null,
        };
        if (problem is not null)
        {
            throw new ContentException($"{MusicLevels.FileName}: the piece '{name}' {problem}.");
        }
    }

    /// <summary>The loudness of the piece as it plays, in LUFS.</summary>
    public static float Heard(SoundClip clip, MixLevel level) => level.Loudness + (20 * MathF.Log10(clip.GainFor(level)));

    /// <summary>Writes the levels out, and answers whether that changed them.</summary>
    public static bool Update()
    {
        string file = Path.Combine(Assets.GameFolder, MusicLevels.FileName);
        string text = MusicLevels.Write(Streamed.ToList().AsParallel().Select(clip => (clip.Name, clip.Measure())));
        if (File.Exists(file) && File.ReadAllText(file) == text)
        {
            return false;
        }

        File.WriteAllText(file, text);
        return true;
    }
}
