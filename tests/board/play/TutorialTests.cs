/*
 * Plays a scripted tutorial of four waves on a fixed board and checks which gestures each wave
 * lets through, that the dim holds still between waves, and that a retry runs without it. Each
 * test builds its own board from Sweets and Keys, then sends pointer input and runs the host in
 * between, since a wave needs frames to come up before it can be acted on.
 */
using static Mellowpop.Board.Tests.Fixtures.HudPlay;

namespace Mellowpop.Board.Tests.Play;

public class TutorialTests
{
    /// <summary>
    /// The waves meet the goals exactly: the swap lines up three reds (Match1) in row 1, and the
    /// hammer takes the one green (Match2) at e2. NoRefill keeps new pieces from adding to either
    /// count.
    /// </summary>
    private const string Keys = NoRefill + """
        goals: { Match1: 3, Match2: 1 }
        tutorial:
          - { text: Collect the sweets shown up here!, point: goals }
          - { text: Swap two sweets to line up three of a kind and they will burst., swap: a2 a1, show: a1:c1 }
          - { text: Take the hammer., booster: Hammer, textAt: c3 }
          - { text: Now smash this leaf!, tap: e2 }
        """;

    [Fact]
    public void EachWaveAllowsOnlyItsOwnActionAndTheLastOneWinsTheLevel()
    {
        List<int> waves = [];
        List<PropType> used = [];
        using var board = new PlayedBoard(Sweets, Keys, facade =>
        {
            facade.AddOnTutoralFinishEvent(waves.Add);
            facade.AddUsedPropEvent(used.Add);
            facade.SetUIPropUsable(true, true, true, true);
            facade.ChangePropCount(PropType.Hammer, 0, 0);
        });
        board.Film("tutorial-0", 0.5f);
        Assert.Equal(["Collect the sweets shown up here!"], board.Overlay.tutoralHint.Texts());
        Assert.True(board.Overlay.tutoralArrow.Active && board.Button(PropType.Hammer).Find("free")!.Active);

        board.Host.Click(new System.Numerics.Vector2(10, 640));
        board.Film("tutorial-1", 0.8f);
        // Neither gesture may count: a1 to a2 is the wanted swap backwards, and the hammer's wave
        // hasn't come yet.
        board.Swipe("a1", "a2");
        board.Select(PropType.Hammer);
        Assert.Equal((30, false), (board.MovesLeft, board.Hud.IsFunctionButtonClicked()));

        board.Swipe("a2", "a1");
        board.Film("tutorial-2", 0.5f);
        board.Select(PropType.Shuffle);
        board.Select(PropType.Hammer);
        board.Film("tutorial-3", 0.4f);
        // A tap on the wrong cell must leave the hammer in hand for e2, or the win never comes.
        board.Tap("c3");
        board.Tap("e2");
        board.RunToWin();

        Assert.Equal([0, 1, 2, 3], waves);
        Assert.Empty(used);
        Assert.False(board.Overlay.tutoralMask.Node.Active);
    }

    [Fact]
    public void TheDimStaysAtRestFromOneWaveToTheNext()
    {
        using var board = new PlayedBoard(Sweets, Keys);
        var dim = board.Overlay.tutoralMask;
        board.Host.Run(1.5f);
        Assert.Equal((true, 1f), (dim.Node.Active, dim.Alpha));

        board.Host.Click(new System.Numerics.Vector2(10, 640));
        List<(bool, float)> steps = [];
        // Each frame is recorded, so that a dip in alpha of a single frame fails too.
        for (int step = 0; step < 20; step++)
        {
            board.Host.Step();
            steps.Add((dim.Node.Active, dim.Alpha));
        }

        Assert.Equal(
            ["Swap two sweets to line up three of a kind and they will burst."], board.Overlay.tutoralHint.Texts());
        Assert.All(steps, shown => Assert.Equal((true, 1f), shown));
    }

    [Fact]
    public void ASecondTryHasNoTutorial()
    {
        using var board = new PlayedBoard(Sweets, Keys);

        board.Facade.Retry(1, 2, LevelDifficulty.Normal);
        board.Settle();
        // The first wave on a fresh board would block this swipe; here it costs one of the 30
        // moves.
        board.Swipe("a1", "a2");

        Assert.Equal(29, board.MovesLeft);
        Assert.False(board.Overlay.tutoralMask.Node.Active);
    }
}
