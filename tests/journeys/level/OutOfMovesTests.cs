/*
 * Checks what a player without moves is offered: more moves for coins, money or videos, and the
 * warnings on the way to giving up. Each test starts a GameDriver from Veteran, changed where
 * needed, and clicks through the windows that follow. Offers opened with Hear write each answer as
 * one line into answers, so a single comparison covers both what was answered and how often. The
 * layout tests compare the spans that ScreenSpan measures, and one test runs a real board to see
 * the moves arrive.
 */
using Mellowpop.Client.Level;
using Mellowpop.Standins.Publisher;

namespace Mellowpop.Journeys.Tests.Level;

public sealed class OutOfMovesTests
{
    /// <summary>
    /// Shared by the tests, which vary it through "with" and so work on a copy. Only the treasure
    /// test turns the backend on, because it waits for an activity to open.
    /// </summary>
    private static readonly GameSetup Veteran = new() { Level = 20, EntersGame = false, UsesBackend = false };

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the list starts empty for
    /// every row of a theory.
    /// </summary>
    private readonly List<string> answers = [];

    [Theory]
    [InlineData(0, 900, "")]
    [InlineData(1, 1900, "Line")]
    [InlineData(3, 3900, "Exchange+Bomb")]
    [InlineData(7, 4900, "Exchange+Exchange")]
    public void EachContinueCostsMoreAndBringsBetterBoosters(int taken, int price, string boosters)
    {
        // The player holds exactly the price, so a balance of zero proves it to the coin. With
        // three continues taken, 3900 coins are spent and "True 0 5 Exchange+Bomb" is heard: no
        // videos, five moves, two boosters.
        using var driver = new GameDriver(Veteran with { Coins = price });
        driver.Windows.OpenGoldCoinAddStepWindow(new() { addStepNumAfterFailled = taken }, Hear);

        driver.Click(UIWindowNameType.AddStepCountWindow, "buy");
        driver.Settle();

        Assert.Equal([$"True 0 5 {boosters}"], answers);
        Assert.Equal(0, driver.Coins);
    }

    /// <summary>Every booster that comes with the moves is free, so the tag that says so reaches under each.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void TheFreeTagReachesUnderEveryBonusBooster(int taken)
    {
        using var driver = new GameDriver(Veteran);
        driver.Windows.OpenGoldCoinAddStepWindow(new() { addStepNumAfterFailled = taken }, Hear);
        var window = (AddStepCountWindow)driver.WaitFor(UIWindowNameType.AddStepCountWindow);
        driver.Run(1);

        var tag = ScreenSpan(window.giftTipText.Node.Parent!);
        // Single demands that exactly one of the prepared pictures is showing, and fails if none
        // or several are. The image nodes within it are the boosters to measure.
        var boosters = window.rewardPropGos.Single(picture => picture.ActiveInTree)
            .SelfAndDescendants().Where(node => node.Get<Image>() is not null).Select(ScreenSpan).ToList();
        // Assert.All passes on an empty list, so without this line a picture with no images would
        // count as a success.
        Assert.NotEmpty(boosters);
        Assert.All(boosters, booster => Assert.True(tag.Left <= booster.Left && booster.Right <= tag.Right,
            $"the tag spans {tag.Left} to {tag.Right}, a booster {booster.Left} to {booster.Right}"));
    }

    /// <summary>The offer's well is as wide as what it holds: the moves alone, or the moves and their boosters.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void TheOffersWellFitsWhatItHolds(int taken)
    {
        using var driver = new GameDriver(Veteran);
        driver.Windows.OpenGoldCoinAddStepWindow(new() { addStepNumAfterFailled = taken }, Hear);
        var window = driver.WaitFor(UIWindowNameType.AddStepCountWindow).Node;
        driver.Run(1);

        var well = ScreenSpan(window.Find("panel/content/stages/offer/well")!);
        // Only pictures that are showing count as goods. The glow is left out by name, so it may
        // reach beyond the well without failing the test.
        var goods = window.Find("panel/content/stages/offer/well/goods")!.SelfAndDescendants()
            .Where(node => node.ActiveInTree && node.Name != "glow" && node.Get<Image>() is not null)
            .Select(ScreenSpan).ToList();
        var (left, right) = (goods.Min(span => span.Left), goods.Max(span => span.Right));
        Assert.True(well.Left <= left && right <= well.Right, $"the goods span {left} to {right} in {well}");
        // Containment alone would accept a well that is far too wide. The spare width of both
        // sides together may be 100 at most: goods from 200 to 500 in a well from 170 to 530 leave
        // 60.
        Assert.InRange(well.Right - well.Left - (right - left), 0, 100);
    }

