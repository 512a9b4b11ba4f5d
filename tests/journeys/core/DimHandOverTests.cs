using Mellowpop.Engine.Drawing;
using Mellowpop.Journeys.Tests.Home;
using SkiaSharp;

namespace Mellowpop.Journeys.Tests.Core;

/// <summary>
/// The rewards lie on a deeper dim than a popup's. When they hand over to the next rewards, or to or from a popup, the
/// home screen under them goes from one depth to the other without a flash or a jump.
/// </summary>
public sealed class DimHandOverTests
{
    // A frame apart, an ease of 0.2 s over the gap between the two depths moves the foot of the screen by about 3
    // levels; a window's own dim coming on in place of one at another depth moves it by about 30.
    private const float MostPerFrame = 6;

    [Theory]
    [InlineData("rewards to the next rewards")]
    [InlineData("a popup to rewards")]
    [InlineData("rewards to a popup")]
    public void TheScreenUnderAHandOverNeitherFlashesNorJumps(string handOver)
    {
        using var driver = HomeStage.Open(30);
        RewardInfo[] rewards = [RewardInfo.Of(KnapsackItemType.Coin, 10)];
        if (handOver == "a popup to rewards")
        {
            driver.Windows.OpenBuyLifeWindow(null);
            driver.WaitFor(UIWindowNameType.BuyLifeWindow);
        }
        else
        {
            driver.Windows.OpenRewardGetCommonWindow(rewards, 30, "", _ =>
            {
                if (handOver == "rewards to a popup")
                {
                    driver.Windows.OpenBuyLifeWindow(null);
                }
            });
            if (handOver == "rewards to the next rewards")
            {
                driver.Windows.OpenRewardGetCommonWindow(rewards, 30, "");
            }

            driver.WaitFor(UIWindowNameType.RewardGetCommonWindow);
        }

        driver.Run(1.6f);
        List<float> seen = [Foot()];
        if (handOver == "a popup to rewards")
        {
            driver.Windows.HideWindow(UIWindowNameType.BuyLifeWindow);
            driver.Windows.OpenRewardGetCommonWindow(rewards, 30, "");
        }
        else
        {
            driver.Click(UIWindowNameType.RewardGetCommonWindow, "close");
        }

        for (var frame = 0; frame < 60; frame++)
        {
            driver.Run(1 / 60f);
            seen.Add(Foot());
        }

        var (before, after) = (seen[0], seen[^1]);
        Assert.True(Math.Abs(before - after) > 20 == handOver.Contains("popup"), $"at rest {before} and {after}");
        Assert.All(seen, brightness => Assert.InRange(brightness, 0, Math.Max(before, after) + 2));
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.InRange(Math.Abs(pair.Second - pair.First), 0, MostPerFrame));
    }

    // The mean brightness of the screen's lowest tenth, the home screen's bar, where no rays reach.
    private static float Foot()
    {
        using var screen = SKBitmap.FromImage(Graphics.Start().Capture());
        var (sum, count) = (0f, 0);
        for (var y = screen.Height * 9 / 10; y < screen.Height; y += 2)
        {
            for (var x = 0; x < screen.Width; x += 2)
            {
                var pixel = screen.GetPixel(x, y);
                (sum, count) = (sum + ((pixel.Red + pixel.Green + pixel.Blue) / 3f), count + 1);
            }
        }

        return sum / count;
    }
}
