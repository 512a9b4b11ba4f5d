using Mellowpop.LevelCompiler;
using Mellowpop.Workshop.Checks;

namespace Mellowpop.Board.Tests.Tools;

public sealed class LevelCheckTests
{
    /// <summary>A three-life cookie counts for the cookie goal but has no weight in the built-in table.</summary>
    private const string HeavyCookieWanted = "goals: { Cookie2: 4 }\nlegend: { K: Cookie3 }\nboard: rK gb";

    [Theory]
    [InlineData(null, null, "missiles rockets")]
    [InlineData(120, null, "rockets")]
    [InlineData(120, 0, "rockets")]
    [InlineData(120, 120, "")]
    public void AKindThatCountsForAGoalNeedsAWantedWeightForMissilesAndRockets(
        int? forMissiles, int? forRockets, string unweighted)
    {
        string Weights(string flier, int? wanted) => wanted is null ? "" : $"{flier}: {{ Cookie3: [20, {wanted}] }}\n";
        var expected = unweighted.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(flier => $"Cookie3 counts for a goal but has no wanted weight for {flier}");

        var level = Weights("missiles", forMissiles) + Weights("rockets", forRockets) + HeavyCookieWanted;
        Assert.Equal(expected, Problems(level));
    }

    [Theory]
    // Unwanted, the cookie needs no weight; the lighter cookies have theirs in the built-in table.
    [InlineData("goals: { Match1: 4 }\nlegend: { K: Cookie3 }\nboard: rK gb")]
    [InlineData("goals: { Cookie2: 4 }\nlegend: { c: Cookie1, k: Cookie2 }\nboard: rc kb")]
    // A doughnut is helped down its path, and a jigsaw's frame is filled by its boxes.
    [InlineData("goals: { DoughNut: 1 }\nlegend: { D: DoughNut }\nboard: rD gb")]
    [InlineData("goals: { Jigsaw: 1 }\nlegend: { A: JigsawBox, J: Jigsaw }\nboard: |\n  A  .  .\n  .J .J .\n  .J .J .")]
    public void KindsThatAreUnwantedOrReachedAnotherWayNeedNoWeight(string level) => Assert.Empty(Problems(level));

    private static List<string> Problems(string level)
    {
        using var host = new Host(new HostOptions());
        var compiled = EliminateLevelCoverData.ToCoverData(Compiler.Compile($"moves: 20\ncolors: 4\n{level}"))!;
        return [.. compiled.subLevels.SelectMany(LevelCheck.UnweightedGoals)];
    }
}
