namespace Mellowpop.Desktop.Tests;

/// <summary>The fixture scene, run without a window.</summary>
internal static class Showcase
{
    public const string Name = "showcase";
    public const string Typed = "Mellow pop";
    public const int Notches = 2;

    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "fixture");
    public static readonly Vector2 Field = new(360, 480);
    public static readonly Vector2 List = new(360, 220);

    /// <summary>The picture at rest, before or after typing into the field and scrolling the list.</summary>
    public static SKBitmap Picture(int seed, bool afterInput)
    {
        using var host = new Host(new HostOptions { Seed = seed, AssetFolders = [Folder, Assets.GameFolder] });
        var graphics = Graphics.Start();
        Template.Get(Name).Create();
        host.Run(1);
        if (afterInput)
        {
            host.Click(Field);
            host.Type(Typed);
            host.PressKey(Key.Enter);
            host.TurnWheel(List, -Notches);
        }

        host.Run(3);
        using var image = graphics.Capture();
        return SKBitmap.FromImage(image);
    }

    /// <summary>How many pixels differ by more than two ways of smoothing an edge can explain.</summary>
    public static int Difference(SKBitmap a, SKBitmap b) => a.Pixels.Zip(b.Pixels).Count(pair =>
        Math.Abs(pair.First.Red - pair.Second.Red) + Math.Abs(pair.First.Green - pair.Second.Green)
        + Math.Abs(pair.First.Blue - pair.Second.Blue) > 200);
}
