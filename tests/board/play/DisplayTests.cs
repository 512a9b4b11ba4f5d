/*
 * Checks what the player sees around the pieces: difficulty skins, the entrance, goal and move
 * counters, the bear, the star bar and the texts. The tests change the state through the manager,
 * facade or display, advance the host by a set time, and read labels, animations and active flags
 * in between. Times matter here, because a number on show may lag behind the value it stands for.
 * The clock moves when the host runs or steps, at 60 steps a second.
 */
using Mellowpop.Engine.Drawing;
using Mellowpop.Engine.Animation;
using Mellowpop.Engine.UI;
using static Mellowpop.Board.Tests.Fixtures.HudPlay;

namespace Mellowpop.Board.Tests.Play;

public class DisplayTests
{
    [Theory]
    [InlineData(LevelDifficulty.Normal, "{ Match1: 8 }", 25)]
    [InlineData(LevelDifficulty.Hard, "{ Match1: 8, Match2: 12, Bomb: 3 }", 50)]
    [InlineData(LevelDifficulty.SuperHard, "{ Match1: 8, Match2: 120, Match3: 40, Match4: 99 }", 100)]
    public void TheDisplayWearsTheLevelsDifficulty(LevelDifficulty difficulty, string goals, int reward)
    {
        using var board = new PlayedBoard(Sweets, $"goals: {goals}", difficulty: difficulty);
        board.Swipe("a2", "a1");
        board.SavePicture($"skin-{difficulty}");

        var hud = board.Hud;
        bool[] panels = [hud.targetPanelNornmal.Active, hud.targetPanelHard.Active, hud.targetPanelSuperHard.Active];
        // Exactly one panel may be active, the one whose position equals the difficulty's number:
        // 1 expects false, true, false.
        Assert.Equal(Enumerable.Range(0, 3).Select(skin => skin == (int)difficulty), panels);
        // The reward is written in advance, while its panel is still hidden.
        Assert.Equal(($"{reward}", false), (hud.bonusNumberGO.Text, hud.bonusRoot.Active));
    }

    [Fact]
    public void TheBoardComesInByItsLooksAloneInTheStepsThatAreSeenAndEndsAtRest()
    {
        using var board = new PlayedBoard("r g b\ny r g\nb y r", "spawn: none");
        var pieces = board.Manager.currentPage.Cells.Select(cell => (cell, piece: cell.GetMatchItem()!)).ToArray();

        board.Facade.ShowEntrance();
        board.Host.Run(0.1f);
        var (bottom, top) = (pieces.First(p => p.cell.hIndex == 0), pieces.First(p => p.cell.hIndex == 2));
        // The entrance moves the inner transform and leaves each piece's node on its cell, so the
        // board's logic sees a board at rest.
        Assert.All(pieces, p => Assert.Equal(p.cell.Node.Position, p.piece.Node.Position));
        // The top row still has further to come than the bottom one.
        Assert.True(top.piece.waveTransform.LocalPosition.Y > bottom.piece.waveTransform.LocalPosition.Y);
        // Pieces are clipped while they come in; the clip has to be gone at the end, or it would
        // go on cutting them.
        Assert.NotNull(top.piece.Node.Require<SortingGroup>().CutTo);
        Assert.True(board.IsQuiet);

        // Steps that catch up unseen, after the board's first drawing took long, leave the looks where they were.
        var looks = pieces.Select(p => p.piece.waveTransform.LocalPosition).ToArray();
        // In this mode time passes without being drawn, and the entrance must not use it up.
        board.Host.IsCatchingUp = true;
        board.Host.Run(0.3f);
        board.Host.IsCatchingUp = false;
        Assert.Equal(looks, pieces.Select(p => p.piece.waveTransform.LocalPosition));

        board.Host.Run(1);
        Assert.All(pieces, p =>
        {
            var cut = p.piece.Node.Require<SortingGroup>().CutTo;
            Assert.Equal((Vector2.Zero, null), (p.piece.waveTransform.LocalPosition, cut));
            Assert.Same(p.piece, p.cell.GetMatchItem());
        });
    }

