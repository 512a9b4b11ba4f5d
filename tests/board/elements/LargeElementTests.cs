/*
 * Checks elements that fill several cells, from bottles and boxes to stripes and lightning.
 * ElementBench.Under puts the drawn element, E, above a row of cells where moves are played. Play
 * makes one move for each character: a letter for a match of that colour, a bar for a blast.
 * PlayedBoard is used directly where a test needs its own rows or options. Tests then read the
 * goal counts, the number of items of a kind, or the drawn board.
 */
using Mellowpop.Engine.Animation;
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Tests.Elements;

public sealed class LargeElementTests
{
    private const string Square = "E E - -\nE E - -";

    /// <summary>
    /// Each digit is the total counted after the move in the same place. HardBottles, for example,
    /// gives 0 for the match and then 1 to 8 for its eight blasts.
    /// </summary>
    [Theory]
    [InlineData("Bottles", "r|rg", "2468")] // Every cell that a move reaches gives a bottle.
    [InlineData("HardBottles", "r||||||||", "012345678")]
    [InlineData("Coke", "r|r|gbyr", "00123456")] // Only a blast lifts the lid.
    [InlineData("Icecream", "grrrb|by", "01223456")] // The blast eats the first scoop left, a yellow one.
    [InlineData("WhackAMole", "r|gb", "1234")]
    [InlineData("UFO", "r|||", "0001")]
    [InlineData("IceGenerator", "r|gby", "00001")]
    [InlineData("BearGenerator", "r|gby", "00001")]
    [InlineData("ChickenTarget", "rgb||r|||||", "00000000001")] // Two chicks a move; the hen takes only blasts.
    public void ASquareElementCountsItsHitsAndLeavesWithTheLast(string kind, string moves, string counted)
    {
        using var board = ElementBench.Under(Square, kind, $"{kind}: 9");
        var goal = Enum.Parse<EliminateItemType>(kind);

        // Select is lazy, so no move is played here. The moves run once, when the string is joined
        // below, and the check that the element is gone has to come after that.
        var seen = moves.Select(move =>
        {
            // The element must still stand before every move, the last included, so it can't leave
            // early.
            Assert.NotNull(board.Item("b1")?.itemController);
            board.Play($"{move}");
            return 9 - board.GoalLeft(goal);
        });

        Assert.Equal(counted, string.Concat(seen));
        Assert.Null(board.Item("b1")?.itemController);
    }

    [Fact]
    public void AUFOBlastsTheWholePage()
    {
        using var board = ElementBench.Under("E E - #\nE E - #", "UFO", "ObstacleOne: 9", "'#': ObstacleOne");
        // Column d is cut off from the UFO by a gap, yet both obstacles there and the whole row
        // below must go.
        board.Play("|||");
        board.AssertBoard("_ _ - _\n_ _ - _\n_ _ _ _");
    }

    [Fact]
    public void AnIceGeneratorAddsWhatItLaysToTheGoal()
    {
        using var board = ElementBench.Under(Square, "IceGenerator", "UnderGrass1: 1");
        board.Play("rgbyr");
        // Six pieces of under-grass were laid, and each one raises the goal: 1 and 6 make 7.
        Assert.Equal((6, 7), (board.Count(UnderGrass2), board.GoalLeft(UnderGrass1)));
    }

    [Fact]
    public void ABearGeneratorThrowsTheThreeThatItShows()
    {
        using var board = ElementBench.Under(Square, "{ item: BearGenerator, state: 5 }", "DoughNut: 3");
        board.Play("rgbyr");
        // One DoughNut and two DoughNut1 make up the three that were thrown.
        Assert.Equal((1, 2), (board.Count(DoughNut), board.Count(DoughNut1)));
    }

