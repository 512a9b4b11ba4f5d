using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Tests.Runtime;

public sealed class SpawnTableTests : IDisposable
{
    private readonly Host host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheFirstOpenKindHasOneChanceMoreThanItsWeight()
    {
        var table = new SpawnTable([new(Match4, 5), new(Match1, 1), new(Match2, 1), new(Match3, 1)]);

        var counts = Enumerable.Range(0, 4000).CountBy(_ => table.Draw(_ => 0, _ => 0, barred: Match4)).ToDictionary();

        Assert.DoesNotContain(Match4, counts);
        Assert.InRange(counts[Match1], 1850, 2150);
        Assert.InRange(counts[Match3], 850, 1150);
    }

    [Theory]
    [InlineData(0, 9, true)] // Too few on the board, so it is made although its weight is 0.
    [InlineData(2, 9, false)]
    [InlineData(1, 1, false)] // The board already holds all that the target needs.
    public void AKindThatMustExistComesFirstWhileItIsNeeded(int onBoard, int needed, bool isMade)
    {
        var table = new SpawnTable([new(Match1, 10), new(DoughNut, 0, MustExist: 2, IsLimitedByTarget: true)]);

        Assert.Equal(isMade ? DoughNut : Match1, table.Draw(_ => onBoard, _ => needed));
    }

    [Fact]
    public void NothingIsMadeWhenEveryKindIsExcluded()
    {
        var table = new SpawnTable([new(Match1, 1), new(DoughNut, 1, BoardLimit: 3)]);

        Assert.Equal(DoughNut, table.Draw(_ => 2, _ => 0, barred: Match1));
        Assert.Equal(None, table.Draw(_ => 3, _ => 0, barred: Match1));
    }

    [Fact]
    public void AShortListOfLimitsSetsNone()
    {
        var data = new EliminateSpwanData
        {
            itemTypes = [Match1, DoughNut],
            rates = [1, 1],
            sameTimeThresholds = [1],
            lessThanTargetCounts = [true, true],
        };

        Assert.Equal([Match1, DoughNut], new SpawnTable([.. SpawnTable.EntriesOf(data)]).UnlimitedTypes);
    }
}
