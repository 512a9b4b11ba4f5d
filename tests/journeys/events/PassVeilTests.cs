using Mellowpop.Engine.Drawing;
using Mellowpop.Journeys.Tests;
using Mellowpop.Workshop.Windows;
using SkiaSharp;

namespace Mellowpop.Journeys.Events;

/// <summary>The veil over the golden pass's locked bank is of its card's shape, and darkens nothing beyond it.</summary>
public sealed class PassVeilTests
{
    /// <summary>From each corner of the card's rectangle, a square that lies wholly outside its rounded face.</summary>
    private const int Corner = 10;

    [Fact]
    public void TheLockedBanksVeilLeavesTheCornersBeyondItsCardAsTheyAre()
    {
        int most = WindowSample.Named("PraloPassWindow").Show(new HostOptions(), "en", draws: true, seconds: null,
            driver =>
            {
                var bank = Scene.Roots.Select(root => root.FindDeep("bank")).OfType<Node>().Single();
                var veil = bank.Find("mask")!;
                Assert.True(veil.ActiveInTree, "the bank is open");
                var card = Bounds.InWorld(bank);
                var graphics = Graphics.Start();
                using var veiled = SKBitmap.FromImage(graphics.Capture());
                driver.Host.Invoke(() => veil.Active = false);
                using var bare = SKBitmap.FromImage(graphics.Capture());

                // The screen's y runs up, the picture's down.
                var (left, top) = ((int)MathF.Ceiling(card.X), (int)MathF.Ceiling(Screen.Height - card.Top));
                var (right, bottom) = ((int)card.Right - Corner, (int)(Screen.Height - card.Y) - Corner);
                return new[] { (left, top), (right, top), (left, bottom), (right, bottom) }
                    .SelectMany(at => Enumerable.Range(0, Corner * Corner)
                        .Select(i => (X: at.Item1 + i % Corner, Y: at.Item2 + i / Corner)))
                    .Max(pixel => Apart(veiled.GetPixel(pixel.X, pixel.Y), bare.GetPixel(pixel.X, pixel.Y)));
            });

        // One level of rounding between a picture drawn from its atlas page and drawn alone.
        Assert.True(most <= 1, $"the veil darkens the card's corners by {most} levels");
    }

    private static int Apart(SKColor a, SKColor b) => Math.Max(
        Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
}
