/*
 * Plays levels to a reported win or loss and checks how they ended. One theory follows the hints
 * on two boards, where the move budget decides the result. The other walks through sixteen pages
 * in a fixed order: one for the boosters, five for lone specials and ten for pairs of specials.
 * Both finish in AssertEnding, and each run builds its own board.
 */
using static Mellowpop.Board.Tests.Fixtures.HudPlay;

namespace Mellowpop.Board.Tests.Play;

/// <summary>Levels played from the first swap to their end, with the pointer alone.</summary>
public class WholeLevelTests
{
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

    /// <summary>
    /// Portal a links the foot of column c with the top of column f, and portal b that of column d
    /// with column g, across the gap in column e. Eight reds finish this page and lead to the plain
    /// second one.
    /// </summary>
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

    private const string Specials = "!|=*@";

    /// <summary>
    /// Each unordered pair of Missle, Line, Bomb and Exchange comes once: 4 * 5 / 2 = 10. The two
    /// symbols are laid at c4 and d4.
    /// </summary>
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
        // A page for the boosters, one for each special and one for each combination; the last one wins.
        string[] pages =
        [
            Page("Match6", "o ."),
            .. Specials.Select(special => Page("Match6", $"{special} o")),
            .. Combinations.Select(each => Page($"Combine{each.Goal}", each.Pair)),
        ];
        // Five taps and ten swaps take 15 moves, which is the whole losing budget, so boosters
        // must cost none. That run wants two CombineExchangeExchange, but only one page lays the
        // pair. The winning run has 19 moves, and its four spare ones must also be gone at the
        // end.
        string keys = $$"""
            moves: {{Specials.Length + Combinations.Length + (wins ? 4 : 0)}}
            colors: 5
            goals: { Match6: {{Specials.Length + 1}}, CombineExchangeExchange: {{(wins ? 1 : 2)}} }
            pages:
            {{string.Concat(pages)}}
            """;
        List<PropType> used = [];
        using var board = new PlayedBoard(null, keys, facade => facade.AddUsedPropEvent(used.Add));

        // Row 1 and column g both miss the orange at c4, so these boosters don't finish the page
        // before the hammer's turn.
        board.Use(PropType.Vertical, "g1");
        board.Use(PropType.Horizon, "g1");
        board.Use(PropType.Shuffle, "g1");
        for (int page = 0; page <= Specials.Length; page++)
        {
            if (page > 0)
            {
                board.Tap("c4");
            }

            // A special that clears the orange has already turned the page, and a hammer blow now
            // would spoil the next one. A | clears column c only and leaves the orange at d4 for
            // the hammer.
            if (board.Manager.currentPage.PageIndex == page)
            {
                HammerTheOrange(board);
            }
        }

        foreach (var (_, goal) in Combinations)
        {
            board.StartSwipe("c4", "d4");
            board.Film($"all-{goal}", 0.9f);
            board.Settle();
        }

        // Distinct folds the hammer's repeats, whose number depends on how many specials missed
        // the orange.
        Assert.Equal([PropType.Vertical, PropType.Horizon, PropType.Shuffle, PropType.Hammer], used.Distinct());
        Assert.True(board.Manager.IsLastPage());
        AssertEnding(board, wins);
    }

    /// <summary>Seven by seven random pieces, but for c4 and d4.</summary>
    private static string Page(string goal, string pair) =>
        $"  - goals: {{ {goal}: 1 }}\n    board: |\n"
        + string.Concat(Enumerable.Range(1, 7).Select(row => $"      . . {(row == 4 ? pair : ". .")} . . .\n"));

    private static void HammerTheOrange(PlayedBoard board)
    {
        // The orange is found by its kind, not its cell, because the boosters and blasts before
        // this may have moved it.
        var cell = board.Manager.currentPage.Cells.First(at => at.GetMatchItem()?.itemType == EliminateItemType.Match6);
        board.Select(PropType.Hammer);
        board.Host.Click(board.ScreenPosition(cell));
        board.Settle();
    }

    private static void AssertEnding(PlayedBoard board, bool wins)
    {
        // Waiting for either report lets a wrong ending fail on the values below, not on a wait
        // that never ends.
        board.RunUntil(() => board.IsWinReported || board.IsLossReported, "the end");
        Assert.Equal((wins, !wins, 0), (board.IsWinReported, board.IsLossReported, board.MovesLeft));
        Assert.Empty(board.Log.Errors);
    }
}
