using Mellowpop.Workshop.Play;

namespace Mellowpop.Board.Tests.Play;

/// <summary>
/// A pool hands out objects that have been shown before, or new ones when it is empty. Neither may change a game.
/// </summary>
public sealed class PooledPlayTests
{
    private const int Seed = 5001;
    private const int Moves = 10;
    private const int UsesAKind = 3;
    private const int MostLives = 6;

    [Theory]
    [InlineData(104)] // a belt, which is pooled like an item
    [InlineData(129)] // jigsaw pieces, whose flights the board waits for
    public void ALevelPlaysAlikeWhetherItsPoolsHoldUsedObjectsOrNone(int level)
    {
        var fresh = Play(level, isPoolUsed: false);
        var used = Play(level, isPoolUsed: true);

        int parted = fresh.Zip(used).TakeWhile(pair => pair.First == pair.Second).Count();
        Assert.True(
            parted == fresh.Count && parted == used.Count,
            $"The plays part at step {parted} of {fresh.Count} and {used.Count}.");
    }

    /// <summary>The items and where they stand, step by step, through some hinted moves.</summary>
    private static List<int> Play(int level, bool isPoolUsed)
    {
        using var host = new Host(new HostOptions { Seed = Seed, Logger = new MemoryLog() });
        var board = new BoardDriver(host);
        if (isPoolUsed)
        {
            UseEveryPool(board.Manager);
        }

        List<int> steps = [];
        host.Stepped += () => steps.Add(BoardState(board.Manager));
        board.Show(level);
        board.Settle();
        for (int move = 0; move < Moves && !board.IsOver; move++)
        {
            board.StartHintedMove();
            board.Settle();
        }

        Assert.True(board.Facade.GetInteractionUsedCount() > 1);
        return steps;
    }

    private static int BoardState(EliminateManager manager)
    {
        HashCode state = new();
        foreach (var item in manager.currentPage?.Cells.SelectMany(cell => cell.items) ?? [])
        {
            state.Add(item?.itemType);
            state.Add(item?.Node.Position);
        }

        return state.ToHashCode();
    }

    /// <summary>Shows and gives back a few of every item, hit effect and flight that the board names.</summary>
    private static void UseEveryPool(EliminateManager manager)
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
}
