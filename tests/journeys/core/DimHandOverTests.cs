using System.Globalization;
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

    // A player whose first stars of the week joined the star rank and were kept from its reward by the end of the game
    // comes back to the reward first, and then, at the pass's level, to the pass's guide. The stars fly into the star
    // rank's entry before the reward, on the bright home screen, so the reward hands its dim on to the pass's.
    [Fact]
    public void AStartsRewardHandsItsDimToThePassOnceTheGainsHaveFlownIn()
    {
        using var driver = new GameDriver(new GameSetup
        {
            Level = 40,
            EntersGame = false,
            Host = new() { StartTime = DateTimeOffset.Parse("2026-03-04T18:00:00Z", CultureInfo.InvariantCulture) },
        });
        driver.Await(() => driver.Game.PlayerHttpService.ServerNowTimeUtc_8.Ticks > 0);
        driver.WinLevel();
        driver.Kill();
        driver.Await(() => driver.Game.PlayerHttpService.ServerNowTimeUtc_8.Ticks > 0);
        Assert.True(driver.Game.StarRankService.IsHasUnReceiveTarget());
        Assert.True(driver.Game.PraloPassService.IsNeedGuide);

        driver.Game.OpenMainCity(null);
        driver.WaitFor(UIWindowNameType.RewardGetCommonWindow);
        driver.Run(1.6f);
        List<float> seen = [Side()];
        driver.Click(UIWindowNameType.RewardGetCommonWindow, "close");
        for (var frame = 0; frame < 180; frame++)
        {
            driver.Run(1 / 60f);
            seen.Add(Side());
        }

        Assert.True(driver.Shows(UIWindowNameType.PraloPassWindow));
        Assert.False(driver.Game.StarRankService.IsHasUnReceiveTarget());
        Assert.All(seen, brightness => Assert.InRange(brightness, 0, Math.Max(seen[0], seen[^1]) + 2));
    }

    // The mean brightness of the screen's lowest tenth, the home screen's bar, where no rays reach.
    private static float Foot() => Brightness(screen => new(0, screen.Height * 9 / 10, screen.Width, screen.Height));

    // The left edge beside the pass's frame, between the bars.
    private static float Side() => Brightness(screen => new(0, screen.Height / 4, 8, screen.Height * 3 / 4));

    private static float Brightness(Func<SKBitmap, SKRectI> strip)
    {
        using var screen = SKBitmap.FromImage(Graphics.Start().Capture());
        var area = strip(screen);
        var (sum, count) = (0f, 0);
        for (var y = area.Top; y < area.Bottom; y += 2)
        {
            for (var x = area.Left; x < area.Right; x += 2)
            {
                var pixel = screen.GetPixel(x, y);
                (sum, count) = (sum + ((pixel.Red + pixel.Green + pixel.Blue) / 3f), count + 1);
            }
        }

        return sum / count;
    }
}
