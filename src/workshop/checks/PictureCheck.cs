namespace Mellowpop.Workshop.Checks;

/// <summary>A picture must draw, and must not be a copy of another: each thing has a look of its own.</summary>
internal static class PictureCheck
{
    private const int TrialSide = 16;

    public static void Verify(string name)
    {
        Assets.Get<Picture>(name).Rasterise(TrialSide, TrialSide).Dispose();
        var first = PerHost.Get(FirstOfEachText).GetValueOrDefault(Text(name) ?? "", name);
        if (first != name)
        {
            throw new ContentException($"art/{name}.svg is a copy of art/{first}.svg; draw each thing its own picture.");
        }
    }

    private static Dictionary<string, string> FirstOfEachText()
    {
        Dictionary<string, string> firsts = [];
        foreach (var name in Picture.Names)
        {
            firsts.TryAdd(Text(name) ?? "", name);
        }

        return firsts;
    }

    private static string? Text(string name) => Assets.ReadText($"art/{name}.svg");
}
