/*
 * Plays the challenge through its windows: invitation, start, arena with its heads and stars, and
 * settlement. Some tests follow the flow and check which window comes next, that the opener is
 * answered once and that the coins are paid once. Others measure the layout, both at rest and
 * frame by frame while a step plays. To reach a given step they call the service directly, where
 * GameWinCalculate or GameLoseCalculate leaves a step to show, and OnChangeResiduePlayerNum with
 * OnPlayAnimFinishListener marks it as shown. Start returns once the service reports the challenge
 * open.
 */
using System.Globalization;
using Mellowpop.Client.Events;
using Mellowpop.Engine.Maths;
using Mellowpop.Journeys.Tests;
using Mellowpop.Journeys.Tests.Level;
using State = Mellowpop.Client.Events.CalderaService.ActvityStateType;

namespace Mellowpop.Journeys.Events;

public sealed class DailyChallengeWindowTests
{
    private const int Level = 30;
    private static readonly EliminateStatisticsData NewLevel = new() { isUpgraded = true };

    [Fact]
    public void ThePopupStepInvitesStartsTheRunAndEndsOnlyWhenTheMainWindowHides()
    {
        using var driver = Start("2026-03-04T18:00:00Z");
        // The list gains an entry per answer from the step, so its length tells both whether and
        // how often it finished.
        var (challenge, step, finished) = (Challenge(driver), new CalderaFlowProcessor(), new List<int>());
        step.SetFlowProcessorEvent(_ => finished.Add(1));
        Assert.True(step.NeedToProcess());

        step.Process();
        driver.WaitFor(UIWindowNameType.CalderaTipWindow);
        driver.Click(UIWindowNameType.CalderaTipWindow, "play");
        driver.WaitFor(UIWindowNameType.CalderaStartActivityWindow);
        // The run is already active with its hundred players when the start window appears, before
        // its button is clicked.
        Assert.Equal((State.Activity, 100), (challenge.ActivityStageType, challenge.CurrentPlayerNum));
        driver.Run(3);
        driver.Click(UIWindowNameType.CalderaStartActivityWindow, "next");
        driver.WaitFor(UIWindowNameType.CalderaWindow);
        // Two windows have come and gone, but the popup queue must stay held while the main window
        // is up.
        Assert.Empty(finished);

        driver.Run(1);
        driver.Click(UIWindowNameType.CalderaWindow, "close");
        driver.RunUntil(() => !driver.Shows(UIWindowNameType.CalderaWindow));
        Assert.Single(finished);
        // With the run started there is nothing left to invite to, so the step would be skipped
        // next time.
        Assert.False(step.NeedToProcess());
    }

