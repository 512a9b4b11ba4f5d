namespace Mellowpop.Workshop.Checks;

/// <summary>The peaks that the long pieces start from are those that a pass through each of them finds.</summary>
internal static class MusicPeakCheck
{
    private const string Remedy = "run ./workshop compile-music";

    /// <summary>The pieces that want a peak, and those that have one written.</summary>
    public static IEnumerable<string> Names =>
        Streamed.Select(clip => clip.Name).Union(MusicPeaks.All.Keys).Order(StringComparer.Ordinal);

    public static IEnumerable<SoundClip> Streamed =>
        SoundClip.Names.Select(Assets.Get<SoundClip>).Where(clip => clip.IsStreamed);

    public static void Verify(string name)
    {
        var clip = Assets.Find<SoundClip>(name);
        float? written = MusicPeaks.Of(name);
        string? problem = (clip, written) switch
        {
            ({ IsStreamed: true }, null) => "has no peak written",
            ({ IsStreamed: true } piece, { } peak) when piece.MeasurePeak() is var measured && measured != peak =>
                $"has a peak of {measured}, not the {peak} written",
            ({ IsStreamed: false }, _) or (null, _) => "is no long piece, but has a peak written",
            _ => null,
        };
        if (problem is not null)
        {
            throw new ContentException($"{MusicPeaks.FileName}: the piece '{name}' {problem}; {Remedy}.");
        }
    }

    /// <summary>Writes the peaks out, and answers whether that changed them.</summary>
    public static bool Update()
    {
        string file = Path.Combine(Assets.GameFolder, MusicPeaks.FileName);
        string text = MusicPeaks.Write(Streamed.ToList().AsParallel().Select(clip => (clip.Name, clip.MeasurePeak())));
        if (File.Exists(file) && File.ReadAllText(file) == text)
        {
            return false;
        }

        File.WriteAllText(file, text);
        return true;
    }
}
