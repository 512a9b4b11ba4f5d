/*
 * Opens the ranking page for a level 9 player and checks which rows it lists and when the player's
 * own row is pinned. The constructor opens the page, so a test starts with it showing. The first
 * test lets the backend answer; the others hand made-up members straight to OnHttpFinish, then
 * read the rows and the pin from the page.
 */
using Mellowpop.Client.Events;

namespace Mellowpop.Journeys.Events;

public sealed class RankingTests : IDisposable
{
    private readonly GameDriver driver = new(new GameSetup { Level = 9, EntersGame = false });
    private readonly RankingView page;

    public RankingTests()
    {
        driver.Windows.OpenRankingWindow(null, null);
        page = (RankingView)driver.WaitFor(UIWindowNameType.RankingView);
    }

    private RankingViewModel Model => page.ViewModel;

    private bool IsPinned => page.myRankingItem.Node.Active;

    public void Dispose() => driver.Dispose();

    [Fact]
    public void TurningToThePageFetchesAListThatHoldsThePlayerOnce()
    {
        // The list tells the level that the server knows of.
        driver.AwaitBackend();
        driver.Host.Invoke(page.ScrollViewShowPanel);
        Assert.True(page.loadingGo.Active);
        driver.Await(() => !page.loadingGo.Active);
        Assert.Equal(9, Assert.Single(Model.Items, row => row.IsMySelf).PlayerLevelNum);
    }

    [Fact]
    public void TheOwnRowIsPinnedOnlyWhileItIsFurtherDown()
    {
        // One member takes the player's own id, so no row is added: index 19 of 40 is rank 20. The
        // pin shows while that row is below the view, as at row 5, but not once it has passed
        // above, as at row 30.
        var members = Members(40);
        members[19].userId = driver.Game.PlayerHttpService.EncryUserId;
        Model.OnHttpFinish(members);
        Assert.Equal((20, 40, true), (Model.MyItemModel!.RankNo, Model.Items.Count, IsPinned));

        foreach (var (row, isPinned) in new[] { (18, false), (30, false), (18, false), (5, true), (18, false) })
        {
            page.listView.ScrollTo(row);
            Assert.Equal(isPinned, IsPinned);
        }

        Model.OnHttpFinish(members);
        Assert.True(IsPinned);
    }

    [Fact]
    public void AShorterListReplacesOneThatWasScrolledToItsEnd()
    {
        Model.OnHttpFinish(Members(40));
        page.listView.ScrollTo(40);
        // Members leaves the player out, so the own row is added at the end: two members make
        // three rows and rank 3.
        Model.OnHttpFinish(Members(2));
        Assert.Equal([0, 1, 2], page.listView.ShownRows.Keys);
        Assert.Equal((3, false), (Model.MyItemModel!.RankNo, IsPinned));
    }

    [Fact]
    public void AFailedAnswerKeepsTheRowsAndALateOneIsDropped()
    {
        Model.OnHttpFinish(null);
        Assert.Equal((1, false), (Model.MyItemModel!.RankNo, IsPinned));

        Model.OnHttpFinish(Members(1000));
        Model.OnHttpFinish(null);
        Assert.Equal((1001, "1000+"), (Model.Items.Count, page.myRankingItem.RankNumText.Text));

        page.Hide();
        driver.Settle();
        // The page is hidden by now, so this answer must not replace the 1001 rows with four.
        Model.OnHttpFinish(Members(3));
        Assert.Equal(1001, Model.Items.Count);
    }

    private static List<RankingPlayerInfo> Members(int count) =>
        [.. Enumerable.Range(0, count).Select(index => new RankingPlayerInfo { userId = $"member{index}" })];
}
