namespace Mellowpop.Board.Tests.Specials;

public sealed class BonusPlannerTests : IDisposable
{
    private readonly Host host = new(new HostOptions());

    public void Dispose() => host.Dispose();

    [Fact]
    public void PiecesAvoidTheAreasOfEarlierOnesWhileThereIsRoom()
    {
        for (int pass = 0; pass < 50; pass++)
        {
            var plan = BonusPlanner.Plan(Open((_, _) => true), movesLeft: 4);

            Assert.Equal(4, plan.Count);
            Assert.All(plan, (piece, i) => Assert.DoesNotContain(
                (piece.H, piece.W), plan.Take(i).SelectMany(earlier => earlier.Prop.Around(earlier.H, earlier.W))));
        }
    }

    // Whatever the kinds, a block of two by two has room for at most two uncovered pieces.
    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(10, 4, 4)]
    [InlineData(12, 1, 2)]
    public void UpToNineLeftoverMovesAreForcedOntoCoveredCells(int movesLeft, int least, int most)
    {
        var plan = BonusPlanner.Plan(Open((h, w) => h < 2 && w < 2), movesLeft);

        Assert.InRange(plan.Count, least, most);
        Assert.Distinct(plan.Select(piece => (piece.H, piece.W)));
        Assert.All(plan, piece => Assert.True(piece is { H: < 2, W: < 2 }));
    }

    [Fact]
    public void ABoardWithoutRoomTakesNothing() => Assert.Empty(BonusPlanner.Plan(Open((_, _) => false), 5));

    private static bool[,] Open(Func<int, int, bool> isOpen)
    {
        var map = new bool[12, 9];
        for (int i = 0; i < map.Length; i++)
        {
            map[i / 9, i % 9] = isOpen(i / 9, i % 9);
        }

        return map;
    }
}
