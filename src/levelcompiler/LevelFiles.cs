namespace Mellowpop.LevelCompiler;

/// <summary>The game's own levels: where their sources and compiled texts lie.</summary>
public static class LevelFiles
{
    /// <summary>
    /// In order. The play test asks first of all, so this is sorted given its comparison, which is compiled ahead of
    /// time, where the default one and the library's ordering are compiled in the process.
    /// </summary>
    public static IEnumerable<int> Numbers
    {
        get
        {
            var files = Directory.Exists(SourceFolder) ? Directory.GetFiles(SourceFolder, "*.yaml") : [];
            var numbers = Array.ConvertAll(files, file => int.Parse(Path.GetFileNameWithoutExtension(file)));
            Array.Sort(numbers, static (one, other) => one.CompareTo(other));
            return numbers;
        }
    }

    private static string SourceFolder => InAssets("levels/source");

    public static string Compile(int level) =>
        Compiler.Compile(File.ReadAllText(InAssets(Source(level))), Source(level));

    /// <summary>Writes the level's text, and answers whether that changed it.</summary>
    public static bool Update(int level)
    {
        string text = Compile(level);
        if (text == ReadCompiled(level))
        {
            return false;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Compiled(level))!);
        File.WriteAllText(Compiled(level), text);
        return true;
    }

    public static void VerifyUpToDate(int level)
    {
        if (Compile(level) != ReadCompiled(level))
        {
            throw new ContentException(
                $"{Source(level)}:1: its compiled text is out of date; run ./workshop compile-levels");
        }
    }

    private static string Source(int level) => $"levels/source/{level}.yaml";

    private static string Compiled(int level) => InAssets($"levels/compiled/main/{level}.txt");

    private static string? ReadCompiled(int level) =>
        File.Exists(Compiled(level)) ? File.ReadAllText(Compiled(level)) : null;

    private static string InAssets(string path) => Path.Combine(Assets.GameFolder, path);
}
