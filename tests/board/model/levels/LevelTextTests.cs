/*
 * Checks the reader and writer of the compact level text: each field's place, the defaults, the
 * refusals and the way back to text. The constants build one complete level from the inside out,
 * and the tests read it, write it or damage it. Each depth of nesting has its own separators, so
 * the same kind of data is split by other characters deeper down. Small numbers are mostly single
 * letters, with a for 0. Text that cannot be read has to raise LevelTextException and no other
 * exception.
 */
using CsCheck;
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Tests.Model;

public class LevelTextTests
{
    /// <summary>
    /// An item names its row before its column, so cb is row 2, column 1. The empty field after the
    /// four slots is the life count, which then reads as -1.
    /// </summary>
    private const string Piece = "43$0cb0$0$$$$$$11(10(8(7$$541147266$$$$$$";
    /// <summary>
    /// The second field is the side, and the lists after it run in parallel, three entries each;
    /// 001 holds one flag per entry.
    /// </summary>
    private const string Spawner = "7$1$1(2(24$5(5(1$1$-1(-1(1$-1(-1(2$001$24";
    /// <summary>
    /// A cell names its column before its row, the reverse of an item: bc is column 1, row 2. The
    /// next two fields hold rows and columns of the neighbours, with one part for each of four
    /// directions.
    /// </summary>
    private const string Cell = "bc~`bbb``~`bac``~1~" + Piece + "~" + Spawner + "~1$24(44~11li1~3cbcc~0~4";
    private const string Listener = "120$0dc0$0$$$$$$11(10(8(7$3$541147266$$$$$$";
    /// <summary>
    /// Standing directly in the page, this item is split by ~ and its listener by $. Paths come as
    /// pairs of rows and columns, so ab goes with cd, and e with f.
    /// </summary>
    private const string Element = "119~0dc1~119~" + Listener + "~~ab~cd~3$9$2$3~7~6~274877906944~e~f~~~g~h";
    private const string Waves = "bc`dd`b`d`12`10ab2`1`e`f~````Go!`01ca4```";
    private const string Page = "jl=" + Cell + "=" + Element + "=1~2.5~013`111=1`2~3`4=" + Waves + "=25~3=1=2=5";
    /// <summary>
    /// The target weights for missiles and rockets, 70 and 80, stand at the very end, apart from
    /// the types and weights they belong to.
    /// </summary>
    private const string Variant = Page + "_1=20+236=7_25_100+200_40=7|8=1|2=10=2=11=9_0_1+2+3+4+5+6_12_5_1_14_6_70_80";
    private const string Smallest = "aa========__9_100_";
    /// <summary>
    /// The last two parts are read together: from play 1 (b) variant 0 (a) is used, from play 3 (d)
    /// variant 1 (b).
    /// </summary>
    private const string Level = Variant + "#" + Variant + "*bd*ab";

    [Fact]
    public void ReadsEveryFieldFromItsPlace()
    {
        // Taking the second variant also shows that the text was split at #.
        var level = Read(Level).subLevels[1];
        // The comparison covers the members named here and ignores others that the level has.
        Assert.Equivalent(
            new
            {
                targets = new[] { new { targetType = Match1, Count = 20 }, new { targetType = Jam, Count = 7 } },
                countDown = 25,
                preView = false,
                useDyeRate = true,
                missleHitTypes = new[] { Grass },
                missleHitWeights = new[] { 5 },
                missleHitTargetWeights = new[] { 70 },
                rocketHitTypes = new[] { Virus },
                rocketHitWeights = new[] { 6 },
                rocketHitTargetWeights = new[] { 80 },
                generateDatas = new[]
                {
                    new { destroyType = MysteryBag, mustTypes = new[] { Bomb }, mayCount = 2, mayRates = new[] { 9 } },
                },
            },
            level);

        var page = level.pages.Single();
        Assert.Equal((9, 11, 1, 5), (page.width, page.height, page.connectToPrePage, page.forbidSingleTapStep));
        Assert.Equal(EliminateDirection.Left, page.moveDirection);
        Assert.Equal((true, 2.5f), (page.wind.isJustShow, page.wind.timeInterval));
        Assert.Equal([EliminateDirection.Up, EliminateDirection.Down, EliminateDirection.Right], page.wind.H0[0].W);

        var cell = page.grids.Single();
        Assert.Equal((1, 2, 4), (cell.wIndex, cell.hIndex, cell.weight));
        // A direction left empty in the text becomes three times -1, meaning no neighbour.
        Assert.Equal([-1, -1, -1], cell.nextGridsH[0].nexts);
        Assert.Equal([1, 0, 2], cell.nextGridsW[1].nexts);
        Assert.Equal([-1, -1, 2], cell.spawners[1].sameTimeThresholds);
        Assert.Equal([false, false, true], cell.spawners[1].lessThanTargetCounts);
        Assert.Equal(EliminateDirection.None, cell.spawners[0].direction);
        Assert.Equal([DoughNut, DoughNut1], cell.exits[1].outTypes);
        Assert.Equal((11, 8, true), (cell.portal.outterGridH, cell.portal.outterGridW, cell.portal.visible));
        // The text 3cbcc is the side 3, then row and column of the cell, then row and column of
        // its neighbour: (2, 1) and (2, 2).
        Assert.Equal((2, 1, 2), (cell.clapBoards[3].gridH, cell.clapBoards[3].gridW, cell.clapBoards[3].nextGridW));

        var element = page.itemControllers.Single();
        Assert.Equal((3, 2, true, 6), (element.gridH, element.gridW, element.isFilthy, element.lifeCount));
        Assert.Equal(EliminateConstant.BULB_NEW_STATE_TAG, element.typeState);
        Assert.Equal([[2, 3], [5], [], [7]], [element.pathW, element.pathW1, element.pathW2, element.pathW3]);
        Assert.Equivalent(new { collectType = Match3, count = 9, width = 2, height = 3 }, element.collectData);
        Assert.Equal((IcecreamListener, 3), (element.itemListeners[0].itemType, element.itemListeners[0].lifeCount));

        Assert.Equivalent(
            new { info = "12", isInOrder = true, enableTap = false, infoW = 1, uiProp = PropType.Vertical, target = 1 },
            page.tutoralData.waves[0]);
        // The empty target field reads as -1, and the digit 4 in 01ca4 is the prop None.
        Assert.Equivalent(new { info = "Go!", uiProp = PropType.None, target = -1 }, page.tutoralData.waves[1]);
    }

