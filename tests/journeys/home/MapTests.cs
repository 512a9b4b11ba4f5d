/*
 * Tests the map of the home screen: how it scrolls, takes taps, moves the player's icon, draws its
 * level buttons and keeps its cost down. Each test has a driver of its own, which it moves by
 * wheel, drag and click or by calls to the map service, and then it reads the camera and the nodes
 * of the map. Camera and buttons stand in world units that grow upward, while clicks need screen
 * points, so PointOf converts a level's position at the moment of the call and must be asked again
 * after a scroll.
 */
using Mellowpop.Engine.Drawing;

namespace Mellowpop.Journeys.Tests.Home;

public sealed class MapTests
{
    /// <summary>
    /// How far a colour channel, from 0 to 255, may differ between two captures that still count as
    /// the same picture.
    /// </summary>
    private const int RoundingLevels = 1;

    [Fact]
    public void ScrollingPassesEveryLevelInOrderAndStopsAtBothEnds()
    {
        using var driver = HomeStage.Open(60);
        int[] all = [.. Enumerable.Range(1, driver.Game.MaxLevel)];
        // Only brings the map to its lower end, so that the sweep upward starts there; the levels
        // it returns are not used.
        LevelsPassed(driver, -3);

        Assert.Equal(all, LevelsPassed(driver, 3));
        Assert.Equal(230, driver.Camera.Node.Position.Y, 0.01);
        // The same rising list is expected on the way down, because LevelsPassed sorts by height
        // and not by the time at which a level was seen.
        Assert.Equal(all, LevelsPassed(driver, -3));
        Assert.Equal(-4, driver.Camera.Node.Position.Y, 0.01);
    }

    [Fact]
    public void AFlingGlidesOnAndTheEdgeHeadLeadsBack()
    {
        using var driver = HomeStage.Open(30);
        var (top, bottom) = (driver.Home.TopMapHead.Node, driver.Home.BottomMapHead.Node);
        List<string> scroll = [];
        driver.Game.MapService.SetMapDrawEvent(() => scroll.Add("start"), () => scroll.Add("end"));
        float start = driver.Camera.Node.Position.Y;

        driver.Host.Drag(new Vector2(400, 900), new Vector2(400, 500));
        // The 400 pixels of the drag alone move the camera 4 to 5 units; passing 8 after the run
        // can only come from the glide.
        Assert.InRange(driver.Camera.Node.Position.Y - start, 4, 5);
        driver.Run(4);
        Assert.True(driver.Camera.Node.Position.Y - start > 8);
        // The drag and the glide after it count as one scroll, with one start and one end.
        Assert.Equal(["start", "end"], scroll);
        // The camera is now above the player's level, so the head at the bottom edge shows the way
        // back. Below the level it is the one at the top.
        Assert.Equal((false, true), (top.Active, bottom.Active));

        driver.Host.Click(bottom);
        Assert.Equal(start, driver.Camera.Node.Position.Y, 0.01);
        Assert.False(bottom.Active);

        driver.Host.TurnWheel(HomeStage.Middle, -6);
        Assert.True(top.Active);
        driver.Host.TurnWheel(HomeStage.Middle, 6);
        driver.Run(0.5f);
        Assert.False(top.Active);
    }

    [Fact]
    public void TheEdgeHeadStopsAMapThatStillGlides()
    {
        using var driver = HomeStage.Open(30);
        driver.Host.Drag(new Vector2(400, 1000), new Vector2(400, 400));
        // Short enough that the map still glides when the head is clicked.
        driver.Run(0.6f);

        driver.Host.Click(driver.Home.BottomMapHead.Node);
        driver.Run(2);

        // Speed left over from the fling would have carried level 30 away from the middle of the
        // screen during the two seconds.
        Assert.Equal(HomeStage.Middle.Y, driver.PointOf(30).Y, 1.0);
    }