    /// <summary>
    /// With rg the bulb starts on r. The g misses and turns it to g, the r misses and turns it
    /// back, then r and the blast count: two lamps. With no colours only the blast counts.
    /// </summary>
    [Theory]
    [InlineData("colors: rg", "grr|", 2)] // Its colour changes with each move.
    [InlineData("colors: []", "rgb|", 1)]
    public void ABulbTakesBlastsAndTheColourThatItShows(string colours, string moves, int lamps)
    {
        using var board = ElementBench.Under(
            "E E E -\nE E E -\nE E E -", $"{{ item: Bulb, {colours} }}", "Bulb: 9");
        board.Play(moves);
        Assert.Equal(9 - lamps, board.GoalLeft(Bulb));

        // The bulb has six lamps, so this plays just enough blasts to finish it, and the goal ends
        // at 9 less 6.
        board.Play(new string('|', 6 - lamps));
        Assert.Equal((3, 0), (board.GoalLeft(Bulb), board.Count(BulbListener)));
    }

    [Fact]
    public void AMoleComesBackAfterAMoveThatMissedTheCheese()
    {
        using var board = ElementBench.Under("- E E -\n- E E -", "WhackAMole", "WhackAMole: 4");
        board.Play("rg");
        Assert.Equal(2, board.GoalLeft(WhackAMole));
        // The moles stand in columns b and c with nothing above column a, so these blasts miss
        // them. The goal climbs back from 2 to 4.
        board.Play("|||");
        Assert.Equal(4, board.GoalLeft(WhackAMole));
    }

    [Fact]
    public void ASlotMachinePaysForThreeHitsInARowAndChangesItsPrizeAfterAMiss()
    {
        using var board = ElementBench.Under(Square, "{ item: Slots, gives: '!*' }", "Match1: 99");
        board.Play("r|rg");
        // A blast in column d misses the machine. That breaks the run and moves the prize on from
        // the first sign in gives to the second.
        board.Lay("d3", Vertical);
        board.Tap("d3");
        board.Play("rg");
        Assert.Equal(4, board.Count(SlotsListener));

        // With r and g this is the third hit since the miss, so the machine pays three bombs.
        // RunUntil is needed because they arrive after the move.
        board.Play("b");
        board.RunUntil(() => board.Count(Bomb) == 3, "the payout");
        Assert.Equal(0, board.Count(SlotsListener));
    }

    /// <summary>
    /// The lives are the blasts that the box takes. It must stand after all but one of them, and
    /// the last leaves the given number of cells of the smaller thing.
    /// </summary>
    [Theory]
    [InlineData("FishBiscuitBox", "E E _ _\nE E _ _", 4, "FishBiscuitBoxMoveListener", 4)]
    [InlineData("Diaper6", "E E _ _\nE E _ _", 3, "DiaperListener", 4)]
    [InlineData("Diaper3", "E - - -\nE - - -", 2, "Diaper1", 2)]
    public void ABoxBreaksIntoSmallerThings(string kind, string rows, int lives, string content, int cells)
    {
        using var board = ElementBench.Under(rows, kind, "Match1: 99");
        var box = board.Item("a1")!.itemController!;
        board.Play(new string('|', lives - 1));
        Assert.True(box.IsStanding);
        board.Play("|");
        Assert.Equal(cells, board.Count(Enum.Parse<EliminateItemType>(content)));
    }

    [Fact]
    public void AFishBoxWalledInOnEverySideStillGivesItsFourBiscuits()
    {
        // Blasts would break the walls, so a hammer strikes.
        using var board = new PlayedBoard(
            "E E[\nE' E['", "spawn: none\nslide: false\ngoals: { FishBiscuit: 9 }\nlegend: { E: FishBiscuitBox }");
        for (var blow = 0; blow < 4; blow++)
        {
            board.Manager.reactions.HammerReaction(board.Cell("a1"));
            board.Settle();
        }

        Assert.Equal(0, board.Count(FishBiscuitBoxMoveListener));
        // A biscuit may stay on the board or be collected at once, so both are added up: those
        // standing and those that left the goal of 9.
        Assert.Equal(4, board.Count(FishBiscuit) + 9 - board.GoalLeft(FishBiscuit));
    }