    [Fact]
    public void ClosingTheStartWindowAfterTheServersMidnightOpensNothingAndStillAnswersTheOpener()
    {
        using var driver = Start("2026-03-05T07:59:40Z");
        var challenge = Challenge(driver);
        int answered = 0;
        // Opening this window is what starts the run, as the state check two lines on shows.
        driver.Windows.OpenCalderaStartActivityWindow(_ => answered++);
        driver.WaitFor(UIWindowNameType.CalderaStartActivityWindow);
        Assert.Equal(State.Activity, challenge.ActivityStageType);

        // From 07:59:40 UTC, 25 seconds lead to five past the server's midnight at 08:00, so the
        // run ends under the open window.
        driver.Run(25);
        Assert.Equal(State.OpenActivity, challenge.ActivityStageType);
        driver.Click(UIWindowNameType.CalderaStartActivityWindow, "next");
        driver.RunUntil(() => !driver.Shows(UIWindowNameType.CalderaStartActivityWindow));
        driver.Run(1);

        // The callback must still come, or whoever opened the window would wait for ever.
        Assert.Equal(1, answered);
        Assert.False(driver.Shows(UIWindowNameType.CalderaWindow));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWonRunIsSettledOnceWhetherItsLastStepIsPlayedOrWasShownBeforeTheGameEnded(bool lastStepShown)
    {
        using var driver = Start("2026-03-04T18:00:00Z");
        var challenge = Challenge(driver);
        challenge.OnStartActivityListener();
        for (var win = 0; win < 7; win++)
        {
            challenge.GameWinCalculate(Level, NewLevel);
        }

        // This is the state of a player who saw the last step but had not been paid when the game
        // ended. The window then has no step to play and must go to the settlement all the same.
        if (lastStepShown)
        {
            challenge.OnChangeResiduePlayerNum();
            challenge.OnPlayAnimFinishListener();
        }

        int coins = driver.Game.KnapsackItemMgr.GetCurPlayerCoins();
        int hidden = 0;
        driver.Windows.OpenCalderaWindow(_ => hidden++);
        driver.WaitFor(UIWindowNameType.CalderaSettlementWindow);
        // The share depends on the number of players left, so it is worked out after the window
        // has made its last draw.
        int share = challenge.CalculateRewardCoinNum();

        Assert.Equal((State.Finish, 7), (challenge.ActivityStageType, challenge.CurrentPlayAnimIndex));
        // Between 4 and 12 winners share 10000 coins, which gives 833 to 2500 each.
        Assert.InRange(share, 10000 / 12, 10000 / 4);
        // The coins are already in the balance while the settlement window is still up; the click
        // and the closing below must add nothing.
        Assert.Equal(coins + share, driver.Game.KnapsackItemMgr.GetCurPlayerCoins());
        driver.Run(2);
        driver.Click(UIWindowNameType.CalderaSettlementWindow, "next");
        driver.RunUntil(() => !driver.Shows(UIWindowNameType.CalderaWindow));
        Assert.Equal(1, hidden);
        Assert.Equal(coins + share, driver.Game.KnapsackItemMgr.GetCurPlayerCoins());
    }

    // A kill while the share counts up keeps it, once: the next start shows the challenge won and pays nothing more.
    [Theory]
    [InlineData(0)]
    [InlineData(0.05f)]
    [InlineData(0.5f)]
    [InlineData(1.2f)]
    [InlineData(2)]
    public void AShareKilledAsItCountsUpIsKeptOnce(float delay)
    {
        using var driver = Start("2026-03-04T18:00:00Z");
        var challenge = Challenge(driver);
        challenge.OnStartActivityListener();
        for (var win = 0; win < 7; win++)
        {
            challenge.GameWinCalculate(Level, NewLevel);
        }

        // The setup has to reach the backend before the coins are noted, so that the kill tests
        // the payment and not the wins before it.
        driver.AwaitBackend();
        int coins = driver.Game.KnapsackItemMgr.GetCurPlayerCoins();
        driver.Windows.OpenCalderaWindow(null);
        driver.WaitFor(UIWindowNameType.CalderaSettlementWindow);
        int share = challenge.CalculateRewardCoinNum();
        // The delays put the kill at different points, from the moment the settlement window shows
        // to two seconds later.
        driver.Run(delay);

        driver.Kill();
        driver.AwaitBackend();
        // The service is fetched again through the driver, since the state has to come from the
        // game as started after the kill.
        Assert.Equal((State.Finish, coins + share), (Challenge(driver).ActivityStageType, driver.Coins));
        driver.Windows.OpenCalderaWindow(null);
        driver.Run(3);
        // A finished challenge opens its window without a settlement, so there is no second way to
        // the share.
        Assert.False(driver.Shows(UIWindowNameType.CalderaSettlementWindow));
        Assert.Equal(coins + share, driver.Coins);
    }

    /// <summary>After a loss the window tells how long until the next try: the lock's half hour, or the time to
    /// the server's midnight when that comes first.</summary>
    [Theory]
    [InlineData("2026-03-04T18:00:00Z", "29:5")]
    [InlineData("2026-03-05T07:50:00Z", "09:5")]
    public void AWindowShowsALostStepWithoutADrawTheTimeToTheNextTryAndThePopupsThenLeaveTheChallengeAlone(
        string utc, string retryIn)
    {
        using var driver = Start(utc);
        var challenge = Challenge(driver);
        challenge.OnStartActivityListener();
        challenge.GameWinCalculate(Level, NewLevel);
        challenge.GameWinCalculate(Level, NewLevel);
        challenge.GameLoseCalculate();
        // Noted after the loss, which has already set the number; showing the lost step must not
        // draw again.
        int left = challenge.CurrentPlayerNum;

        driver.Windows.OpenCalderaWindow(null);
        var window = (CalderaWindow)driver.WaitFor(UIWindowNameType.CalderaWindow);
        driver.Run(3);

        Assert.True(window.retryCountdownText.Node.ActiveInTree);
        // From 18:00 the half hour applies and reads 29:5x after a few seconds. From 07:50
        // midnight is ten minutes off and comes first, giving 09:5x. Leaving out the last digit
        // allows for the seconds spent opening the window.
        Assert.StartsWith(retryIn, window.retryCountdownText.Text);
        // Two wins and the loss make step 3, and after three seconds the window has shown it.
        Assert.Equal(
            (3, 3, left), (challenge.CurrentPlayLevel, challenge.CurrentPlayAnimIndex, challenge.CurrentPlayerNum));
        // A lost challenge under its lock gives the popup queue nothing to do.
        Assert.False(new CalderaFlowProcessor().NeedToProcess());
    }

    [Fact]
    public void TheWonAndLostWindowsShowTheChallengesStepFirstAndComeAfterIt()
    {
        using var driver = Start("2026-03-04T18:00:00Z");
        var challenge = Challenge(driver);
        challenge.OnStartActivityListener();
        driver.Win(Level);
        driver.WaitFor(UIWindowNameType.SuccessWindow);
        driver.Run(6);
        driver.Click(UIWindowNameType.SuccessWindow, "continue");
        driver.WaitFor(UIWindowNameType.CalderaWindow);
        // The challenge's window lies over the won window, which stays up until the step has been
        // seen.
        Assert.True(driver.Shows(UIWindowNameType.SuccessWindow));
        driver.Run(3);
        driver.Click(UIWindowNameType.CalderaWindow, "close");
        driver.WaitForState(GameState.MainMenu);
        // The one win has been counted and shown, so the loss that follows has a single new step
        // to play.
        Assert.Equal((1, 1), (challenge.CurrentPlayLevel, challenge.CurrentPlayAnimIndex));

        driver.Game.StartGame(new() { level = Level + 1 });
        driver.WaitForBoard();
        driver.Game.OnGameFail();
        driver.WaitFor(UIWindowNameType.CalderaWindow);
        // After a loss the order is stricter: the failure window may not appear until the
        // challenge's window is closed.
        Assert.False(driver.Shows(UIWindowNameType.FailureWindow));
        driver.Run(3);
        driver.Click(UIWindowNameType.CalderaWindow, "close");
        driver.WaitFor(UIWindowNameType.FailureWindow);
        Assert.Equal(
            (State.Fail, 2, 2),
            (challenge.ActivityStageType, challenge.CurrentPlayLevel, challenge.CurrentPlayAnimIndex));
    }

    /// <summary>
    /// The band under the arena holds "tap to continue" while a step plays and a hint when none does: after a win
    /// already shown, with a win still to show, and after a loss already shown.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheBandUnderTheArenaHoldsTheContinueButtonOrAHint(bool pending, bool lost)
    {
        using var driver = Start("2026-03-04T18:00:00Z");
        var challenge = Challenge(driver);
        challenge.OnStartActivityListener();
        challenge.GameWinCalculate(Level, NewLevel);
        // A pending win is left unshown. Otherwise the win is shown first, and a loss, if asked
        // for, gets a showing of its own, so that no step remains to play.
        if (!pending)
        {
            ShowAndClose();
            if (lost)
            {
                challenge.GameLoseCalculate();
                ShowAndClose();
            }
        }

        driver.Windows.OpenCalderaWindow(null);
        var window = (CalderaWindow)driver.WaitFor(UIWindowNameType.CalderaWindow);
        driver.Run(1);

        // Exactly one of the two may be visible, so the hint is expected wherever the button is
        // not.
        Assert.Equal(
            (pending, !pending), (window.continueBtn.Node.ActiveInTree, window.hintText.Node.ActiveInTree));
        // A visible but empty hint would pass the check above, hence the test of its length.
        Assert.True(pending || window.hintText.Text.Length > 0, "an empty hint");

        void ShowAndClose()
        {
            // Three seconds let the step play out, so that it counts as shown. Waiting until the
            // window is gone keeps the next opening from meeting the one still closing.
            driver.Windows.OpenCalderaWindow(null);
            driver.WaitFor(UIWindowNameType.CalderaWindow);
            driver.Run(3);
            driver.Windows.HideWindow(UIWindowNameType.CalderaWindow);
            driver.WaitUntilGone(UIWindowNameType.CalderaWindow);
        }
    }

    /// <summary>
    /// However far the run has come, the heads in the race stand apart in their ring: no two rivals cover each other,
    /// none covers the player's own, larger head in the middle, none covers a star of the row of wins above them, and
    /// none is covered by a head that drops out.
    /// </summary>
    [Fact]
    public void TheHeadsOfEveryRingStandApart()
    {
        using var driver = Start("2026-03-04T18:00:00Z");
        driver.Windows.OpenCalderaWindow(null);
        var arena = driver.WaitFor(UIWindowNameType.CalderaWindow).Node.GetInChildren<CalderaPlayerControl>()!;
        // A rival's head is made from its template just to be measured; the player's head is
        // already in the arena.
        float other = Size(arena.otherPlayerItem.Create()), mine = Size(arena.myPlayer.Node);
        var stars = arena.pointBg.Select(star => (star.Node.Position, Size: Size(star.Node))).ToList();

        Assert.All(arena.pointTrans.Index(), ring =>
        {
            var points = ring.Item.pointTrans.Select(point => point.Position).ToList();
            for (var a = 0; a < points.Count; a++)
            {
                for (var b = a + 1; b < points.Count; b++)
                {
                    // Point 0 is the player's place in a ring. Two round heads touch when their
                    // centres are half the sum of their widths apart, so widths of 80 and 60 would
                    // need 70; for two rivals that is simply one width. As b is greater than a,
                    // only a can be 0.
                    float least = a == 0 ? (mine + other) / 2 : other;
                    float apart = Vector2.Distance(points[a], points[b]);
                    Assert.True(apart >= least, $"ring {ring.Index}: p{a} and p{b} {apart:0} apart, under {least:0}");
                }

                float head = a == 0 ? mine : other;
                foreach (var (star, size) in stars)
                {
                    // Head and star are treated as squares here. They are clear of each other as
                    // soon as the distance on one axis reaches half the sum of their sizes, so one
                    // gap of zero or more is enough.
                    var gap = Vector2.Abs(points[a] - star) - new Vector2((head + size) / 2);
                    Assert.True(gap.X >= 0 || gap.Y >= 0, $"ring {ring.Index}: p{a} at {points[a]}, {head:0} wide, covers the star at {star}");
                }
            }
        });

        // The heads that drop out at a step land beside the ring the others take at it, and cover none of them.
        Assert.All(arena.failPointTrans.Index(), step =>
        {
            // Ring 0 is the line-up before any step, so the heads that fail at index 0 land beside
            // ring 1. The arena therefore needs one more ring than it has sets of fail points.
            var ring = arena.pointTrans[step.Index + 1].pointTrans.Select(point => point.Position).ToList();
            foreach (var aside in step.Item.pointTrans.Select(point => point.Position))
            {
                for (var k = 0; k < ring.Count; k++)
                {
                    float least = k == 0 ? (mine + other) / 2 : other;
                    float apart = Vector2.Distance(aside, ring[k]);
                    Assert.True(apart >= least, $"step {step.Index + 1}: {aside} is {apart:0} from p{k}, under {least:0}");
                }
            }
        });

        // The width stands for the whole head, which takes heads and stars to be as high as they
        // are wide.
        static float Size(Node head) => head.Require<UiRect>().Size.X;
    }

    /// <summary>
    /// While a step plays, won or lost, the heads hop on arcs and never pile up: two heads that stand still cover
    /// little of each other, survivors landing beside the heads that drop out and the player's head in the middle as
    /// well as those heads where they land; while heads hop, two cover each other at most as long as a crossing; and
    /// the heads that drop out, and the player's glow, stay inside the arena with room to spare.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(7, true)]
    public void TheHeadsOfAStepHopApartAndStayInsideTheArena(int step, bool lost)
    {
        // Shares are parts of the smaller head's area. Resting heads may cover a tenth; above a
        // half counts as piled up, which a pair may keep for a quarter of a second; Rim is the
        // margin taken off each side of the arena.
        const float RestingShare = 0.1f, PiledShare = 0.5f, CrossingSeconds = 0.25f, Rim = 8;
        using var driver = Start("2026-03-04T18:00:00Z");
        var challenge = Challenge(driver);
        challenge.OnStartActivityListener();
        // Earlier steps are won and marked as shown, so the window has just the last one to play.
        // For step 3 the loop runs twice and the third result comes from the branch below.
        for (var win = 1; win < step; win++)
        {
            challenge.GameWinCalculate(Level, NewLevel);
            challenge.OnChangeResiduePlayerNum();
            challenge.OnPlayAnimFinishListener();
        }

        if (lost)
        {
            challenge.GameLoseCalculate();
        }
        else
        {
            challenge.GameWinCalculate(Level, NewLevel);
        }

        driver.Windows.OpenCalderaWindow(null);
        var arena = driver.WaitFor(UIWindowNameType.CalderaWindow).Node.GetInChildren<CalderaPlayerControl>()!;
        // Without this wait the loop below could end before its first pass and the test would
        // check nothing.
        driver.RunUntil(() => arena.IsAnimPlaying);
        var inside = Bounds.InWorld(arena.Node);
        // Moving the corner in by 8 and cutting the size by 16 leaves the same margin on all four
        // sides: a width of 100 becomes 84.
        inside = new Rect(inside.Min + new Vector2(Rim), inside.Size - new Vector2(2 * Rim));
        var glow = arena.myPlayer.Node.FindDeep("glow")!;
        var piled = new Dictionary<(Node, Node), int>();
        // Holds where each visible head stood one frame ago. It starts empty, so no head counts as
        // resting in the first frame.
        Dictionary<Node, Vector2> before = [];
        float longest = 0;
        while (arena.IsAnimPlaying)
        {
            driver.Host.Step();
            var heads = arena.Node.GetAllInChildren<CalderaPlayerEntry>()
                .Where(head => head.Visible).Select(head => head.Node)
                .Select(node => (node, Rect: Bounds.InWorld(node))).ToList();
            // A head rests when it has not moved at all since the last frame; one that has just
            // appeared has no earlier position and does not count.
            bool Resting(Node head) => before.TryGetValue(head, out var was) && was == head.Position;
            // Heads in mid-hop are left out, so the margin is asked of the places where they
            // stand.
            foreach (var (head, rect) in heads.Where(head => Resting(head.node)))
            {
                Assert.True(Bounds.Within(inside, rect), $"{head.Name} at {head.Position} reaches the arena's rim");
                // The first half of the condition lets rivals pass, so the glow is measured for
                // the player's head alone.
                Assert.True(
                    head != arena.myPlayer.Node || Bounds.Within(inside, Reach(glow)),
                    $"the glow at {head.Position} reaches the arena's rim");
            }

            for (var a = 0; a < heads.Count; a++)
            {
                for (var b = a + 1; b < heads.Count; b++)
                {
                    var ((one, oneRect), (other, otherRect)) = (heads[a], heads[b]);
                    float share = Covered(oneRect, otherRect);
                    // The strict limit applies when both heads stand still; if either is hopping,
                    // the time limit below takes over.
                    Assert.True(
                        !Resting(one) || !Resting(other) || share <= RestingShare,
                        $"{one.Name} at {one.Position} and {other.Name} at {other.Position} cover {share:P0}");
                    // Counts frames in a row: one frame at or below half sets the pair back to 0,
                    // so separate short crossings are not added together.
                    int frames = share > PiledShare ? piled.GetValueOrDefault((one, other)) + 1 : 0;
                    piled[(one, other)] = frames;
                    longest = Math.Max(longest, frames * Host.StepSeconds);
                }
            }

            // Must come last, because Resting compares this frame's positions with the stored
            // ones; stored earlier, every head would seem to rest.
            before = heads.ToDictionary(head => head.node, head => head.node.Position);
        }

        // Checked after the step has ended, on the longest unbroken pile-up of any pair.
        Assert.True(longest <= CrossingSeconds, $"two heads pile up for {longest:0.00} s");

        // The glow's rays turn, and fade out within the circle that its square holds.
        static Rect Reach(Node glow)
        {
            // The size is taken without the turn, since a box drawn round the turned square would
            // grow at its corners and report more than the glow fills.
            var size = UiRect.Of(glow).Rect.Size;
            return new Rect(glow.ToWorld(UiRect.Of(glow).Rect.Center) - (size / 2), size);
        }

        static float Covered(Rect one, Rect other)
        {
            // The clamp to zero matters: heads apart on both axes would give two negative lengths,
            // and -3 times -2 would pass for an overlap of 6.
            var overlap = Vector2.Max(Vector2.Min(one.Max, other.Max) - Vector2.Max(one.Min, other.Min), Vector2.Zero);
            // Measured against the smaller head, so a rival wholly hidden under the player's
            // larger head gives 1.
            var smaller = Math.Min(one.Width * one.Height, other.Width * other.Height);
            return overlap.X * overlap.Y / smaller;
        }
    }

    /// <summary>
    /// The stars of the steps still to come stand centred over the arena, however many are left, and close up to the
    /// middle again once a step has taken its star.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(6, false)]
    [InlineData(2, true)]
    public void TheStarsStillToWinStandCentred(int wins, bool stepPlays)
    {
        using var driver = Start("2026-03-04T18:00:00Z");
        var challenge = Challenge(driver);
        challenge.OnStartActivityListener();
        for (var win = 0; win < wins; win++)
        {
            challenge.GameWinCalculate(Level, NewLevel);
        }

        // Marking the latest win as shown makes the window open at rest. In the last row the mark
        // is left out, so the second win's step plays and takes its star in view.
        if (!stepPlays)
        {
            challenge.OnChangeResiduePlayerNum();
            challenge.OnPlayAnimFinishListener();
        }

        driver.Windows.OpenCalderaWindow(null);
        var arena = driver.WaitFor(UIWindowNameType.CalderaWindow).Node.GetInChildren<CalderaPlayerControl>()!;
        // Long enough for a step to play and for the remaining stars to close up before they are
        // measured.
        driver.Run(4);

        var shown = arena.pointBg.Where(star => star.Node.ActiveInTree).Select(star => star.Node.ScreenCentre().X);
        // Seven stars less one for each win: after six wins a single star is left, and it must
        // stand in the middle itself.
        Assert.Equal(7 - wins, shown.Count());
        // The mean of the centres is compared with the arena's centre, with half a unit allowed
        // for rounding.
        Assert.Equal(arena.Node.ScreenCentre().X, shown.Average(), 0.5f);
    }

    /// <summary>The hundred's twelve faces on the start window stand apart round the player, each a face of its own.</summary>
    [Fact]
    public void TheCrowdOfTheStartWindowStandsApartWithAFaceEach()
    {
        using var driver = Start("2026-03-04T18:00:00Z");
        driver.Windows.OpenCalderaStartActivityWindow(null);
        var window = (CalderaStartActivityWindow)driver.WaitFor(UIWindowNameType.CalderaStartActivityWindow);
        driver.Run(3);
        var heads = window.headAnims;
        // The first head's width stands for the twelve; the player's head is measured on its own.
        float other = Size(heads[0]), mine = Size(window.myHead);

        Assert.All(heads, head => Assert.True(head.Visible));
        for (var a = 0; a < heads.Length; a++)
        {
            float apart = Vector2.Distance(heads[a].Node.Position, window.myHead.Node.Position);
            // Centres half the sum of both widths apart just touch; rivals among themselves need a
            // full width, as checked below.
            Assert.True(apart >= (mine + other) / 2, $"h{a + 1} is {apart:0} from the player");
            for (var b = a + 1; b < heads.Length; b++)
            {
                apart = Vector2.Distance(heads[a].Node.Position, heads[b].Node.Position);
                Assert.True(apart >= other, $"h{a + 1} and h{b + 1} {apart:0} apart, under {other:0}");
            }
        }

        // Two heads with the same picture would make the distinct count fall short of the number
        // of heads.
        Assert.Equal(heads.Length, heads.Select(head => head.otherImage.Picture).Distinct().Count());

        static float Size(CalderaPlayerEntry head) => head.Node.Require<UiRect>().Size.X;
    }

    /// <summary>
    /// The start window's long "tap to continue" and its prize pill's title each keep near their full size on one line
    /// in every language.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.German)]
    [InlineData(SystemLanguage.Russian)]
    [InlineData(SystemLanguage.Japanese)]
    public void TheContinueButtonAndThePrizeTitleHoldTheirTextNearFullSize(SystemLanguage language)
    {
        using var driver = Start("2026-03-04T18:00:00Z");
        driver.Game.LanguageService.SetLanguage(language);
        driver.Windows.OpenCalderaStartActivityWindow(null);
        var window = (CalderaStartActivityWindow)driver.WaitFor(UIWindowNameType.CalderaStartActivityWindow);
        driver.Run(0.5f);

        Assert.All([window.continueText, window.rewardTitleText], text =>
        {
            var layout = text.Layout;
            // Text that has wrapped could still keep its full size, so the line count is checked
            // apart from the font size.
            Assert.True(layout.LineCount == 1, $"\"{text.Text}\" on {layout.LineCount} lines");
            // The layout may shrink the text to fit, but by no more than a fifth: a size of 50 may
            // come down to 40.
            Assert.True(layout.FontSize >= 0.8f * text.Size, $"\"{text.Text}\" at {layout.FontSize:0.#} of {text.Size}");
        });
    }

    private static GameDriver Start(string utc)
    {
        var driver = new GameDriver(new GameSetup
        {
            Level = Level,
            EntersGame = false,
            Host = new() { StartTime = DateTimeOffset.Parse(utc, CultureInfo.InvariantCulture) },
        });
        // The challenge opens only after the start has gone some way, and windows or wins used
        // before that would meet a service that is not ready.
        driver.Await(() => driver.Game.CalderaService.IsOpenActivity);
        return driver;
    }

    private static CalderaService Challenge(GameDriver driver) => driver.Game.CalderaService;
}