    [Fact]
    public void OnlyATapOnAMapThatIsFreeReachesALevel()
    {
        using var driver = HomeStage.Open(9, unlocked: false);
        List<int> clicked = [];
        driver.Map.onLevelButtonClick += clicked.Add;
        // The map is still locked here, so this tap must leave the list empty.
        driver.Host.Click(driver.PointOf(11));
        EventManager.TriggerEvent(MatchEventConst.GameMainMenuPushPanelFinish);

        // A popup cuts a drag off.
        driver.Host.Press(HomeStage.Middle);
        driver.Host.MoveTo(HomeStage.Middle + new Vector2(0, 20));
        driver.Windows.OpenLanguageWindow();
        var popup = driver.WaitFor(UIWindowNameType.LanguageWindow);
        driver.Host.Release();
        Assert.False(driver.Map.Interactable);
        popup.Hide();
        driver.Settle();

        // The press and the release are 20 pixels apart, which makes this a scroll and not a tap,
        // though it starts on a level. The run lets the map come to rest before the next point is
        // worked out.
        driver.Host.Drag(driver.PointOf(11), driver.PointOf(11) + new Vector2(0, 20));
        driver.Run(2);
        Assert.Empty(clicked);
        driver.Host.Click(driver.PointOf(11));
        // A tap on the icon counts as a tap on the level that it stands on, here 9.
        driver.Host.Click(driver.Map.GetUserIconScreenPoint());
        Assert.Equal([11, 9], clicked);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(57)]
    public void AfterAWinTheIconJumpsOnFromTheLevelThatWasWon(int won)
    {
        using var driver = HomeStage.Open(won + 1);
        var (service, icon) = (driver.Game.MapService, driver.Map.userIcon);
        var landed = false;

        // The first number places the icon and the second is the player's level, so the icon goes
        // back to the level that was won.
        service.ShowMap(won, won + 1);
        Assert.Equal(won, icon.Level);
        service.Jump(won + 1, () => landed = true);
        // After 1.3 seconds the icon already stands in its place, but the callback comes only
        // within the 0.3 seconds that follow.
        driver.Run(1.3f);
        Assert.Equal(Map.GetLevelButtonUpPosition(driver.Map.GetLevelButton(won + 1).Position), icon.Position);
        Assert.False(landed);
        driver.Run(0.3f);
        Assert.True(landed);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(1.5f)]
    public void BackFromAWinTheCoverGoesWithTheLastPageAndTheIconJumpsHalfASecondLater(float settingsLateBy)
    {
        using var driver = Stage.Empty(level: 8);
        var game = driver.Game;
        // Wraps the game's own locator before the main city opens, so that only the template of
        // the settings page is held back. The two spans, one shorter and one longer than the half
        // second before the jump, show that both the cover and the jump wait for that page.
        var locator = new LateViewLocator(game.WindowService.UIViewLocator, "SettingWindow", settingsLateBy);
        game.WindowService.SetUIViewLocator(locator);
        (game.PlayingLevel, game.IsUpgraded) = (7, true);

        float? coveredUntil = null;
        game.OpenMainCity(() => coveredUntil = Time.Now);
        // IsUpgraded was set by hand to stand for a win at level 7; its fall to false marks the
        // start of the jump.
        driver.RunUntil(() => !game.IsUpgraded);
        // Game time moves in steps, so the half second is allowed to be off by two of them.
        Assert.Equal(0.5f, Time.Now - locator.HandedOverAt!.Value, 2 * Host.StepSeconds);
        Assert.Equal(locator.HandedOverAt, coveredUntil);
    }

    [Fact]
    public void TheButtonsShowWhatIsPassedWhatIsCurrentAndWhatIsLocked()
    {
        using var driver = HomeStage.Open(24);
        var player = driver.Game.PlayerManager;
        player.SetPlayerStarNum(11, 2);
        player.SetPlayerStarNum(12, 3);
        player.SetPlayerStarNum(13, 1);
        // The stars were given to a map that already stands, so it is moved to the current level
        // once more before its buttons are read.
        driver.Game.MapService.MoveToMapCurLevel();

        // Puts what a button shows into words. With the gold effect on it is a chest, which must
        // be either open or closed and have no number; otherwise it is the face and the stars, so
        // two stars on a passed level read "passed **.", and "-" means that the row of stars is
        // hidden. A state that fits none of these gives "?", which no expected text contains.
        string Look(int level)
        {
            var button = (LevelButton)driver.Map.GetLevelButton(level);
            Assert.Equal(level, button.Level);
            var picture = button.spriteRenderer.Picture;
            string face = picture == button.normalIcon ? "passed" : picture == button.currentIcon ? "current"
                : picture == button.hardIcon ? "hard" : picture == button.veryDifficultIcon ? "super hard"
                : picture == button.disableIcon ? "locked" : "?";
            string stars = string.Concat(button.unLockstars.Select(star => star.Active ? '*' : '.'));
            return button.goldEffectGo.Active
                ? (button.openBoxGo.Active, button.closeBoxGo.Active, button.text.Node.Active) switch
                {
                    (true, false, false) => "opened chest",
                    (false, true, false) => "closed chest",
                    _ => "?",
                }
                : $"{face} {(button.startRoot.Active ? stars : "-")}";
        }

        // The picture for a difficulty takes the place of the plain one: 24 is the current level
        // and still reads "super hard", as 12 is passed and reads "hard".
        Assert.Equal(
            ["passed **.", "hard ***", "passed *..", "opened chest", "super hard ...", "locked -", "closed chest"],
            [Look(11), Look(12), Look(13), Look(20), Look(24), Look(25), Look(40)]);
    }