    /// <summary>
    /// The comparison is exact, so the constants above have to spell out each field just as the
    /// writer does.
    /// </summary>
    [Fact]
    public void WritesBackWhatItRead() => Assert.Equal(Level, EliminateLevelCoverData.ToCoverString(Read(Level)));

    [Fact]
    public void AbsentFieldsTakeTheirDefaults()
    {
        var level = EliminateLevelData.ToLevelData(Smallest);
        Assert.Equal((true, false), (level.preView, level.useDyeRate));
        Assert.Equal([1, 1, 1, 1, 1, 1], level.dyeRates);
        Assert.False(level.pages[0].wind.existWind);

        // The text stops early on purpose. Missing dye rates are filled with 0 and missing target
        // weights with 100, and the rocket type 12 is dropped because no weight follows it.
        var weighted = EliminateLevelData.ToLevelData(Smallest + "_yes_2+3_12+14_5+6__12");
        Assert.False(weighted.preView);
        Assert.Equal([2, 3, 0, 0, 0, 0], weighted.dyeRates);
        Assert.Equal([100, 100], weighted.missleHitTargetWeights);
        Assert.Empty(weighted.rocketHitTypes);

        // The second argument selects the separator, here 8 for $. Two rows, bc, meet four
        // columns, defg: the columns without a row come out as 0, whereas too few columns are
        // refused.
        var item = EliminateItemData.ToItemData("20$0aa0$0$$$bc$defg", 8);
        Assert.Equal((-1, EliminateConstant.ICECREAM_DEFAULT_STATE), (item.lifeCount, item.typeState));
        Assert.Equal([11, 10, 8, 7], item.slotsTypes);
        Assert.Equal([3, 4, 0, 0], item.pathW);
        Assert.Empty(EliminateExitData.ToExitData("1$7", 8).outTypes);
    }

    [Fact]
    public void WritersLeaveOutWhatIsAbsentOrCannotBeStored()
    {
        var cell = new EliminateGridData { items = [new() { itemType = None }] };
        // A neighbour needs both coordinates. Of the pairs (-1, 0), (5, 1) and (6, -1) just the
        // middle one is written, as f and b, and the item of kind None is left out.
        cell.nextGridsH[1].nexts = [-1, 5, 6];
        cell.nextGridsW[1].nexts = [0, 1, -1];
        Assert.Equal("aa~`f``~`b``~0~~~~~~0~0", EliminateGridData.ToGridString(cell, 6));

        // Characters that serve as separators are removed from the tutorial's text, since they
        // would split it when read, and a negative target is written as an empty field.
        var tutorial = new EliminateTutoralData { waves = [new() { info = "a+b~c", target = -5 }] };
        Assert.Equal("````abc`00aa4```", EliminateTutoralData.ToTutoralString(tutorial, 6));

        var level = new EliminateLevelData { pages = [new()], scores = [1], generateDatas = [new()] };
        Assert.Equal("aa=======0=0=0__0_1__1_1+1+1+1+1+0___0____", EliminateLevelData.ToLevelString(level));
    }

