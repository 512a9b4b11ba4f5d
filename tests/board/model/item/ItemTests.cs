/*
 * Checks how an item takes hits, changes its kind, recovers between moves, returns from the pool
 * and is placed and sorted. An item's template is imitated by a callback that sets its fields
 * before it is put on the cell. Lives are counted by an index that starts at the total less one
 * and drops with each accepted hit; rule lists such as targetType are read at that index. Several
 * tests also send the cell's end-of-move calls, which reset what an item remembers of the move.
 */
using Mellowpop.Engine.Drawing;
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Tests.Model;

public sealed class ItemTests : IDisposable
{
    private readonly BareBoard board = new("---/---/---");

    public void Dispose() => board.Dispose();

    /// <summary>
    /// A hit of All passes a restriction to Bomb, while a restriction to None refuses everything,
    /// even All. If the life can be dyed, a colour gets through despite None.
    /// </summary>
    [Theory]
    [InlineData(All, false, new[] { None, Match2, Missle, Bomb, All })]
    [InlineData(Bomb, false, new[] { Bomb, All })]
    [InlineData(None, false, new EliminateItemType[0])]
    [InlineData(None, true, new[] { Match2 })]
    public void ALifeAcceptsTheHitsThatItsRestrictionNames(
        EliminateItemType restriction, bool dyes, EliminateItemType[] accepted)
    {
        var item = board.AddItem(0, 0, made => (made.destroyRestrictType, made.enableDye) = ([restriction], [dyes]));
        EliminateItemType[] hits = [None, Match2, Missle, Bomb, All];

        Assert.Equal(accepted, hits.Where(item.CanDestroy));
    }

    [Fact]
    public void OnlyAColourHitDyes()
    {
        var bag = board.AddItem(
            0, 0, item => (item.itemType, item.totalLifeCount, item.enableDye) = (DyeBag, 3, [true]));

        // The hit costs a life, from index 2 to 1, but All is not a colour, so the bag keeps its
        // kind and counts towards no target yet.
        Assert.True(bag.NormalDestroy(false, -1, false, All, 0));
        Assert.Equal((DyeBag, None, 1), (bag.GetItemType(), bag.TargetType(), bag.lifeIndex));
        Assert.True(bag.NormalDestroy(false, -1, false, Match2, 0));
        Assert.Equal((Match2, DyeOnlyBag2), (bag.GetItemType(), bag.TargetType()));
    }

    [Fact]
    public void TheLastEntryOfARuleHoldsForAllHigherLives()
    {
        // Three lives share two entries: index 0 reads Cookie1, index 1 reads None, and index 2
        // lies past the end and takes the last entry, None. The hits walk the index from 2 to 0,
        // so Cookie1 is counted last.
        var cookie = board.AddItem(0, 0, item => (item.totalLifeCount, item.targetType) = (3, [Cookie1, None]));
        List<EliminateItemType> counted = [cookie.TargetType()];
        for (var reaction = 0; reaction < 2; reaction++)
        {
            // The reaction number has to change between the hits, or the second would be ignored
            // as part of the same blast.
            cookie.PropDestroy(false, reaction, Bomb);
            counted.Add(cookie.TargetType());
        }

        Assert.Equal([None, None, Cookie1], counted);
        Assert.Equal(3, cookie.GetListenerLifeCount());
    }

    [Fact]
    public void ABlastHitsOncePerReactionAndAgainInTheNextMove()
    {
        var item = board.AddItem(0, 0, item => item.totalLifeCount = 9);
        // Reaction 7 counts once, while -1 is exempt from that check and counts both times, so
        // three hits take the index from 8 to 5. After the move ends, 7 counts again and leaves 4.
        int[] reactions = [7, 7, -1, -1];

        Assert.Equal([true, false, true, true], Array.ConvertAll(reactions, i => item.PropDestroy(false, i, Bomb)));
        board[0, 0].OnOneInteractionDone(null);
        Assert.True(item.PropDestroy(false, 7, Bomb));
        Assert.Equal(4, item.lifeIndex);
    }

