/*
 * Checks the festival's daily window of three chests, of which one opens for free and the other
 * two open together for a watched video. DeviceClock sets the day and can move it, and the
 * publisher's script decides whether a video is ready and how it ends. Open brings up the window
 * directly for the tests of its behaviour, while the last test lets the home screen open it and
 * asks DailyVideoProcessor when it is due. Since chests expose only a picture and an amount, Row
 * works back from those to the table's row, which lets the payout be checked.
 */
using Mellowpop.Client.Events;
using Mellowpop.Engine.Audio;
using Mellowpop.Journeys.Tests;
using Mellowpop.Standins.Publisher;

namespace Mellowpop.Journeys.Events;

public sealed class DailyVideoWindowTests
{
    // A day of the summer festival.
    private const string Festival = "2026-07-05T10:00:00Z";
    private const string Video = "panel/content/video";
    private const string GoOn = "panel/content/skip";
    /// <summary>
    /// Compared with a row's RewardId, not with its place in the table: rows with this reward pay
    /// coins.
    /// </summary>
    private const int CoinRow = 1;

    /// <summary>
    /// Only a video that is ready and ends in success opens the other two chests. A cancelled,
    /// failed or missing one leaves the free chest alone.
    /// </summary>
    [Theory]
    [InlineData(Outcome.Success, true, 3)]
    [InlineData(Outcome.Cancel, true, 1)]
    [InlineData(Outcome.Failure, true, 1)]
    [InlineData(Outcome.Success, false, 1)]
    public void OneChestOpensForFreeAndAWatchedVideoOpensTheOthersEachOnADifferentRow(
        Outcome video, bool ready, int opened)
    {
        var clock = new DeviceClock(Festival);
        using var driver = clock.Start(level: 20);
        driver.Publisher.Script.Video = video;
        int coins = driver.Coins;
        var window = Open(driver);
        int bursts = 0;
        // The chest's sound is counted so that each opening is known to play it once, also when
        // two chests open together.
        AudioMixer.Current.Started += clip => bursts += clip.Name == AudioNames.ChestOpen ? 1 : 0;

        driver.Click(UIWindowNameType.DailyVideoWindow, "box2");
        // The window takes no input while a chest opens; Interaction turns true again when the
        // next click can count.
        driver.RunUntil(() => window.ViewModel.Interaction);
        Assert.Equal([false, true, false], window.boxEntrys.Select(box => box.IsGetReward));
        Assert.True(window.videoBtn.Node.ActiveInTree && window.closeBtn!.Node.ActiveInTree);

        driver.Publisher.Script.AdsAreReady = ready;
        driver.Click(UIWindowNameType.DailyVideoWindow, Video);
        // With no video ready a tip opens on top, and it has to be closed before the window below
        // can be used.
        if (!ready)
        {
            driver.Click(UIWindowNameType.NoVideoTipsWindow, "close");
        }

        driver.RunUntil(() => window.ViewModel.Interaction);
        driver.Run(1);
        var open = window.boxEntrys.Where(box => box.IsGetReward).ToList();
        Assert.Equal((opened, opened), (open.Count, bursts));
        // The offer stays after a video that brought nothing, so the player can try again, and
        // goes once all three are open.
        Assert.Equal(opened < 3, window.videoBtn.Node.ActiveInTree);
        var paid = open.Select(box => Row(driver, box)).ToList();
        Assert.Equal(opened, paid.Distinct().Count());
        // Only rows that pay coins may move the balance. If a chest shows another reward, its
        // amount is left out of the sum.
        Assert.Equal(coins + paid.Where(row => row.RewardId == CoinRow).Sum(row => row.RewardNum), driver.Coins);

        driver.Click(UIWindowNameType.DailyVideoWindow, GoOn);
        driver.WaitUntilGone(UIWindowNameType.DailyVideoWindow);
    }

