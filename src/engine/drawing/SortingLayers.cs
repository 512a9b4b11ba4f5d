namespace Mellowpop.Engine.Drawing;

/// <summary>The names of the sorting layers, back to front, as content lists them.</summary>
public sealed class SortingLayers : IAsset<SortingLayers>
{
    public const string Default = "Default";

    private const string FileName = "sorting-layers.yaml";

    private readonly List<string> names;

    private SortingLayers(List<string> names) => this.names = names;

    /// <summary>A layer's place: the default layer is 0 and higher ones are in front.</summary>
    public static int Rank(string name)
    {
        var names = Assets.Get<SortingLayers>(FileName).names;
        return names.Contains(name)
            ? names.IndexOf(name) - names.IndexOf(Default)
            : throw new ContentException($"unknown sorting layer '{name}'; {FileName} lists them");
    }

    static SortingLayers? IAsset<SortingLayers>.Load(string name)
    {
        var content = Assets.ReadYaml(name);
        var names = content?.As<List<string>>() ?? [Default];
        return names.Contains(Default) ? new(names) : throw content!.Error($"'{Default}' is missing");
    }
}
