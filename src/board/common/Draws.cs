namespace Mellowpop.Board.Common;

/// <summary>Draws from the rules' chance. Seeded games depend on their exact ranges.</summary>
internal static class Draws
{
    /// <summary>An entry of a list that is not empty, each as likely as the others.</summary>
    public static T OneOf<T>(IReadOnlyList<T> list) => list[Chance.Rules.Range(0, list.Count)];

    /// <summary>An index below the count. The doubled range is no less fair than a plain one.</summary>
    public static int FoldedIndex(int count) => Chance.Rules.Range(0, 2 * count) % count;

    public static bool CoinFlip() => Chance.Rules.Range(0, 10) % 2 == 1;

    /// <summary>Like <see cref="OneOf"/>, but the entry leaves the list.</summary>
    public static T TakeAtRandom<T>(this List<T> list) => list.TakeAt(Chance.Rules.Range(0, list.Count));

    public static T TakeAt<T>(this List<T> list, int index)
    {
        var entry = list[index];
        list.RemoveAt(index);
        return entry;
    }
}
