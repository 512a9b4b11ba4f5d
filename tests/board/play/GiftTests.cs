/*
 * Checks the specials given to the player from outside the board: boosters chosen beforehand,
 * event deliveries, video gifts and the basket. The gifts are set through the facade callback in
 * the constructor, with settle: false, so that their arrival can be watched step by step. Specials
 * reads which ones lie on the board now, and Arrived builds the order of arrival from repeated
 * readings.
 */
using static Mellowpop.Board.Model.EliminateItemType;
using static Mellowpop.Board.Tests.Fixtures.HudPlay;

namespace Mellowpop.Board.Tests.Play;

public class GiftTests
{
    [Fact]
    public void BoostersChosenBeforeTheLevelArriveStrongestFirst()
    {
        PrePropType[] chosen = [PrePropType.Missle, PrePropType.Exchange, PrePropType.Bomb];
        using var board = new PlayedBoard(
            Sweets, NoRefill, facade => facade.SetPreProps(chosen, false, default, null), settle: false);

        List<EliminateItemType> arrivals = [];
        // The condition also does the recording: each check adds the kinds that are new to
        // arrivals, so the list ends up in the order in which they were first seen.
        board.RunUntil(() => Arrived(board, arrivals) == chosen.Length, "the boosters");
        board.Film("chosen", 0.05f, 0.2f, 0.4f);

        Assert.Equal([Exchange, Bomb, Missle], arrivals);
    }

    [Fact]
    public void AShuffleUsedWhileBoostersArriveKeepsThemAllAndTheBoardComesToRest()
    {
        PrePropType[] chosen = [.. Enumerable.Repeat(PrePropType.Missle, 6)];
        using var board = new PlayedBoard(
            Sweets, NoRefill, facade => facade.SetPreProps(chosen, false, default, null), settle: false);

        // The shuffle has to be used while gifts are still pending; after the last has landed, the
        // test would prove nothing.
        board.RunUntil(() => board.Manager.reactions.PendingGifts > 0, "the boosters");
        board.Hud.OnShuffleClicked();
        // Choosing the shuffle is not enough; the click on a cell sets it off.
        board.Hud.OnOneGridClicked(board.Cell("c3"));
        board.RunUntil(() => board.Manager.IsRefreshing(shouldReset: false), "the shuffle");
        board.Settle();

        Assert.True(board.Count(Missle) >= chosen.Length, $"A booster is lost:\n{board}");
    }

    [Theory]
    [InlineData(ActivityPropSendShowStyle.Three1)]
    [InlineData(ActivityPropSendShowStyle.Three2)]
    [InlineData(ActivityPropSendShowStyle.Three3)]
    public void AnEventsDeliveryHoldsTheInputUntilItsPiecesHaveLanded(ActivityPropSendShowStyle style)
    {
        PrePropType[] gifts = [PrePropType.Missle, PrePropType.Bomb, PrePropType.Exchange];
        // The number behind the style is also the number of gifts, so it cuts the list here and
        // gives the expected count below.
        using var board = new PlayedBoard(
            Sweets, NoRefill, facade => facade.SetPreProps(null, false, style, gifts[..(int)style]), settle: false);

        // The lock has to be seen first, because the wait for the input would otherwise be met
        // before the delivery began.
        board.RunUntil(() => !board.Manager.enableInteraction, "the delivery");
        board.Film($"{style}", 0.4f, 0.8f, 1.1f, 1.4f, 1.6f);
        board.RunUntil(() => board.Manager.enableInteraction, "the input");
        board.Host.Run(2);

        Assert.Equal((int)style, Specials(board).Count());
        // Holds when the node is gone as well as when it is merely inactive.
        Assert.False(board.Manager.Node.FindDeep("e_act") is { ActiveInTree: true });
    }

    [Fact]
    public void BoostersForAVideoFlyInAndTheBasketFillsTheCellsItIsGiven()
    {
        using var board = new PlayedBoard(Sweets, NoRefill);

        // The cells stand for kinds by their position: the first receives a Missle and the last an
        // Exchange, while the null in between names no cell.
        board.Overlay.ShowBasket(board.Manager, true, board.Cell("a5"), null, board.Cell("e5"));
        board.Film("basket", 1.2f, 1.8f, 3);
        Assert.Equal((Missle, Exchange), (board.Item("a5")!.itemType, board.Item("e5")!.itemType));

        board.Facade.PresentVideoProp([PrePropType.Bomb], new Vector2(100, 1000));
        board.Film("video", 0.3f);
        board.Settle();
        Assert.Contains(Bomb, Specials(board));
    }

    /// <summary>
    /// An empty cell counts as None and drops out with the ordinary pieces.
    /// </summary>
    private static IEnumerable<EliminateItemType> Specials(PlayedBoard board) =>
        board.Manager.currentPage.Cells.Select(cell => cell.GetMatchItem()?.itemType ?? None).Where(k => k.IsSpecial());

    private static int Arrived(PlayedBoard board, List<EliminateItemType> soFar)
    {
        // Except drops kinds already listed and repeats within one reading, so a kind is entered
        // once and the count can only reach the number of chosen boosters if these are of
        // different kinds. The new kinds are gathered before the list that they are compared with
        // is changed.
        soFar.AddRange([.. Specials(board).Except(soFar)]);
        return soFar.Count;
    }
}
