/*
 * Plays with the boosters and the settings panel as a player would, through the buttons of the
 * display. Select presses a booster's button, a tap on a cell then uses it, and the facade's
 * events and counts show what was charged or offered. Callbacks and stocks that must be in place
 * early are set in the function handed to the board's constructor. The swipe from a2 to a1 used in
 * several tests lines up three pieces in the top row and so spends one move.
 */
using static Mellowpop.Board.Tests.Fixtures.HudPlay;

namespace Mellowpop.Board.Tests.Play;

public class BoosterTests
{
    /// <summary>
    /// The rows of the expected board are joined by slashes. Pieces above a cleared cell fall and
    /// nothing refills, so the gaps end up at the top. Horizon clears the column of the chosen cell
    /// as well as its row, which is why column c is empty there too.
    /// </summary>
    [Theory]
    [InlineData(PropType.Hammer, "b r _ y p/r y r b g/p b p r y/g p y g b/y g b p r")]
    [InlineData(PropType.Vertical, "b r _ y p/r y _ b g/p b _ r y/g p _ g b/y g _ p r")]
    [InlineData(PropType.Horizon, "_ _ _ _ _/b r _ y p/r y _ b g/g p _ g b/y g _ p r")]
    public void ABoosterClearsItsCellsAndCostsOneFromTheStockButNoMove(PropType booster, string expected)
    {
        List<PropType> used = [];
        using var board = new PlayedBoard(Sweets, NoRefill, facade => facade.AddUsedPropEvent(used.Add));
        board.Facade.ChangePropCount(booster, 3, 0);

        board.Select(booster);
        Assert.True(board.Overlay.uiPropMask.Active);
        board.Film($"{booster}-selected", 0.5f);
        // The tap is started without waiting, so that the pictures can be taken while the booster
        // is at work.
        board.StartTap("c3");
        board.Film($"{booster}", 0.2f, 0.4f, 0.6f, 0.8f, 1, 1.3f, 1.55f, 1.8f);
        board.Settle();

        board.AssertBoard(expected.Replace('/', '\n'));
        Assert.Equal([booster], used);
        // One of the three in stock is spent.
        Assert.Equal(["2"], board.Button(booster).Texts());
        Assert.Equal(30, board.MovesLeft);
        Assert.False(board.Overlay.uiPropMask.Active || board.Hud.IsFunctionButtonClicked());
    }

    [Fact]
    public void TheShuffleMovesThePiecesAndAWinDuringItStillComes()
    {
        using var board = new PlayedBoard(Sweets, NoRefill + "goals: { Cookie1: 1 }");
        string before = board.ToString();

        board.Select(PropType.Shuffle);
        board.StartTap("c3");
        board.Film("Shuffle", 0.2f, 0.4f, 0.6f, 0.8f, 1, 1.3f, 1.55f);
        // The goal is met by hand while the shuffle is under way; the win must then wait its turn
        // and not get lost.
        board.Manager.FreshTarget(EliminateItemType.Cookie1, -1, isPreFrush: false);
        board.Settle();

        Assert.NotEqual(before, board.ToString());
        board.RunToWin();
    }

    [Fact]
    public void AnEmptyBoosterIsOfferedForSaleALockedOneDoesNothingAndASecondPressDeselects()
    {
        List<PropType> wanted = [];
        using var board = new PlayedBoard(Sweets, NoRefill, facade =>
        {
            facade.AddBuyPropEvent(wanted.Add);
            // The last switch locks the shuffle, so pressing it neither selects it nor asks for a
            // sale.
            facade.SetUIPropUsable(true, true, true, false);
            facade.ChangePropCount(PropType.Hammer, 0, 0);
            // An empty stock with free time left is still usable: 3700 seconds show as one hour
            // and one minute.
            facade.ChangePropCount(PropType.Horizon, 0, 3700);
        });
        board.SavePicture("booster-badges");

        board.Select(PropType.Hammer);
        board.Select(PropType.Shuffle);
        Assert.Equal([PropType.Hammer], wanted);
        Assert.False(board.Hud.IsFunctionButtonClicked());

        board.Select(PropType.Horizon);
        Assert.True(board.Hud.IsFunctionButtonClicked());
        Assert.Equal(["01h 01m"], board.Overlay.uiHorizon.Texts());
        board.Select(PropType.Horizon);
        Assert.False(board.Hud.IsFunctionButtonClicked());
    }

