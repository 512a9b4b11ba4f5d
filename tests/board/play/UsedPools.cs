namespace Mellowpop.Board.Tests.Play;

/// <summary>
/// Fills a board's pools with objects that have been shown and given back, as a long game leaves them, and tells
/// whether two games went alike.
/// </summary>
internal static class UsedPools
{
    private const int UsesAKind = 3;
    private const int MostLives = 6;

    /// <summary>Shows and gives back a few of every item, hit effect and flight that the board names.</summary>
    public static void UseEveryPool(EliminateManager manager)
    {
        var kinds = Enum.GetValues<EliminateItemType>();
        var names = kinds.SelectMany(kind => (IEnumerable<string>)
        [
            manager.ItemAssetName(kind),
            EliminateConstant.GetFlyItemName(kind, EliminateItemType.None, FlyType.Target),
            .. Enumerable.Range(0, MostLives).SelectMany(life => (IEnumerable<string>)
            [
                EliminateConstant.GetParticleName(kind, isDying: true, life),
                EliminateConstant.GetParticleName(kind, isDying: false, life),
            ]),
        ]);
        foreach (string name in names.Where(name => name.Length > 0).Distinct())
        {
            var taken = Enumerable.Range(0, UsesAKind).Select(_ => manager.GetInstance(name, shouldCache: true));
            taken.OfType<Node>().ToList().ForEach(node => manager.ReleaseInstance(node));
        }
    }

    /// <summary>A digest of the items in the current page's cells and where they stand.</summary>
    public static int BoardState(EliminateManager manager)
    {
        HashCode state = new();
        foreach (var item in manager.currentPage?.Cells.SelectMany(cell => cell.items) ?? [])
        {
            state.Add(item?.itemType);
            state.Add(item?.Node.Position);
        }

        return state.ToHashCode();
    }
}
