using System.Numerics;
using Mellowpop.Engine.Drawing;
using Mellowpop.Engine.Maths;
using SkiaSharp;

namespace Mellowpop.Client.Tests.Events;

/// <summary>Where the space mission's lanes write their members' names on the ground of each stage.</summary>
public sealed class SpaceMissionLaneTests : IDisposable
{
    private readonly Host host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Every place a name may take, as wide as its longest name, keeps off the places of the other lanes' names and
    /// lies on bare ground: no mark of the stage's ground shows through it.
    /// </summary>
    [Theory]
    [InlineData(0, "subjects/space_ground_0")]
    [InlineData(1, "subjects/space_ground_1")]
    [InlineData(2, "subjects/space_ground_2")]
    public void EachNameLiesOnBareGroundApartFromTheOthers(int stage, string groundPicture)
    {
        var window = Template.Get("SpaceMissionWindow").Create();
        var sky = window.Find("panel/content/sky")!;
        var ground = UiRect.Of(sky.Find("bottom")!);
        var lanes = sky.Find($"lanes/stage{stage}")!.Children.ToList();
        var places = lanes.Select(lane => (lane.Name,
            Boxes: new[] { "name", "goldName" }.Select(name => Within(UiRect.Of(lane.Find(name)!), ground)).ToList()))
            .ToList();

        foreach (var (index, (lane, boxes)) in places.Index())
        {
            foreach (var (other, others) in places.Skip(index + 1))
            {
                Assert.False(boxes.Any(box => others.Any(near => Overlap(box, near))), $"{lane}'s name meets {other}'s");
            }
        }

        var source = Assets.Get<Picture>(groundPicture);
        using var image = source.Rasterise((int)ground.ActualSize.X, (int)ground.ActualSize.Y);
        using var pixels = SKBitmap.FromImage(image);
        foreach (var (lane, boxes) in places)
        {
            foreach (var box in boxes)
            {
                Assert.True(box.X >= 0 && box.Right <= pixels.Width, $"{lane}'s name at {box} leaves the sky");
                for (int y = Math.Max(0, (int)box.Y); y < Math.Min(pixels.Height, (int)Math.Ceiling(box.Top)); y++)
                {
                    var bare = pixels.GetPixel((int)box.X, y);
                    for (int x = (int)box.X; x < (int)box.Right; x++)
                    {
                        Assert.True(Near(pixels.GetPixel(x, y), bare), $"a mark at ({x}, {y}) under {lane}'s name");
                    }
                }
            }
        }
    }

    // A name's box in the pixels of the ground's picture, from its top left.
    private static Rect Within(UiRect name, UiRect ground)
    {
        Vector2 Corner(Vector2 shares)
        {
            var local = ground.Node.ToLocal(name.Node.ToWorld(name.PointAt(shares)));
            var topLeft = ground.PointAt(new(0, 1));
            return new(local.X - topLeft.X, topLeft.Y - local.Y);
        }

        var (low, high) = (Corner(Vector2.Zero), Corner(Vector2.One));
        return new Rect(Vector2.Min(low, high), Vector2.Abs(high - low));
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;

    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) <= 3 && Math.Abs(a.Green - b.Green) <= 3 && Math.Abs(a.Blue - b.Blue) <= 3;
}