    [Fact]
    public void FreeTimeThatEndsDuringTheSwingLeavesAnEmptyStockEmpty()
    {
        using var board = new PlayedBoard(Sweets, NoRefill);
        // The two free seconds cover the choice of the hammer but run out before the blow is
        // charged. The stock must then stay at 0, which the add sign shows.
        board.Facade.ChangePropCount(PropType.Hammer, 0, 2);

        board.Use(PropType.Hammer, "c1");

        Assert.Null(board.Item("c1"));
        Assert.True(board.Button(PropType.Hammer).Find("add")!.Active);

        // The lock look offers a sale only to an empty stock, not to one below nothing.
        board.Facade.SetUIPropUsable(true, true, true, true);
        Assert.True(board.Button(PropType.Hammer).Find("add")!.Active);
    }

    [Fact]
    public void InTheLastMovesTheBoosterThatWouldWinCallsAttention()
    {
        const string Keys = NoRefill + "moves: 3\ngoals: { Match6: 1 }";
        // The changed letter puts a piece the goal asks for on the board, so one hammer blow would
        // win.
        using var board = new PlayedBoard(Sweets.Replace("b p r", "b p o"), Keys);

        // This spends one of the three moves, which leaves the level in its last moves.
        board.Swipe("a2", "a1");
        board.Film("prompt", 0.3f);

        Assert.True(board.Button(PropType.Hammer).Find("background/prompt")!.Active);
    }

    [Fact]
    public void OnACoinLevelNoBoosterCallsAttention()
    {
        // The move limit and the swipe match those of the test above, so the goal makes the
        // difference.
        using var board = new PlayedBoard(Sweets, NoRefill + "moves: 3\ngoals: { Coin: 0 }");

        board.Swipe("a2", "a1");

        // No booster wins a coin level: only its last move does.
        PropType[] pointable = [PropType.Hammer, PropType.Horizon];
        Assert.DoesNotContain(pointable, booster => board.Button(booster).Find("background/prompt")!.Active);
    }

    [Fact]
    public void TheSettingsPanelHoldsTheBoardSwitchesTheMusicAndLeaves()
    {
        List<string> heard = [];
        using var board = new PlayedBoard(Sweets, NoRefill, facade =>
        {
            facade.SetMusicAndSound(true, true);
            facade.AddMusicAndSoundChangedEvent((sound, music) => heard.Add($"sound {sound}, music {music}"));
            facade.AddBackButtonClickEvent(() => heard.Add("leave"));
        });
        Assert.False(board.Hud.settingExitButton.Active);
        // The line endings are replaced to indent each row of the drawing, as the block text under
        // the board key requires.
        board.Show(3, $"moves: 9\ngoals: {{ Match6: 1 }}\nboard: |\n  {Sweets.ReplaceLineEndings("\n  ")}");
        board.Settle();

        board.Host.Click(board.Hud.settingUnfoldButton);
        board.Host.Run(1);
        // With the panel open the swipe is ignored, so the count still reads 9 further down.
        board.Swipe("a2", "a1");
        board.Host.Click(board.Hud.settingMusicButton);
        board.SavePicture("settings");
        board.Host.Click(board.Hud.settingExitButton);
        Assert.Equal(["sound True, music False", "leave"], heard);
        Assert.Equal(9, board.MovesLeft);

        // After the exit button the board takes moves again, and the same swipe now costs one.
        board.Swipe("a2", "a1");
        Assert.Equal(8, board.MovesLeft);
    }
}
