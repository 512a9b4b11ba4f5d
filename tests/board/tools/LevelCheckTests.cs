using Mellowpop.LevelCompiler;
using Mellowpop.Workshop.Checks;

namespace Mellowpop.Board.Tests.Tools;

public sealed class LevelCheckTests
{
    [Theory]
    // A three-life cookie counts for the cookie goal but has no weight of its own.
    [InlineData("goals: { Cookie2: 4 }\nlegend: { K: Cookie3 }\nboard: rK gb",
        "Cookie3 counts for a goal but has no wanted weight for missiles|Cookie3 counts for a goal but has no wanted weight for rockets")]
    [InlineData("goals: { Cookie2: 4 }\nlegend: { K: Cookie3 }\nmissiles: { Cookie3: [20, 120] }\nboard: rK gb",
        "Cookie3 counts for a goal but has no wanted weight for rockets")]
    [InlineData("goals: { Cookie2: 4 }\nlegend: { K: Cookie3 }\nmissiles: { Cookie3: [20, 120] }\nrockets: { Cookie3: [20, 0] }\nboard: rK gb",
        "Cookie3 counts for a goal but has no wanted weight for rockets")]
    [InlineData("goals: { Cookie2: 4 }\nlegend: { K: Cookie3 }\nmissiles: { Cookie3: [20, 120] }\nrockets: { Cookie3: [20, 120] }\nboard: rK gb", "")]
    // Unwanted, the cookie needs no weight; the lighter cookies have theirs in the built-in table.
    [InlineData("goals: { Match1: 4 }\nlegend: { K: Cookie3 }\nboard: rK gb", "")]
    [InlineData("goals: { Cookie2: 4 }\nlegend: { c: Cookie1, k: Cookie2 }\nboard: rc kb", "")]
    // A doughnut is helped down its path, and a jigsaw's frame is filled by its boxes.
    [InlineData("goals: { DoughNut: 1 }\nlegend: { D: DoughNut }\nboard: rD gb", "")]
    [InlineData("goals: { Jigsaw: 1 }\nlegend: { A: JigsawBox, J: Jigsaw }\nboard: |\n  A  .  .\n  .J .J .\n  .J .J .", "")]
    public void AKindThatCountsForAGoalNeedsAWantedWeightForMissilesAndRockets(string level, string problems)
    {
        using var host = new Host(new HostOptions());
        var compiled = EliminateLevelCoverData.ToCoverData(Compiler.Compile($"moves: 20\ncolors: 4\n{level}"))!;

        Assert.Equal(problems, string.Join("|", compiled.subLevels.SelectMany(LevelCheck.UnweightedGoals)));
    }
}