    [Fact]
    public void AGoalCountsItsItemsAsTheyLandAndIsDoneOnce()
    {
        const EliminateItemType Red = EliminateItemType.Match6;
        List<EliminateItemType> done = [];
        using var board = new PlayedBoard(Sweets, NoRefill + "goals: { Match6: 2 }");
        board.Manager.AddTargetCollectDoneListener(done.Add);
        var hud = board.Hud;
        var tick = hud.oneTargets[0].Child("ok");

        // Announces two items on their way. Counting these the level is won, yet by what has
        // landed it is not, and the two forms of IsWinned tell these apart.
        board.Manager.FreshTarget(Red, 1, isPreFrush: true);
        board.Manager.FreshTarget(Red, 1, isPreFrush: true);
        Assert.True(hud.IsWinned(isJustState: true));
        Assert.False(hud.IsWinned(isJustState: false));

        Land();
        Assert.Equal((1, false), (board.GoalLeft(Red), tick.Active));
        Assert.False(hud.IsWinned(isJustState: false));

        Land();
        // One item more than the goal asked for: the count must stop at 0 and the listener must
        // not hear a second time.
        board.Manager.FreshTarget(Red, -1, isPreFrush: false);
        Assert.Equal((0, true), (board.GoalLeft(Red), tick.Active));
        Assert.Equal([Red], done);
        Assert.True(hud.IsWinned(isJustState: false));

        // A spreading obstacle can add to its own goal again.
        board.Manager.FreshTarget(Red, 1, isPreFrush: false);
        // The tick goes off again as the goal reopens, but the goal has been reported done just
        // once.
        Assert.Equal((1, false, 1), (board.GoalLeft(Red), tick.Active, done.Count));

        // Withdraws the announcement and then lowers the goal itself, so one item is not counted
        // in both.
        void Land()
        {
            board.Manager.FreshTarget(Red, -1, isPreFrush: true);
            board.Manager.FreshTarget(Red, -1, isPreFrush: false);
        }
    }

    [Fact]
    public void AddedMovesAreCountedUpAStepAtATime()
    {
        using var board = new PlayedBoard(Sweets, NoRefill + "moves: 2");
        var counter = board.Hud.interactionShowNormal.Child("interactionCount/normal").Require<Label>();

        board.Manager.AddInteractionCount(5, silent: false);
        // The moves are granted at once, 2 + 5 = 7, while the label has taken its first step.
        Assert.Equal(("3", 7), (counter.Text, board.MovesLeft));
        board.Host.Run(0.5f);
        Assert.Equal("6", counter.Text);
        board.Host.Run(0.5f);
        Assert.Equal("7", counter.Text);

        // A silent addition skips the counting: 7 + 2 shows as 9 straight away.
        board.Manager.AddInteractionCount(2, silent: true);
        Assert.Equal("9", counter.Text);
    }