    /// <summary>
    /// Each row replaces a sound piece of the level with a broken one and names part of the
    /// expected message. Rows up to l (11) and columns up to i (8) are on the board, so m as a row
    /// and j as a column are refused.
    /// </summary>
    [Theory]
    [InlineData("*bd*ab", "*bd*ac", "selects a variant")]
    [InlineData("*bd*ab", "*bd*a", "play count without a variant")]
    [InlineData("*bd*ab", "*bd", "fewer than 3 fields")]
    [InlineData("_100+200_", "__", "where a number belongs")]
    [InlineData("1+2+3+4+5+6", "1+2+3+4+5+6+7", "more dye rates")]
    [InlineData("_12_5_", "_12+14_5_", "fewer hit weights")]
    [InlineData("=7|8=1|2=", "=7|8=1=", "fewer weights")]
    [InlineData("_40=7|8=", "_40=7|-2147483648=", "makes kind -2147483648, which has no template")]
    [InlineData("=1|2=10=2=11=", "=1|2=9999=2=11=", "makes kind 9999, which has no template")]
    [InlineData("=10=2=11=9_", "=10=2=11|4000=9|1_", "makes kind 4000, which has no template")]
    [InlineData("jl=bc~", "jl=jc~", "off the board")]
    [InlineData("jl=" + Cell + "=", "jl=" + Cell + "|" + Cell + "=", "two cells in one place")]
    [InlineData("`bbb``~`bac``", "`bbm``~`bac``", "off the board")]
    [InlineData("`bbb``~`bac``", "`bbb~`bac", "fewer than four directions")]
    [InlineData("`bbb``~`bac``", "`bbbb``~`bacc``", "more than three")]
    [InlineData("7$1$1(2", "7$4$1(2", "without a side")]
    [InlineData("$5(5(1$", "$5(5$", "as many weights")]
    [InlineData("11li1", "11mi1", "off the board")]
    [InlineData("3cbcc", "3mbcc", "off the board")]
    [InlineData("3cbcc", "3cbc", "needs 5 characters")]
    [InlineData("120$0dc0", "120$0dj0", "off the board")]
    [InlineData("43$0cb0", "43$0mb0", "off the board")]
    [InlineData("~ab~cd~", "~ab~c~", "fewer columns")]
    [InlineData("=1~2.5~", "=0~0~", "no time between turns")]
    [InlineData("274877906944", "", "where a number belongs")]
    [InlineData("013`111", "01x`111", "where a number belongs")]
    [InlineData("10ab2", "10abc", "where a number belongs")]
    [InlineData("`1`e`f~", "`1`e~", "lacks field 8")]
    public void AMalformedTextIsRefusedWithTheReason(string sound, string broken, string reason)
    {
        // The sound piece has to occur in the level text, otherwise nothing is replaced and no
        // exception comes. Both variants are changed if both contain it.
        var fault = Assert.Throws<LevelTextException>(() => Read(Level.Replace(sound, broken)));
        Assert.Contains(reason, fault.Message);
    }

    [Fact]
    public void AnItemCannotNestBeyondTheLastSeparator()
    {
        // At separator 14 the item is split by } and its collect data by >, the last one. Collect
        // data holds plain values and fits, but a listener is an item that would need a further
        // separator for its own contents.
        Assert.Equal(Match2, EliminateItemData.ToItemData("1}0aa0}0}}}}}2>1>1>1", 14).collectData.collectType);
        Assert.Throws<LevelTextException>(() => EliminateItemData.ToItemData("1}0aa0}0}1>0aa0>0", 14));

        var collector = new EliminateItemData { collectData = new() { collectType = Match2 } };
        Assert.Contains("2>1>2>2", EliminateItemData.ToItemString(collector, 14));
        collector.itemListeners = [new()];
        Assert.Throws<LevelTextException>(() => EliminateItemData.ToItemString(collector, 14));
    }

    [Fact]
    public void ADamagedTextIsEitherRefusedOrReadAsSomethingWritable()
    {
        // Stopping 20 characters before the end keeps the removal in range: an edit shortens the
        // text by at most 2, so three earlier ones take away no more than 6.
        var edit = Gen.Select(Gen.Int[0, Level.Length - 20], Gen.Int[0, 3], Gen.Char["*#_+=|~`$()[]{}<>019-ajmZ ."]);
        edit.Array[1, 4].Sample(
            edits =>
            {
                var text = edits.Aggregate(
                    Level, (text, at) => text.Remove(at.Item1, at.Item2).Insert(at.Item1, at.Item3.ToString()));
                var fault = Record.Exception(() => EliminateLevelCoverData.ToCoverString(Read(text)));
                // Damage may happen to leave a valid level, so no exception is fine too; an index
                // or format exception fails the test and is shown in full.
                Assert.True(fault is null or LevelTextException, fault?.ToString());
            },
            iter: 5000);
    }

    [Fact]
    public void TheLetterCodeHoldsZeroToFiftyOne()
    {
        // Small letters are 0 to 25 and capitals 26 to 51, checked in both directions.
        const string Letters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";
        Assert.Equal(Enumerable.Range(0, 52), Letters.Select(EliminateUtility.WordToNumber));
        Assert.Equal(Letters, string.Concat(Enumerable.Range(0, 52).Select(EliminateUtility.NumberToWord)));
    }

    private static EliminateLevelCoverData Read(string text) => EliminateLevelCoverData.ToCoverData(text)!;
}
