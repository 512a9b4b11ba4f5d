/*
 * Builds a day tile and a reward panel from short layout strings and checks what they show, with
 * no bonus service or window involved. The layout names the nodes that a view's fields are bound
 * to, and Make turns it into a live component on an empty stage. The tile is fed through a view
 * model, the panel through RewardInfo lists of ids and counts. The stage belongs to the test
 * object and goes away in Dispose.
 */
using Mellowpop.Client.Events;
using Mellowpop.Engine.Content;
using Mellowpop.Journeys.Tests;

namespace Mellowpop.Journeys.Events;

/// <summary>The login bonus's day tile and reward panel, each in a small layout of its own.</summary>
public sealed class DailyBonusPieceTests : IDisposable
{
    private const int Booster = 8;

    private readonly GameDriver driver = Stage.Empty();

    public void Dispose() => driver.Dispose();

    [Theory]
    [InlineData(DailyBonusData.EarnType.Received, "received")]
    [InlineData(DailyBonusData.EarnType.Active, "today")]
    [InlineData(DailyBonusData.EarnType.Unavailable, "later")]
    public void ATileShowsItsDayAndOnlyTheMarkOfItsState(DailyBonusData.EarnType type, string mark)
    {
        var tile = Make<DailyBonusItemView>("""
            DailyBonusItemView:
              dayTitle: [title, shade]
              rewardNumText: amount
              unActivityObj: later
              receivedObj: received
              canReceiveObj: today
            children: { title: { Label: {} }, shade: { Label: {} }, amount: { Label: {} }, later: {}, received: {}, today: {} }
            """);
        var model = new DailyBonusItemViewModel();
        // The first count goes with the tile's prop, so "2|100" reads as "x2" below and the 100
        // stays unread here.
        model.Init(new DailyBonusData.Item { day = 4, Type = type, propID = $"{Booster}|1", rewardNum = "2|100" });
        tile.showItem(model);

        Assert.Equal(["Day 4", "Day 4"], tile.dayTitle.Select(label => label.Text));
        Assert.Equal("x2", tile.rewardNumText.Text);
        string[] marks = ["later", "received", "today"];
        // Comparing three flags in one go proves both halves: the expected mark is on and the
        // other two are off.
        Assert.Equal(marks.Select(name => name == mark), marks.Select(name => tile.Node.Find(name)!.Active));
        Assert.Equal(type == DailyBonusData.EarnType.Active, tile.IsActivity);
    }

    [Fact]
    public void ThePanelUsesItsItemsAgainInTheOrderTheyWereReturnedAndSpreadsThemAboutItsCentre()
    {
        var panel = Make<DailyBonusRewardView>("""
            DailyBonusRewardView: { rewardItemParent: items, rewardItemGo: DailyBonusRewardAnimItem }
            children: { items: { position: [40, 0] } }
            """);
        var items = panel.rewardItemParent;
        panel.ShowReward(RewardInfo.Of([1, Booster, 9], [100, 5, 1]));
        // A copy is kept because the panel's own list changes on Clear, while the same item
        // objects must be recognised later.
        var first = panel.ShowItemList.ToArray();
        Assert.Equal(["x100", "x5", "x1"], first.Select(item => item.rewardText.Text));
        Assert.All(first, item => Assert.Equal(Vector2.Zero, item.rewardSpriteRenderer.Node.LocalScale));

        panel.ShowDoubleReward();
        Assert.Equal(["x200", "x10", "x2"], first.Select(item => item.rewardText.Text));
        panel.PlayRewardAnim();
        driver.Run(0.6f);
        float centre = items.Position.X;
        // Three items stand 200 apart about the parent, hence -200, 0 and 200 once its own x is
        // taken off.
        Assert.Equal([-200f, 0f, 200f], first.Select(item => MathF.Round(item.Node.Position.X - centre)));

        panel.Clear();
        Assert.All(first, item => Assert.False(item.Visible));
        panel.ShowReward(RewardInfo.Of([Booster, 1], [5, 100]));
        // Two rewards after three leave three children: the panel took back hidden items and made
        // none.
        Assert.Equal(3, items.Children.Count);
        Assert.Equal(first[..2], panel.ShowItemList);
        Assert.Equal(["x5", "x100"], panel.ShowItemList.Select(item => item.rewardText.Text));
        Assert.All(panel.ShowItemList, item => Assert.Equal(Vector2.Zero, item.Node.LocalPosition));

        panel.Clear();
        panel.ShowReward(RewardInfo.Of([Booster], [5]));
        panel.PlayRewardAnim();
        driver.Run(0.6f);
        // A lone item has nothing to spread against, so it stays at the centre.
        Assert.Equal(Vector2.Zero, Assert.Single(panel.ShowItemList).Node.LocalPosition);
    }

    private T Make<T>(string yaml)
        where T : Component
    {
        var piece = Template.Parse(yaml).Create().Require<T>();
        driver.Host.Step();
        return piece;
    }
}
