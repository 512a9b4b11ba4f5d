using System.Globalization;
using Mellowpop.Engine.Maths;

namespace Mellowpop.Journeys.Tests.Home;

public sealed class CoinCounterTests
{
    /// <summary>
    /// The coin icon, the count, the marker of a free shop video and the plus each keep their own place in the top
    /// bar, however many digits the count has, and the count and marker stay on the counter's pill.
    /// </summary>
    [Fact]
    public void TheCountTheVideoMarkerAndThePlusNeverCoverEachOther()
    {
        using var driver = HomeStage.Open(25);
        var inventory = driver.Game.KnapsackItemMgr;
        var top = driver.WaitFor(UIWindowNameType.MainMenuWindow).Node.Find("top")!.Require<MainMenuTopView>();
        var coins = top.CoinMenu_AddBtn[0].Node;
        Node[] parts = [top.CoinMenu_Icon, top.CoinMenu_Count.Node, top.shopVideoTipGo!, top.CoinMenu_AddBtn[1].Node];
        driver.Home.MainMenuTopViewModel.ShopVideoTipEnable = true;
        foreach (int count in new[] { 0, 999, 99999, 9999999 })
        {
            inventory.ComputePlayerCoins(count - inventory.GetCurPlayerCoins(), 25, "");
            driver.Run(0.1f);

            var (pill, shown) = (Bounds(coins), parts.Select(Bounds).ToList());
            Assert.Equal(count.ToString(CultureInfo.InvariantCulture), top.CoinMenu_Count.Text);
            Assert.All(shown.Index(), pair =>
                Assert.DoesNotContain(shown.Skip(pair.Index + 1), other => Overlap(pair.Item, other)));
            Assert.All(shown.Skip(1).Take(2), part => Assert.True(Inside(part, pill), $"{count}: {part} beyond {pill}"));
        }
    }

    private static Rect Bounds(Node node)
    {
        var rect = node.Require<UiRect>();
        var (low, high) = (node.ToWorld(rect.PointAt(Vector2.Zero)), node.ToWorld(rect.PointAt(Vector2.One)));
        return new Rect(Vector2.Min(low, high), Vector2.Abs(high - low));
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;

    private static bool Inside(Rect part, Rect pill) =>
        part.X >= pill.X && part.Right <= pill.Right && part.Y >= pill.Y && part.Top <= pill.Top;
}