    [Fact]
    public void AGoalsNumberRollsDownToWhatIsLeftAndJumpsUp()
    {
        const EliminateItemType Red = EliminateItemType.Match6;
        using var board = new PlayedBoard(Sweets, NoRefill + "goals: { Match6: 30 }");
        var number = board.Hud.oneTargets[0].Child("number").Require<Label>();
        List<string> shown = [];

        board.Manager.FreshTarget(Red, -20, isPreFrush: false);
        Watch(seconds: 1.5f);
        // The roll starts in steps of three and slows to ones, so a drop of 20 takes twelve
        // changes.
        Assert.Equal("27 24 22 20 18 16 15 14 13 12 11 10", string.Join(' ', shown));

        shown.Clear();
        // A rise is shown in a single change, 10 + 5 = 15.
        board.Manager.FreshTarget(Red, 5, isPreFrush: false);
        Watch(seconds: 0.5f);
        Assert.Equal(["15"], shown);

        // Steps frame by frame and notes each new text, so a number shown for a single frame is
        // caught too.
        void Watch(float seconds)
        {
            var last = number.Text;
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                board.Host.Step();
                if (number.Text != last)
                {
                    shown.Add(last = number.Text);
                }
            }
        }
    }

    [Fact]
    public void InTheLastMovesTheCounterBreathesAndWithNoneLeftTheBearGivesUp()
    {
        using var board = new PlayedBoard(Sweets, "moves: 2");
        var counter = board.Hud.interactionShowNormal.Require<Animator>();
        var bear = board.Hud.bearRootGO.Child("scale/skeleton").Require<Skeleton>();

        board.Swipe("a2", "a1");
        Assert.Equal(("breath", "idle1"), (counter.CurrentState, bear.Current(0)?.Clip.Name));

        // Spends the last move; the board refills here, so that a hinted move can be found.
        board.StartHintedMove();
        board.Settle();
        Assert.Equal(("idle", "fail"), (counter.CurrentState, bear.Current(0)?.Clip.Name));
        // The loss is reported some time after the board has settled, so it has to be waited for.
        board.RunUntil(() => board.IsLossReported, "the loss");
    }

    [Theory]
    [InlineData(LevelDifficulty.Hard, 25, 2, "11 21 30", 0.80606467f)]
    [InlineData(LevelDifficulty.Hard, 70, 6, "11 21 31", 1)]
    [InlineData(LevelDifficulty.Normal, 45, 3, "11 21 31", 1)]
    public void TheStarBarGrowsToTheScoreAndLightsTheStarsOnTheWay(
        LevelDifficulty difficulty, int score, int stars, string lit, float filled)
    {
        using var board = new PlayedBoard(Sweets, difficulty: difficulty);
        var root = board.Hud.starRootGO;

        // A score of 25 lies between the second mark at 20 and the third at 30, hence two stars;
        // 70 is beyond the last mark and must stop at a full bar.
        board.Hud.OnScoreChanged([10, 20, 30, 40, 50, 60], score, stars);
        board.Host.Run(0.4f);
        // The bar is still growing and has passed the first star in every case, whatever the final
        // score.
        Assert.Equal("11 20 30", LitStars());
        board.Host.Run(2);

        Assert.Equal(lit, LitStars());
        // The width is a fixed 12.69 plus the filled share of 431.02: a full bar measures 443.71,
        // the partly filled one about 360.12.
        Assert.Equal(12.69f + (filled * 431.02f), root.Child("progress_bar_normal").Require<UiRect>().Size.X, 0.01f);

        // Writes each star as its number followed by 1 if lit or 0 if not, so 21 means that star 2
        // is lit.
        string LitStars() => string.Join(' ', Enumerable.Range(1, 3).Select(star => root.Child($"star{star}1").Active
            ? $"{star}1"
            : $"{star}0"));
    }

    [Fact]
    public void TheBoardSpeaksEachLanguageInItsOwnWordsAgainAfterAnother()
    {
        using var board = new PlayedBoard(Sweets);
        // The query is lazy: each language is set and read in turn when ToArray runs below. The
        // second German reading shows that English has not replaced the words for good.
        var said = "de en de".Split(' ').Select(language =>
        {
            board.Speak(language);
            return board.Manager.GetLocalizationTextByID(BoardTexts.Moves);
        });
        Assert.Equal(["Züge", "Moves", "Züge"], said.ToArray());
    }

    [Fact]
    public void EveryTextFitsItsPlaceInEveryLanguage()
    {
        using var board = new PlayedBoard(Sweets, prepare: facade => facade.SetTapToContinue(true, true));
        foreach (string language in "en chSi chTr jp de ru fr kr ita es".Split(' '))
        {
            board.Speak(language);
            // The level restarts after the language is set, and the closing texts are then brought
            // up so that they are measured too.
            board.Facade.Retry(1, 1, LevelDifficulty.Normal);
            board.Overlay.PlayLevelCompleteAnimation();
            board.Overlay.PlayTapToContinue();

            // The search starts above the UI root and takes in hidden labels, so texts not on show
            // at this moment are checked as well.
            var labels = board.Manager.uiRoot.Parent!.GetAllInChildren<Label>(includeInactive: true);
            // Comparing the texts themselves makes a failure name the ones that do not fit, each
            // of them once.
            Assert.Empty(labels.Where(label => label.Overflows).Select(label => label.Text).Distinct().ToArray());
        }
    }
}