    [Fact]
    public void ANarrowFishBoxFallsAsOneAndGivesTwoBiscuits()
    {
        // Below b1 the cell is empty, but the obstacle at a2 holds up the other half, so the box
        // waits. Once the blast has cleared a2, both halves go down together.
        using var board = new PlayedBoard(
            "E E\n# _\n| |", "spawn: none\nslide: false\nlegend: { E: FishBiscuitBoxHorizon, '#': ObstacleOne }");
        board.Tap("a3");
        board.AssertBoard("_ _\nE E\n_ |");
        board.Tap("b3");
        Assert.Equal((0, 2), (board.Count(FishBiscuitBoxMoveListener), board.Count(FishBiscuit)));
    }

    [Fact]
    public void AFallingPartWithNoCellToGoToKeepsItsOwn()
    {
        // The two parts in column a fall one cell. The part at b1 has no cell below it and stays,
        // though the element is pulled apart.
        using var board = new PlayedBoard(
            "E E\nE -\n_ -", "spawn: none\nlegend: { E: { item: FishBiscuitBoxVertical, area: any } }");
        board.AssertBoard("_ E\nE -\nE -");
    }

    /// <summary>
    /// The pack unrolls at right angles to its length. The flat one covers a and b in three rows,
    /// the row of moves included, which makes 6. The upright one covers four cells of row 1 and its
    /// own a2, which makes 5.
    /// </summary>
    [Theory]
    [InlineData("GrassPackHorizon2", "_ _ - _\nE E - -", 6)]
    [InlineData("GrassPackVertical2", "E _ _ _\nE - - -", 5)]
    public void AGrassPackUnrollsAcrossItsLength(string kind, string rows, int grass)
    {
        using var board = ElementBench.Under(rows, kind, "Grass: 9");
        board.Play("rg");
        board.Host.Run(1);
        Assert.Equal(9 - grass, board.GoalLeft(Grass));
    }

    [Fact]
    public void APenguinFallsInItsIceAndLeavesOnceWithoutIt()
    {
        using var board = new PlayedBoard(
            "_ E E\n_ E E\n_ _% _%", "spawn: none\nslide: false\ngoals: { Penguin: 2 }\nlegend: { E: Penguin }");
        // Each blast along row 3 takes one of three layers of ice. The board is compared before
        // each blast, so the penguin has to stay until the third.
        for (int ice = 3; ice > 0; ice--)
        {
            board.AssertBoard("_ _ _\n_ E E\n_ E E");
            board.Lay("a3", Horizon);
            board.Tap("a3");
        }

        board.AssertBoard("_ _ _\n_ _ _\n_ _ _");
        board.Host.Run(3);
        Assert.Equal(1, board.GoalLeft(Penguin)); // It stood on two exits.
    }

    [Fact]
    public void ACollectorHidesItsCellsUntilItIsFullAndLeavesTheRestToTheGoal()
    {
        using var board = ElementBench.Under(
            "Eb Ey - -", "{ item: Collector, collect: Match1, count: 4 }", "Match1: 9");
        // The first r gives the collector 3 of its 4. The blast and the g add nothing, and the b
        // and y below stay covered.
        board.Play("r|g");
        board.AssertBoard("Eb Ey - -\n_ _ _ o");
        board.Play("r");
        board.AssertBoard("_ _ - -\nb y _ o");
        // The second r brings three more: one fills the collector and two go to the goal, 9 to 7.
        Assert.Equal(7, board.GoalLeft(Match1));
    }

    [Theory]
    [InlineData("Right", "E E # #")]
    [InlineData("Left", "# # E E")]
    [InlineData("Up", "# - - -\nE - - -\nE - - -")]
    [InlineData("Down", "E - - -\nE - - -\n# - - -\n- - - _")]
    public void AFullCollectRocketClearsItsLineWhateverTheLives(string way, string rows)
    {
        using var board = ElementBench.Under(
            rows, $"{{ item: CollectRocketBlue{way}, count: 4 }}", "Match1: 99", "'#': ObstacleFive");
        // The first b gives 3 of 4 and the r gives nothing, so the rocket still waits with both
        // its cells.
        board.Play("br");
        Assert.Equal(2, board.Count(CollectRocketListener));
        // The fourth blue launches it. One pass must remove the obstacles, although their kind
        // takes more than one ordinary hit.
        board.Play("b");
        board.Host.Run(2);
        Assert.Equal((0, 0), (board.Count(CollectRocketListener), board.Count(ObstacleFive)));
    }

