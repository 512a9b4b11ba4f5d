/*
 * Compiles small level sources and checks the page data that comes out, or the message for a
 * mistake. Compile puts a fixed head before each source, runs the compiler and reads the result
 * back through the game's own level data. Heights count from the bottom, so the first drawn row
 * has the largest one.
 */
using Mellowpop.LevelCompiler;

namespace Mellowpop.Board.Tests.LevelCompiler;

public sealed class CompilerTests
{
    private const string Head = "moves: 9\ngoals: { Match1: 1 }\n";

    [Fact]
    public void LinksAndSpawnersFollowTheWayCellsFall()
    {
        var page = Compile("""
            legend: { I: { portalIn: a }, O: { portalOut: a } }
            board: |
              .  .  -
              .> .I .O
              -  .  .
            """);

        // 0,1 needs its own spawner although a cell lies above it: that cell is the portal's way
        // in and sends its pieces to 1,2.
        Assert.Equal([(0, 1), (2, 0), (2, 1)], page.grids.Where(HasSpawner).Select(cell => (cell.hIndex, cell.wIndex)));
        var top = page.grids[^1];
        int down = (int)EliminateDirection.Down;
        // The cell straight below comes first, then the one at its side. -1 fills the slot that
        // has no link; 1,0, which falls to the right, is not a target.
        Assert.Equal([(1, 1), (1, 2), (-1, -1)], top.nextGridsH[down].nexts.Zip(top.nextGridsW[down].nexts));

        static bool HasSpawner(EliminateGridData cell) => cell.spawners[(int)cell.direction].itemTypes.Length > 0;
    }

    [Fact]
    public void NeighbouringElementsAreCutToSizeAndPathsRunFromTheFarEnd()
    {
        var page = Compile("""
            legend: { U: UFO, T: { item: Train, path: R2 } }
            board: |
              UUUU
              UUUU
              T___
            """);

        // Eight touching letters make two elements of 2 by 2, each with its own four listeners and
        // not one large one.
        Assert.Equal(
            [(2, 0, 4), (2, 2, 4)],
            page.itemControllers.Select(ufo => (ufo.gridH, ufo.gridW, ufo.itemListeners.Length)));
        // The train stands at width 0. Its path leaves that cell out and lists the end, 2, before
        // 1.
        Assert.Equal([2, 1], page.grids[0].items[0].pathW);
    }

    [Theory]
    [InlineData("board: |\n  ...\n  .?.", "level:5: row 2, column 2: '?' is not in the legend")]
    [InlineData("board: |\n  ...\n  ..", "level:5: row 2, column 2: the row has 2 cells")]
    [InlineData("legend: { U: UFO }\nboard: |\n  .UU\n  .U.", "level:5: row 1, column 2: UFO must fill 2 by 2")]
    [InlineData("legend: { S: PraloStripeSoftUp }\nboard: |\n  SS.", "PraloStripeSoftUp must be one line")]
    [InlineData("legend: { T: { item: Train, path: R2 } }\nboard: |\n  T.", "the path leaves the board")]
    [InlineData("board: ...\ntutorial: [{ swap: a1 c1 }]", "level:4: a swap needs two neighbouring cells")]
    [InlineData("board: ...\ntutorial: [{ text: 'Two+two', tap: a1 }]", "level:4: a text can't hold any of")]
    [InlineData("board: ...\ncolours: 4", "level:4: unknown key 'colours'")]
    [InlineData("board: ...\nvariants: [{ plays: [3, 60] }]", "level:4: a variant is chosen by a play count")]
    [InlineData("board: ...\nwind: { seconds: 0, board: '>>>' }", "more than 0 seconds between turns")]
    public void AMistakeSaysWhereItIs(string source, string message) =>
        Assert.Contains(message, Assert.Throws<ContentException>(() => Compile(source)).Message);

    private static EliminatePageData Compile(string source) =>
        EliminateLevelCoverData.ToCoverData(Compiler.Compile(Head + source))!.subLevels[0].pages[0];
}
