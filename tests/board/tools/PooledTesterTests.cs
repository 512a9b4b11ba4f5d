using Mellowpop.Board.Tests.Play;
using Mellowpop.Workshop.Playtests;

namespace Mellowpop.Board.Tests.Tools;

/// <summary>
/// The play tester chooses by what the cells hold and by whether an item is still in play, so the objects that the
/// pools hand out, used ones or new ones, change nothing of its game.
/// </summary>
public sealed class PooledTesterTests
{
    public enum Pools
    {
        /// <summary>As a level starts: each pool fills as its objects come back.</summary>
        Empty,

        /// <summary>Holding objects shown before, as a long game leaves them.</summary>
        Used,

        /// <summary>Shrunk for want of memory: what comes back is destroyed, and new objects are made.</summary>
        KeepingNone,
    }

    [Theory]
    [InlineData(45, 5003, Pools.KeepingNone)] // the first of two pieces under a cell's holder was the tester's
    [InlineData(45, 5033, Pools.KeepingNone)]
    [InlineData(48, 5001, Pools.KeepingNone)] // a collector given back to its pool still covered its cells
    public void TheTesterPlaysALevelAlikeWhateverItsPoolsHold(int level, int seed, Pools pools)
    {
        var (expected, expectedMoves) = Play(level, seed, Pools.Empty);
        var (actual, actualMoves) = Play(level, seed, pools);

        int parted = expectedMoves.Zip(actualMoves).TakeWhile(pair => pair.First == pair.Second).Count();
        Assert.True(
            parted == expectedMoves.Count && parted == actualMoves.Count,
            $"The plays part at move {parted} of {expectedMoves.Count} and {actualMoves.Count}.");
        Assert.Equal(
            (expected.Outcome, expected.Score, expected.Frames), (actual.Outcome, actual.Score, actual.Frames));
    }

    /// <summary>The run, and the board as each of its moves has just been made.</summary>
    private static (RunResult Run, List<int> Moves) Play(int level, int seed, Pools pools)
    {
        List<int> moves = [];
        var run = TestedRun.Play(
            new RunOrder(level, seed, Continues: 0),
            new HostOptions { AssetFolders = [Assets.GameFolder] },
            board =>
            {
                if (pools == Pools.Used)
                {
                    UsedPools.UseEveryPool(board.Manager);
                }
                else if (pools == Pools.KeepingNone)
                {
                    board.Manager.pool.OnLowMemory();
                }

                int seen = 0;
                board.Host.Stepped += () =>
                {
                    if (board.Facade.GetInteractionUsedCount() != seen)
                    {
                        seen = board.Facade.GetInteractionUsedCount();
                        moves.Add(UsedPools.BoardState(board.Manager));
                    }
                };
            });

        Assert.True(run.MovesUsed > 1, run.Finding);
        return (run, moves);
    }
}