    /// <summary>
    /// Takes the horizontal reach of a node from two opposite corners of its rectangle, in world
    /// coordinates. Sorting them keeps Left below Right for a mirrored node; a rotated one would
    /// need all four corners.
    /// </summary>
    private static (float Left, float Right) ScreenSpan(Node node)
    {
        var rect = UiRect.Of(node);
        var (left, right) = (node.ToWorld(rect.PointAt(Vector2.Zero)).X, node.ToWorld(rect.PointAt(Vector2.One)).X);
        return (Math.Min(left, right), Math.Max(left, right));
    }

    [Fact]
    public void AStreakIsWarnedOfBeforeGivingUpAndTheNextOfferStartsAfresh()
    {
        using var driver = new GameDriver(Veteran);
        driver.Game.PlayerManager.AddPlayerRushWinLevels();
        // The second round shows that the window forgets the stage it was closed on: it must open
        // centred on the offer again, not on the warning.
        for (var round = 0; round < 2; round++)
        {
            driver.Windows.OpenGoldCoinAddStepWindow(new(), Hear);
            var window = driver.WaitFor(UIWindowNameType.AddStepCountWindow).Node;
            Assert.Equal(Screen.Width / 2f, window.FindDeep("offer")!.ScreenCentre().X, 1f);
            driver.Click(UIWindowNameType.AddStepCountWindow, "close");
            // This click goes straight to the host, right after the first, and must not count as
            // giving up. A second later the number of answers is still that of the rounds before,
            // and the streak's warning is showing.
            driver.Host.Click(window.FindDeep("close")!);
            driver.Run(1);
            Assert.Equal((round, true), (answers.Count, window.FindDeep("crown1")!.ActiveInTree));

            driver.Click(UIWindowNameType.AddStepCountWindow, "close");
            driver.Settle();
        }

        Assert.Equal(["False 0 0 ", "False 0 0 "], answers);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 5)]
    public void TheVideoChainAnswersOnceWithItsTotalAndSurvivesSkippedVideos(int videos, int moves)
    {
        using var driver = new GameDriver(Veteran);
        UIWindowNameType[] chain =
        [
            UIWindowNameType.HardNotStepWindow, UIWindowNameType.HardVideoStepWindow,
            UIWindowNameType.HardVideoStepNextWindow,
        ];
        driver.Windows.OpenVideoAddStepWindow(new() { levelType = EliminateLevelType.SuperHardLevel }, Hear);

        // In each window the video is refused once and then watched. The refusal must neither end
        // the chain nor add moves, so the totals stay at 2, 3 and 5.
        foreach (var window in chain[..videos])
        {
            driver.Click(window, "video");
            driver.AnswerCard(accept: false);
            driver.Click(window, "video");
            driver.AnswerCard(accept: true);
        }

        // chain[videos] is the window after the last one watched, where the player claims what has
        // been gathered. After the third video there is no such window, and the chain answers
        // without a claim.
        if (videos < chain.Length)
        {
            driver.Click(chain[videos], "claim");
        }

        driver.Settle();
        Assert.Equal([$"True {videos} {moves} "], answers);
        Assert.Empty(driver.Windows.ShownWindows);
    }

    [Fact]
    public void InALevelTheVideoIsOfferedOnceAndBoughtMovesReachTheBoard()
    {
        // 1900 is the price of a second continue. The one won by video counts as the first, so the
        // later purchase has to use up all the coins.
        using var driver = new GameDriver(Veteran with { Coins = 1900 });
        var game = driver.Game;
        driver.Run(1);
        game.PlayerManager.SetAdAddStepLevel(20);
        game.StartGame(new EliminateLevelSetupInfo { level = 4 });
        driver.WaitForBoard();

        // Running out of moves is reported by hand, without playing the board empty. The first
        // report brings the video offer, the second one the offer for coins.
        game.OnStepClearEvent([], []);
        driver.Click(UIWindowNameType.NotStepWindow, "video");
        driver.AnswerCard(accept: true);
        driver.Click(UIWindowNameType.VideoStepWindow, "claim");
        driver.Run(4);
        // Read after the moves from the video have reached the board, so that the difference of
        // five below belongs to the purchase alone.
        int moves = Eliminate.instance.GetInteractionLeftCount();
        game.OnStepClearEvent([], []);
        driver.Click(UIWindowNameType.AddStepCountWindow, "buy");
        driver.Run(4);

        Assert.Equal((2, 1), (game.GameStatisticsData!.reliveNum, game.GameStatisticsData.relive_ad_num));
        Assert.Equal(moves + 5, Eliminate.instance.GetInteractionLeftCount());
        Assert.Equal(0, driver.Coins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MovesForMoneyNeedTheirProductRow(bool hasRow)
    {
        using var driver = new GameDriver(Veteran);
        // The purchase is set to succeed in both cases, so only the missing product row can stop
        // it.
        driver.Publisher.Script.Purchase = Outcome.Success;
        driver.Run(1);
        if (!hasRow)
        {
            driver.Game.InAppPurchaseData.ParseData([]);
        }

        driver.Windows.OpenGoldCoinAddStepWindow(new(), Hear);
        var window = (AddStepCountWindow)driver.WaitFor(UIWindowNameType.AddStepCountWindow);
        window.buyButton.Node.Active = true;

        driver.Click(UIWindowNameType.AddStepCountWindow, "pay");
        driver.Run(3);

        // With the row, the window answers once and no longer takes input. Without it there is no
        // answer, but the window must take input again, and the loading window must be gone either
        // way.
        Assert.Equal(hasRow ? ["True 0 5 "] : [], answers);
        Assert.Equal(!hasRow, window.ViewModel.Interaction);
        Assert.False(driver.Shows(UIWindowNameType.LoadingWindow));
    }

    [Fact]
    public void MoreMovesFlyInBeforeTheCountChanges()
    {
        using var driver = new GameDriver(Veteran);
        driver.Windows.OpenGoldCoinAddStepWindow(new(), null);
        var entry = driver.WaitFor(UIWindowNameType.AddStepCountWindow).Node.GetInChildren<AddStepAnimEntry>()!;
        float start = Time.Now, changed = 0, finished = 0;

        entry.PlayAnim(10, () => changed = Time.Now - start, () => finished = Time.Now - start);
        // Runs well past the expected end at 1.9 seconds. A callback that never comes leaves its
        // time at zero, which fails the checks below.
        driver.Run(2.5f);

        Assert.Equal(1.4f, changed, 0.07f);
        Assert.Equal(1.9f, finished, 0.07f);
        Assert.Equal("moves10", entry.addStepIcons.Single(icon => icon.Active).Name);
    }

    [Theory]
    [InlineData(0, 0, new[] { "give up" })]
    [InlineData(12, 0, new[] { "+12", "give up" })]
    [InlineData(0, 3, new[] { "3", "give up" })]
    [InlineData(12, 3, new[] { "+12", "3", "give up" })]
    public void GivingUpWalksThroughTheProgressThatALossWouldCostFirst(int collected, int streak, string[] stages)
    {
        using var driver = new GameDriver(Veteran with { Level = 60, UsesBackend = true });
        var track = driver.Game.PirateTreasureService;
        driver.Await(() => track.IsOpenActivity);
        for (var win = 0; win < streak; win++)
        {
            track.GameWinCalculate(60, new() { isUpgraded = true });
        }

        track.LandWins(track.TargetCollection());
        driver.Windows.OpenGoldCoinAddStepWindow(new() { collectCount = collected }, Hear);
        var window = (AddStepCountWindow)driver.WaitFor(UIWindowNameType.AddStepCountWindow);
        List<string> seen = [];
        // Closes stage after stage until an answer comes. The bound on the count stops a window
        // with too many stages from looping for ever; its list then lacks "give up" at the end and
        // fails.
        while (answers.Count == 0 && seen.Count < stages.Length)
        {
            driver.RunUntil(() => window.ViewModel.Interaction);
            driver.Click(UIWindowNameType.AddStepCountWindow, "close");
            driver.Run(0.6f);
            // Names the stage by what it shows after the click: an answer means the player gave
            // up, stage 1 shows the collected count, and any other is read as the first number in
            // the treasure tip. Collected 12 with a streak of 3 gives "+12", "3", "give up".
            seen.Add(answers.Count > 0 ? "give up"
                : window.ViewModel.CurTipStageIndex == 1 ? window.collectNumText.Text
                : window.pirateTreasureTips[1].Text.Split(' ').First(part => part.All(char.IsDigit)));
        }

        Assert.Equal(stages, seen);
    }

    /// <summary>
    /// Joins an answer into one line to compare. Without boosters nothing follows the last space,
    /// but the space stays, so a refusal reads "False 0 0 " and expected texts must keep it.
    /// </summary>
    private void Hear(bool isContinue, int videos, int moves, PrePropType[]? boosters) =>
        answers.Add($"{isContinue} {videos} {moves} {string.Join('+', boosters ?? [])}");
}
