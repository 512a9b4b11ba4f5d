/*
 * Plays levels to a reported win or loss and checks how they ended. One theory follows the hints
 * on two boards with a large or a small move budget. The other swaps a pair of specials on each of
 * ten pages, uses the four boosters on an eleventh, and lets PlayOut follow the hints from there.
 * Both finish in AssertEnding, which holds for wins and losses alike.
 */
using Mellowpop.Board.Model;
using Mellowpop.Board.Runtime;
using static Mellowpop.Board.Tests.HudPlay;

namespace Mellowpop.Board.Tests;

/// <summary>Levels played from the first swap to their end, with the pointer alone.</summary>
public class WholeLevelTests
{
    /// <summary>
    /// The swap brings the red at e4 up to e3, beside those at c3 and d3. The green pieces at b3
    /// and f3 bound the line, so it is just three long.
    /// </summary>
    private const string Tutorial = """
        colors: 4
        goals: { Match1: 25, Match3: 25 }
        tutorial:
          - { text: Line up three hearts!, swap: e4 e3, show: c3:e3 }
        board: |
          - . . . . . . . -
          . . . . . . . . .
          . g r r b g . . .
          . . b y r y . . .
          . . . . . . . . .
          . . . . . . . . .
          . . . . . . . . .
          - . . . . . . . -
        """;

    private const string Portals = """
        colors: 4
        goals: { Match1: 30, Match2: 30 }
        legend: { A: { portalIn: a }, a: { portalOut: a }, B: { portalIn: b }, c: { portalOut: b } }
        pages:
          - goals: { Match1: 8 }
            board: |
              .  .  .  .  -  .a .c .  .
              .  .  .  .  -  .  .  .  .
              .  .  .  .  -  .  .  .  .
              .  .  .  .  -  .  .  .  .
              .  .  .  .  -  .  .  .  .
              .  .  .A .B -  .  .  .  .
          - board: |
              . . . . . . .
              . . . . . . .
              . . . . . . .
              . . . . . . .
              . . . . . . .
              . . . . . . .
        """;

    private static readonly (string Pair, string Goal)[] Combinations =
    [
        ("! !", "MissleMissle"), ("= !", "LineMissle"), ("* !", "BombMissle"), ("@ !", "ExchangeMissle"),
        ("= |", "LineLine"), ("* |", "BombLine"), ("@ |", "ExchangeLine"), ("* *", "BombBomb"),
        ("@ *", "ExchangeBomb"), ("@ @", "ExchangeExchange"),
    ];

    [Theory]
    [InlineData(nameof(Tutorial), 40, true)]
    [InlineData(nameof(Tutorial), 2, false)]
    [InlineData(nameof(Portals), 45, true)]
    [InlineData(nameof(Portals), 3, false)]
    public void FollowingTheHintsWinsWithEnoughMovesAndLosesWithFew(string level, int moves, bool wins)
    {
        using var board = new PlayedBoard(null, $"moves: {moves}\n{(level == nameof(Portals) ? Portals : Tutorial)}");
        board.Reshuffles = true;

        board.PlayOut($"{level}-{moves}");

        AssertEnding(board, wins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryBoosterCombinationAndSpecialIsUsedInOneLevel(bool wins)
    {
        // A page for each combination, then one with the lone specials. Only a lost level still wants cookies.
        var pages = Combinations.Select(each => Page($"goals: {{ Combine{each.Goal}: 1 }}", $". . {each.Pair} . . ."));
        // The ten swaps leave 15 moves for the last page in the winning run and 5 in the losing
        // one. The last page lays only an orange at a4; its specials come in through the spawn key
        // as cells are refilled.
        using var board = new PlayedBoard(null, $$"""
            moves: {{(wins ? 25 : 15)}}
            colors: 5
            goals: { CombineExchangeExchange: 1, Match6: 1{{(wins ? "" : ", Cookie1: 1")}} }
            pages:
            {{string.Concat(pages)}}{{Page("spawn: { first: '!|=*@' }", "o . . . . . .")}}
            """);
        board.Reshuffles = true;

        // Each swap meets its page's only goal, so after Settle the next pair lies at c4 and d4. A
        // combination that failed to count would leave the board short of the last page.
        foreach (var (_, goal) in Combinations)
        {
            board.StartSwipe("c4", "d4");
            board.Film($"all-{goal}", 0.9f);
            board.Settle();
        }

        Assert.True(board.Manager.IsLastPage());
        // Column g and row 7 both miss the orange, which starts at a4, so these two don't meet the
        // Match6 goal before the other boosters are used.
        board.Use(PropType.Vertical, "g1");
        board.Use(PropType.Horizon, "g7");
        board.Use(PropType.Shuffle, "g7");
        board.Use(PropType.Hammer, "g7");
        board.PlayOut();

        AssertEnding(board, wins);
    }

    /// <summary>
    /// Builds seven rows of seven cells, with the given row as the fourth. For example, ". . * * .
    /// . ." puts the two bombs at c4 and d4.
    /// </summary>
    private static string Page(string keys, string middleRow) =>
        $"  - {keys}\n    board: |\n"
        + string.Concat(Enumerable.Range(1, 7).Select(row => $"      {(row == 4 ? middleRow : ". . . . . . .")}\n"));

    private static void AssertEnding(PlayedBoard board, bool wins)
    {
        board.RunUntil(() => board.IsWinReported || board.IsLossReported, "the end");
        // No moves may be left after a win either, so the ending has to use up the spare ones
        // before it is reported.
        Assert.Equal((wins, !wins, 0), (board.IsWinReported, board.IsLossReported, board.MovesLeft));
        Assert.Empty(board.Log.Errors);
    }
}