    [Theory]
    [InlineData(true, 24)]
    [InlineData(false, 25)]
    public void TheCameraLooksOneLevelFurtherWhileABoosterWaitsToBeUnlocked(bool shuffleUnlocked, int inView)
    {
        using var driver = HomeStage.Open(24);
        // HomeStage.Open has enabled the filter; the false case takes it back, and the camera goes
        // to 25 in place of 24.
        driver.Game.PlayerManager.SetEnableFilter(shuffleUnlocked);

        // The icon is put on 10, away from the player's level, to show that the camera follows the
        // second number and not the icon.
        driver.Game.MapService.ShowMap(10, 24);

        Assert.Equal(driver.Map.GetLevelButton(inView).Position.Y, driver.Camera.Node.Position.Y, 0.01);
        Assert.Equal(10, driver.Map.userIcon.Level);
    }

    [Fact]
    public void TheMapCostsTheSameAtEveryLevelAndAllocatesNothingAtRest()
    {
        static int Count(Node node) => 1 + node.Children.Sum(Count);
        static int NodesOfARestingMap(int level)
        {
            using var driver = HomeStage.Open(level);
            driver.Run(2);
            // The lowest of four measurements counts, as one that holds a tick of the services may
            // allocate. A single half second without allocation is enough to pass.
            var quietest = long.MaxValue;

            // The services tick once a second, so some half second is free of them.
            for (var half = 0; half < 4; half++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                driver.Run(0.5f);
                quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
            }

            Assert.Equal(0, quietest);
            return Count(driver.Map.Node);
        }

        // A map that kept nodes for all the levels behind the player would have more of them at
        // 171 than at 2.
        Assert.Equal(NodesOfARestingMap(2), NodesOfARestingMap(171));
    }

    [Fact]
    public void WhatTheCloudsHideIsLeftOutAndTheMapLooksTheSame()
    {
        using var driver = HomeStage.Open(171);
        var graphics = Graphics.Start();
        var chapters = driver.Map.Node.GetAllInChildren<Chapter>();
        // One ceiling is read here and later given back to every chapter, so the chapters have to
        // share it.
        var ceiling = chapters[0].Ceiling;
        var sprites = driver.Map.Node.GetAllInChildren<Sprite>();
        driver.Host.TurnWheel(HomeStage.Middle, 20);

        // From the top of the map down to where the clouds' lower edge nears the top of the screen.
        for (var step = 0; step < 4; step++)
        {
            // Counted while the ceiling holds, to be compared with the count after it is lifted.
            var leftOut = sprites.Count(sprite => !sprite.Enabled);
            Assert.Contains(chapters, chapter => chapter.spriteRenderer.FillAmount < 1);
            using var seen = graphics.Capture();
            // Without a ceiling nothing is left out, which gives the full picture to compare with.
            // The check below proves that more sprites are drawn now; otherwise the two captures
            // could be alike for no reason.
            chapters.ForEach(chapter => chapter.Ceiling = float.PositiveInfinity);
            Assert.True(sprites.Count(sprite => !sprite.Enabled) < leftOut);
            using var whole = graphics.Capture();
            // Has to be put back before the wheel turns, or the next step would start with nothing
            // left out.
            chapters.ForEach(chapter => chapter.Ceiling = ceiling);

            Assert.True(
                MostApart(seen.PeekPixels().GetPixelSpan(), whole.PeekPixels().GetPixelSpan()) <= RoundingLevels,
                $"{2 * step} notches below the top the map looks different");
            driver.Host.TurnWheel(HomeStage.Middle, -2);
        }
    }

    /// <summary>
    /// The largest difference of one channel between two pictures of one size. A picture drawn from a page of the
    /// atlas may differ from itself drawn alone by one level of rounding, and what is drawn decides what lands there.
    /// </summary>
    private static int MostApart(ReadOnlySpan<byte> one, ReadOnlySpan<byte> other)
    {
        // The loop reads both spans by the index of the first, so their lengths must agree.
        Assert.Equal(one.Length, other.Length);
        var most = 0;
        for (var i = 0; i < one.Length; i++)
        {
            // The bytes are subtracted as ints, so 3 and 5 give -2 and then 2, with no wrap below
            // zero.
            most = Math.Max(most, Math.Abs(one[i] - other[i]));
        }

        return most;
    }

    /// <summary>The levels that come into view on the way to an end of the map, from the lowest upward.</summary>
    private static int[] LevelsPassed(GameDriver driver, int notches)
    {
        SortedDictionary<int, int> levelByHeight = [];
        for (var turn = 0; turn < 80; turn++)
        {
            // The 80 turns have to be enough to reach the end, and one turn has to be less than a
            // screen, or a level could pass between two looks.
            driver.Host.TurnWheel(HomeStage.Middle, notches);
            foreach (var button in driver.Map.Node.GetAllInChildren<LevelButton>())
            {
                if (driver.Camera.WorldToScreen(button.Position).Y is > 0 and < 1280)
                {
                    // The height in tenths of a unit is the key, so a button seen on many turns is
                    // kept once: 12.3 and 12.296 both give 123. The dictionary sorts by it, which
                    // puts the lowest level first.
                    levelByHeight[(int)(button.Position.Y * 10 + 0.55f)] = button.Level;
                }
            }
        }

        return [.. levelByHeight.Values];
    }
}
