using System.Numerics;
using Mellowpop.Engine.Maths;

namespace Mellowpop.Client.Tests.Core;

/// <summary>
/// A line whose word or count comes in a colour of its own bright yellow stands on a dark plate, on which both that
/// colour and the rest of the line read.
/// </summary>
public sealed class BrightWordTests : IDisposable
{
    private readonly Host host = new();

    public void Dispose() => host.Dispose();

    // The island's anchors still wanted; the pass's name in the lead of its purchase window; the level at which teams
    // open, on the locked team page.
    [Theory]
    [InlineData("AdventureIslandWindow", "panel/content/tip", "panel/content/plate", "#FFED00")]
    [InlineData("PraloPassBuyTokenWindow", "panel/content/lead", "panel/content/plate", "#FFD201")]
    [InlineData("TeamWindow", "lock/column/notice/when", "lock/column/notice/plate", "#E78A00")]
    public void TheBrightWordAndItsLineReadOnTheirPlate(string template, string line, string plate, string bright)
    {
        var window = Template.Get(template).Create();
        var label = window.Find(line)!.Require<Label>();
        var backing = window.Find(plate)?.Get<Image>();
        Assert.True(backing is not null, $"{template} has no plate under its line");
        Assert.True(backing.Node.SiblingIndex < label.Node.SiblingIndex, "the plate is drawn over its line");
        Assert.True(Covers(backing.UiRect, label.UiRect), $"{label.UiRect.Rect} beyond {backing.UiRect.Rect}");

        var faces = Contrast.Faces(backing.Picture!.Name).ToList();
        foreach (var ink in new[] { Color.Parse(bright), label.Color })
        {
            double worst = faces.Min(face => Contrast.Of(ink, face));
            Assert.True(worst >= Contrast.Readable, $"{template}: {ink} on {backing.Picture.Name}, {worst:0.00} to 1");
        }
    }

    private static bool Covers(UiRect outer, UiRect inner)
    {
        var (a, b) = (Bounds(outer), Bounds(inner));
        return a.X <= b.X && b.Right <= a.Right && a.Y <= b.Y && b.Top <= a.Top;
    }

    private static Rect Bounds(UiRect rect) =>
        new(rect.Node.LocalPosition + rect.PointAt(Vector2.Zero), rect.ActualSize);
}
