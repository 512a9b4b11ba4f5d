namespace Mellowpop.Engine.Scenes;

/// <summary>Names for the layers by which cameras choose nodes. A name gets its number at first use.</summary>
public static class ObjectLayers
{
    public const int Default = 0;

    private static readonly List<string> Names = ["Default"];

    public static int Index(string name)
    {
        if (!Names.Contains(name))
        {
            Names.Add(name);
        }

        return Names.IndexOf(name);
    }

    public static int Mask(params IEnumerable<string> names) =>
        names.Aggregate(0, (mask, name) => mask | (1 << Index(name)));
}