    [Fact]
    public void ACollectRocketWithoutADirectionLaunchesNothing()
    {
        // Only broken level data could make one, so a piece stands in for it.
        using var board = new PlayedBoard("r g b\ng b r", "spawn: none");
        var rocket = board.Item("b1")!;
        rocket.itemType = CollectRocket;

        board.Manager.CollectRocketLaunch(rocket);
        board.Settle();

        // A launch that goes nowhere must leave no cell locked, or the pieces above it could not
        // fall. The six pieces must also survive.
        Assert.DoesNotContain(board.Manager.currentPage.Cells, cell => cell.IsFallLocked());
        Assert.Equal(6, board.Manager.currentPage.Cells.Count(cell => cell.GetMatchItem() is not null));
    }

    [Fact]
    public void ASoftStripeIsEatenFromItsFarEndAndCountsOnce()
    {
        using var board = ElementBench.Under("E E E -", "PraloStripeSoftRight", "PraloStripeSoft: 2");
        board.Play("r");
        board.Host.Run(1);
        // The stripe points right, so its far end is c1, and one match eats only that cell.
        board.AssertBoard("E E _ -\n? ? ? ?");
        board.Play("g");
        // The second match eats the rest. The goal changes only when the rabbit arrives, so the
        // test waits for the count and not for the empty cells.
        board.RunUntil(() => board.GoalLeft(PraloStripeSoft) == 1, "the rabbit to arrive");
        board.AssertBoard("_ _ _ -\n? ? ? ?");
    }

    [Fact]
    public void AHardStripeTakesOnlyBlasts()
    {
        using var board = ElementBench.Under("E - - -\nE - - -\nE - - -", "PraloStripeHardUp", "PraloStripeHard: 2");
        // The match does nothing. The blast takes a1, the far end of a stripe that points up.
        board.Play("r|");
        board.Host.Run(1);
        board.AssertBoard("_ - - -\nE - - -\nE - - -\n? ? ? ?");
        board.Play("|");
        board.Host.Run(1);
        Assert.Equal((1, 0), (board.GoalLeft(PraloStripeHard), board.Count(PraloStripeHardListener)));
    }

    [Fact]
    public void TheLastMoveWinsWhenItsBitesWillFinishTheStripe()
    {
        using var board = new PlayedBoard(
            "E E E E\n* _ _ _",
            "moves: 1\nspawn: none\ngoals: { PraloStripeHard: 1 }\nlegend: { E: PraloStripeHardRight }");
        var stripe = board.Item("a1")!.itemController!;
        // StartTap spends the only move without waiting for it to settle. The two bites are then
        // queued with different reaction indexes, so the verdict comes due while the stripe is
        // still being eaten.
        board.StartTap("a2");
        stripe.FromListenerDestroy(Bomb, null, 1001);
        stripe.FromListenerDestroy(Bomb, null, 1002);

        board.RunUntil(() => board.IsOver, "the verdict");

        Assert.True(board.Manager.isWin);
    }

    [Fact]
    public void APhonographHoldsOneMorePieceAfterEachMoveUntilItIsHit()
    {
        using var board = ElementBench.Under("- E b y\n- - - -", "Phonograph", "Match1: 99");
        // A held piece shows only in that its cell can't be switched. Joining the names gives an
        // empty string when nothing is held.
        string Held() => string.Concat(new[] { "c1", "d1" }.Where(cell => !board.Cell(cell).CanSwitch()));
        board.Play("r");
        Assert.Equal("c1", Held());
        // The line ends at d1, so the second r has nothing more to hold.
        board.Play("rr");
        Assert.Equal("c1d1", Held());

        // This blast strikes only d1, the last held cell, yet it must free c1 as well.
        board.Lay("d3", Vertical);
        board.Tap("d3");
        Assert.Equal("", Held());
    }