    [Fact]
    public void AnItemFromThePoolHasItsTemplatesRulesAgain()
    {
        var bag = board.AddItem(0, 0, item => (item.itemType, item.totalLifeCount) = (DyeBag, 2));
        bag.ResetTotalLifeCount(5);
        bag.DyeItem(Match3);
        Assert.Equal((Match3, DyeOnlyBag3), (bag.GetItemType(), bag.TargetType()));
        bag.OnGingerBreadHide();
        (bag.itemType, bag.collectType) = (CollectRocketRedUp, Match2);

        // The release has to undo the dye, the new total and the fields written directly, or the
        // next user of the instance would inherit them.
        bag.OnRelease();
        bag.InitialItem(board[1, 1]);

        Assert.Equal((DyeBag, None, 1), (bag.GetItemType(), bag.collectType, bag.lifeIndex));
        // The rule lists are stretched to one entry per life, here two, and not left at the length
        // for five.
        Assert.Equal([None, None], bag.targetType);
        Assert.Equal([All, All], bag.destroyRestrictType);

        var generator = board.AddItem(0, 1, item =>
        {
            (item.itemType, item.enableLifeLoop) = (Generator3, true);
            _ = new Node("close", item.Node.Find("wave/show")) { Active = false };
        });
        generator.OnItemGenerateEnough(Generator3);
        Assert.False(generator.EnableDestroy(All));
        generator.OnRelease();
        generator.InitialItem(board[1, 0]);
        Assert.True(generator.EnableDestroy(All));
    }

    [Fact]
    public void AFlowerGrowsBackOnlyAfterAMoveThatMissedIt()
    {
        var flower = board.AddItem(0, 0, item => (item.itemType, item.totalLifeCount) = (Flower, 2));
        flower.NormalDestroy(false, 0, false, Match1, 0);
        // The flower was hit in this move, so the end of the reaction must not restore its life.
        board[0, 0].OnOneInteractionReactionDone();
        Assert.Equal(0, flower.lifeIndex);

        // This call begins the next round of bookkeeping; with no hit since, the following one
        // gives the life back.
        board[0, 0].OnOneInteractionDoneBeforeReaction();
        board[0, 0].OnOneInteractionReactionDone();
        Assert.Equal(1, flower.lifeIndex);
    }

    /// <summary>
    /// A cell is 0.76 wide and the offset runs from the centre of the first cell to the centre of
    /// the area. Letter2x4 therefore moves half a cell right, 0.38, and one and a half down, 1.14.
    /// The scale is the longer side, and wide letters are turned by 90 degrees.
    /// </summary>
    [Theory]
    [InlineData(Letter1x2, 0, 2, 0, -0.38f)]
    [InlineData(Letter2x4, 0, 4, 0.38f, -1.14f)]
    [InlineData(Letter3x6, 0, 6, 0.76f, -1.9f)]
    [InlineData(Letter2x1, 90, 2, 0.38f, 0)]
    [InlineData(Letter4x2, 90, 4, 1.14f, -0.38f)]
    [InlineData(Letter6x3, 90, 6, 1.9f, -0.76f)]
    public void ALetterCoversItsAreaFromItsTopLeftCell(
        EliminateItemType size, float angle, float scale, float right, float down)
    {
        var letter = board.AddItem(2, 0);
        letter.SetItemListeners([], size);

        Assert.Equal((angle, new Vector2(scale)), (letter.Node.LocalRotation, letter.Node.LocalScale));
        var offset = letter.Node.Position - board[2, 0].Node.Position;
        Assert.True(Vector2.Distance(new Vector2(right, down), offset) < 1e-4f);
    }

    /// <summary>
    /// A row is worth 9 and a column 1. Descending order gives (12 - h) * 9 + w, so row 0, column 8
    /// gets 116 and row 11, column 0 gets 9; ascending order gives 11 * 9 = 99.
    /// </summary>
    [Theory]
    [InlineData(0, 8, false, 116)]
    [InlineData(11, 0, false, 9)]
    [InlineData(11, 0, true, 99)]
    public void LowerRowsAndRightColumnsDrawOnTop(int h, int w, bool isRowAscending, int order)
    {
        var item = board.AddItem(0, 0, item =>
        {
            item.Node.Add<SortingGroup>();
            item.isSortingOrderHAscending = isRowAscending;
        });
        item.SetSortingOrder(h, w);

        Assert.Equal(order, item.Node.Get<SortingGroup>()!.Order);
    }

    [Fact]
    public void AControllerStandsAmidItsListenersAndCountsTheirLives()
    {
        var controller = board.AddItem(2, 0, item => item.countLifeFromListeners = true);
        EliminateItem?[] listeners =
        [
            board.AddItem(2, 1),
            board.AddItem(1, 1, item => item.totalLifeCount = 2),
            board.AddItem(0, 1, item => item.destroyRestrictType = [None]),
            null,
        ];

        controller.SetItemListeners(listeners, Linker);

        // The lives add up to 1 + 2; the listener that no hit can destroy adds none and the null
        // entry is skipped. The position still includes the indestructible one, as otherwise the
        // middle would not be cell (1, 1).
        Assert.Equal((3, 2), (controller.totalLifeCount, controller.lifeIndex));
        Assert.True(Vector2.Distance(board[1, 1].Node.Position, controller.Node.Position) < 1e-4f);
    }
}