    // Before the pick the buttons below are not there: the tip and the chests stand in the middle of the panel, and
    // they rise to make room for the buttons as the video is offered.
    [Fact]
    public void TheChestsStandInTheMiddleUntilOneIsPickedAndThenMakeRoomForTheButtons()
    {
        var clock = new DeviceClock(Festival);
        using var driver = clock.Start(level: 20);
        var window = Open(driver);
        var content = Bounds.InWorld(window.Node.FindDeep("content")!);
        var tip = Bounds.InWorld(window.tipsText.Node);
        var chest = Bounds.InWorld(window.boxEntrys[1].Node);
        // Takes the midpoint between the tip's top and the chests' lower edge, measured from the
        // centre of the content. Up to 40 units either way pass.
        float between = ((tip.Top + chest.Y) / 2) - content.Center.Y;
        Assert.True(Math.Abs(between) < 40, $"The tip and the chests stand {between:0} units from the middle.");

        driver.Click(UIWindowNameType.DailyVideoWindow, "box2");
        driver.RunUntil(() => window.ViewModel.Interaction);
        // Gives the chests time to finish rising before they are measured again.
        driver.Run(1);
        var (raised, video, goOn) = (Bounds.InWorld(window.boxEntrys[1].Node),
            Bounds.InWorld(window.videoBtn.Node), Bounds.InWorld(window.Node.FindDeep("skip")!));
        Assert.True(raised.Y > chest.Y && !Bounds.Overlap(raised, video) && !Bounds.Overlap(video, goOn));
    }

    [Fact]
    public void AChestTakesNoTapWhileItComesUpAndOnlyTheFirstOfTwoTapsOpensOne()
    {
        var clock = new DeviceClock(Festival);
        using var driver = clock.Start(level: 20);
        var window = Open(driver, settle: false);
        // Stops at the first moment the chest is present, while it is still coming up, which is
        // why Open was told not to settle.
        driver.RunUntil(() => window.boxEntrys[0].Node.ActiveInTree);
        driver.Host.Click(window.boxEntrys[0].Node);
        driver.Run(1);
        Assert.DoesNotContain(window.boxEntrys, box => box.IsGetReward);

        driver.Host.Click(window.boxEntrys[0].Node);
        // No time is run between the two taps, so the second arrives before the first chest has
        // opened and must be ignored.
        driver.Host.Click(window.boxEntrys[2].Node);
        driver.Run(2);
        Assert.Equal([true, false, false], window.boxEntrys.Select(box => box.IsGetReward));
    }

    [Fact]
    public void TheHomeScreenOffersTheChestsOnceADayOfTheFestivalWhileAVideoIsReady()
    {
        var clock = new DeviceClock(Festival);
        using var driver = clock.Start(level: 20);
        driver.Game.OpenMainCity(null);
        driver.WaitFor(UIWindowNameType.DailyVideoWindow);
        // The home screen has just shown the window, so the day's offer is used up.
        Assert.False(new DailyVideoProcessor().NeedToProcess());

        clock.Move(TimeSpan.FromDays(1));
        Assert.True(new DailyVideoProcessor().NeedToProcess());
        driver.Publisher.Script.AdsAreReady = false;
        Assert.False(new DailyVideoProcessor().NeedToProcess());
        // Videos are ready again, so the refusal at the end can only come from the date.
        driver.Publisher.Script.AdsAreReady = true;

        // After the festival's last day, at the next start.
        clock.Move(TimeSpan.FromDays(20));
        driver.Restart();
        Assert.False(new DailyVideoProcessor().NeedToProcess());
    }

    /// <summary>
    /// The driver settles first so that nothing else is under way when the window opens. With
    /// settle the chests get a second to come up and take taps; without it the caller sees them
    /// still arriving.
    /// </summary>
    private static DailyVideoWindow Open(GameDriver driver, bool settle = true)
    {
        driver.Settle();
        driver.Windows.OpenDailyVideoWindow(null);
        var window = (DailyVideoWindow)driver.WaitFor(UIWindowNameType.DailyVideoWindow);
        if (settle)
        {
            driver.Run(1);
        }

        return window;
    }

    /// <summary>The table's row that a chest shows: its picture and amount.</summary>
    private static DailyVideoData.Item Row(GameDriver driver, DailyVideoBoxView box) =>
        driver.Game.ConfigDataService.Require<DailyVideoData>().Single(row =>
        {
            // Builds the reward as it would be shown, so picture and amount text are compared in
            // the same form. Single throws when no row or more than one fits, so the table's rows
            // must differ in picture or amount.
            var reward = RewardInfo.Of([row.RewardId], [row.RewardNum])[0];
            return reward.Icon == box.rewardIcon.Picture && reward.AmountText == box.rewardNum.Text;
        });
}