    [Fact]
    public void AChargeLightningNeedsItsBatteriesAndTwoHitsAndThenStrikesEveryObstacle()
    {
        using var board = ElementBench.Under(
            "E E - #\nE E - -\nE E z -", "{ item: ChargeLightning, count: 1 }", "ChargeLightning: 2",
            "'#': ObstacleOne, z: ChargeLightningBattery");
        Assert.Equal(1, board.Count(ChargeLightningBattery));
        // The battery still stands, so this direct blast doesn't count towards the two hits.
        board.Play("|");
        board.Lay("d4", Horizon);
        board.Tap("d4");
        board.Play("r");
        // After the blast along row 4 and the r, one hit is still missing: the obstacle stands and
        // the goal is untouched.
        Assert.Equal((1, 2), (board.Count(ObstacleOne), board.GoalLeft(ChargeLightning)));

        board.Play("g");
        Assert.Equal((0, 1), (board.Count(ObstacleOne), board.GoalLeft(ChargeLightning)));
        Assert.Equal(0, board.Count(ChargeLightningListener));
    }

    [Fact]
    public void AFragstoneStaysUntilItsLastLeafIsGone()
    {
        using var board = ElementBench.Under("E E - -", "Fragstone", "Fragstone: 2");
        // Four hits leave two leaves, and the stone counts only when the fifth has cleared them.
        board.Play("|||r");
        Assert.Equal((2, 2), (board.GoalLeft(Fragstone), board.Count(FragstoneLeaf)));
        board.Play("g");
        Assert.Equal((1, 0), (board.GoalLeft(Fragstone), board.Count(FragstoneLeaf)));
    }

    [Fact]
    public void ALetterFliesWhenAllThatLiesOnItIsGone()
    {
        using var board = new PlayedBoard(
            "Eu EU =",
            "spawn: none\ngoals: { Letter: 2 }\nlegend: { E: Letter2x1, u: UnderGrass1, U: UnderGrass2 }");
        // The row blast clears UnderGrass1 but only weakens UnderGrass2, so the letter stays. The
        // second blast clears that too.
        board.Tap("c1");
        Assert.Equal(2, board.GoalLeft(Letter));
        board.Lay("c1", Horizon);
        board.Tap("c1");
        Assert.Equal(1, board.GoalLeft(Letter));
    }

    [Fact]
    public void ElementsOfALaterPageShowAsTheyWereSetUp()
    {
        // The first page is won by a single r, so the elements under test are built by the change
        // of page and not at the start.
        using var board = new PlayedBoard(null, """
            spawn: none
            legend:
              S: PraloStripeHardRight
              C: { item: Collector, collect: Match1, count: 3 }
              P: { item: Phonograph, path: R }
            pages:
              - { board: "r =", goals: { Match1: 1 } }
              - board: |
                  C S S S S
                  C _ _ _ _
                  C P b g _
            """);
        board.Tap("b1");
        board.RunUntil(() => board.Count(Phonograph) == 1, "the second page");
        board.Settle();

        static string? State(EliminateItem? listener) =>
            listener!.itemController!.Node.GetInChildren<Animator>(false)!.CurrentState;
        // The states follow the set-up: four cells of stripe give idle4 and a count of 3 gives
        // idle3.
        Assert.Equal(("idle4", "idle3"), (State(board.Item("b1")), State(board.Item("a1", EliminateLayer.Up1))));
        // The phonograph's path is one step long, so it already holds c3 and leaves d3 free.
        Assert.Equal((false, true), (board.Cell("c3").CanSwitch(), board.Cell("d3").CanSwitch()));
    }

    /// <summary>
    /// A wafer keeps its cracks cell by cell, so a hit that names no listener can't be placed:
    /// nothing counts and all four cells stay.
    /// </summary>
    [Fact]
    public void AnElementThatNeedsToKnowTheListenerIgnoresAHitWithoutOne()
    {
        using var board = ElementBench.Under(Square, "WaferBiscuits", "WaferBiscuits: 9");
        board.Item("a1")!.itemController!.FromListenerDestroy(Bomb, null, 1);
        board.Settle();
        Assert.Equal((9, 4), (board.GoalLeft(WaferBiscuits), board.Count(WaferBiscuitsListener)));
    }
}
