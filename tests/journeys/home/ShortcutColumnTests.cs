using System.Globalization;
using Mellowpop.Engine.Drawing;
using Mellowpop.Engine.Maths;

namespace Mellowpop.Journeys.Tests.Home;

public sealed class ShortcutColumnTests
{
    /// <summary>
    /// At 42 the path runs under the left column; past the last level every event is open, and on a Saturday of the
    /// New Year's packs in a week of the sky race every event that has a shortcut runs. Either way the shortcuts stand
    /// apart at one size, and the player's next level with the icon over it lies in the open.
    /// </summary>
    [Theory]
    [InlineData(42, 9, null)]
    [InlineData(100001, 11, null)]
    [InlineData(100001, 15, "2027-01-02T20:00:00Z")]
    public void TheShortcutsStandApartAtOneSizeAndLeaveTheNextLevelInTheOpen(int level, int least, string? start)
    {
        using var driver = HomeStage.Open(level, usesBackend: true,
            start: start is null ? null : DateTimeOffset.Parse(start, CultureInfo.InvariantCulture));
        var window = driver.WaitFor(UIWindowNameType.MainMenuWindow).Node;
        var column = window.Find("centre")!.Require<MainMenuCenterView>();
        var entries = column.columns.SelectMany(side => side.Content.Node.Children).Where(entry => entry.Active).ToList();
        var shown = column.EntryScreenRects();

        Assert.True(entries.Count >= least, $"{entries.Count} shortcuts");
        Assert.Single(entries.Select(entry => entry.WorldScale).Distinct());
        Assert.All(shown.Index(), pair => Assert.DoesNotContain(shown.Skip(pair.Index + 1), other => Overlap(pair.Item, other)));
        var next = driver.Map.GetLevelButtonScreenRect(driver.Game.MapService.AttachedLevel);
        Assert.DoesNotContain(shown, entry => Overlap(entry, next));
        Assert.True(column.MapBand.Y <= next.Y && next.Top <= column.MapBand.Top, $"{next} outside {column.MapBand}");
    }

    /// <summary>
    /// With more shortcuts than a column holds, it ends between two of them: at rest none stands cut at its edge, and
    /// the ones below scroll in whole. Scrolled part way, by a short drag, a fling or to its end, it comes to rest on
    /// whole shortcuts again.
    /// </summary>
    [Fact]
    public void AFullColumnShowsItsShortcutsWholeAtRestAndScrollsTheOthersIn()
    {
        using var driver = HomeStage.Open(100001, usesBackend: true,
            start: DateTimeOffset.Parse("2027-01-02T20:00:00Z", CultureInfo.InvariantCulture));
        var window = driver.WaitFor(UIWindowNameType.MainMenuWindow).Node;
        driver.Run(1);
        var columns = window.Find("centre")!.Require<MainMenuCenterView>().columns;
        var full = columns.Where(column => column.MaxOffset.Y > 0).ToList();

        Assert.NotEmpty(full);
        AssertWholeAtRest("at the start");
        Assert.All(full, column => Assert.Equal(0, column.Offset.Y, 0.5f));
        (string Name, Action<EntryColumn> Scroll)[] scrolls =
        [
            ("scrolled a little", column => column.JumpTo(new Vector2(0, 37))),
            ("flung", column => column.Velocity = new Vector2(0, 700)),
            ("at the end", column => column.JumpTo(column.MaxOffset)),
            ("scrolled back a little", column => column.JumpTo(column.MaxOffset - new Vector2(0, 41))),
        ];
        foreach (var (name, scroll) in scrolls)
        {
            full.ForEach(scroll);
            driver.Run(1.5f);
            AssertWholeAtRest(name);
        }

        void AssertWholeAtRest(string when)
        {
            foreach (var column in columns)
            {
                var shown = OnScreen(column.Node);
                var entries = column.Content.Node.Children.Where(entry => entry.Active).Select(OnScreen).ToList();
                Assert.All(entries, entry => Assert.True(
                    (entry.Y >= shown.Y - 0.5f && entry.Top <= shown.Top + 0.5f)
                    || entry.Top <= shown.Y + 0.5f || entry.Y >= shown.Top - 0.5f,
                    $"{when}: {entry} cut by the column's {shown}"));
                Assert.Contains(entries, entry => entry.Y >= shown.Y - 0.5f && entry.Top <= shown.Top + 0.5f);
            }
        }
    }

    /// <summary>
    /// The player's icon over the next level, its pin as drawn, stays clear of every part of a shortcut as drawn, the
    /// captions that reach past a shortcut's sides among them. At 60 the level lies beside the right column; in a
    /// week of the space mission that column reaches so far down that the level only just fits below it.
    /// </summary>
    [Theory]
    [InlineData(42, null)]
    [InlineData(60, null)]
    [InlineData(60, "2027-01-09T20:00:00Z")]
    [InlineData(100001, null)]
    public void ThePlayersIconStandsClearOfTheShortcutsAsTheyAreDrawn(int level, string? start)
    {
        using var driver = HomeStage.Open(level, usesBackend: true,
            start: start is null ? null : DateTimeOffset.Parse(start, CultureInfo.InvariantCulture));
        var window = driver.WaitFor(UIWindowNameType.MainMenuWindow).Node;
        driver.Run(1);
        var column = window.Find("centre")!.Require<MainMenuCenterView>();
        var parts = column.columns.SelectMany(side =>
        {
            var shown = OnScreen(side.Node);
            return side.Content.Node.Children.Where(entry => entry.Active)
                .SelectMany(entry => entry.Children.Where(part => part.Active && part.Get<UiRect>() is not null))
                .Select(part => (Name: $"{part.Parent!.Name}/{part.Name}", Rect: OnScreen(part)))
                .Where(part => part.Rect.Width > 0 && part.Rect.Y < shown.Top && shown.Y < part.Rect.Top);
        }).ToList();
        var (map, icon) = (driver.Map, driver.Map.userIcon);
        var pictures = icon.Node.SelfAndDescendants(includeInactive: false)
            .Where(node => !node.IsWithin(icon.effectGo))
            .Select(node => node.Get<Sprite>())
            .Where(sprite => sprite is { Enabled: true, Picture: not null })
            .Select(sprite =>
            {
                var frame = Picture.Frame(sprite!.Picture, sprite.Size);
                var scale = sprite.Node.WorldScale;
                var (low, high) = (map.MapCamera.WorldToScreen(sprite.Node.Position + (frame.Min * scale)),
                    map.MapCamera.WorldToScreen(sprite.Node.Position + (frame.Max * scale)));
                return new Rect(Vector2.Min(low, high), Vector2.Abs(high - low));
            })
            .ToList();

        Assert.NotEmpty(pictures);
        Assert.All(pictures, picture =>
            Assert.DoesNotContain(parts, part => Overlap(part.Rect, picture) && Report(part.Name, part.Rect, picture)));

        static bool Report(string name, Rect part, Rect icon) =>
            throw new Xunit.Sdk.XunitException($"{name} {part} covers the icon's {icon}");
    }

    /// <summary>
    /// Every pill that a shortcut draws, its caption, its badge or its bar, holds something: a text, or a bar's fill.
    /// At level 42 the events have just begun; past the last level every one of them is open.
    /// </summary>
    [Theory]
    [InlineData(42)]
    [InlineData(100001)]
    public void NoShortcutShowsAnEmptyPill(int level)
    {
        using var driver = HomeStage.Open(level, usesBackend: true);
        var window = driver.WaitFor(UIWindowNameType.MainMenuWindow).Node;
        driver.Run(1);
        var column = window.Find("centre")!.Require<MainMenuCenterView>();
        var pills = column.columns.SelectMany(side => side.Content.Node.SelfAndDescendants(includeInactive: false))
            .Select(node => node.Get<Image>())
            .Where(image => image is { Enabled: true, Picture.Name: "ui/plate_night" or "ui/bar_track" })
            .ToList();

        Assert.NotEmpty(pills);
        Assert.All(pills, pill =>
        {
            var inside = pill!.Node.SelfAndDescendants(includeInactive: false).Skip(1).ToList();
            bool holds = inside.Any(node => node.Get<Label>() is { Enabled: true } label && label.Text.Trim().Length > 0)
                || inside.Any(node => node.Get<Image>() is { Enabled: true, Picture: not null, FillAmount: > 0 });
            Assert.True(holds, $"{pill.Node.Parent?.Parent?.Name}/{pill.Node.Parent?.Name}/{pill.Node.Name} is empty");
        });
    }

    /// <summary>
    /// Stars that land on an entry count up beside it, on the side of the map: the star rank stands in the left
    /// column, the pass in the right, and neither count may leave the screen.
    /// </summary>
    [Fact]
    public void TheCountOfLandingStarsShowsBesideItsEntryOnTheScreen()
    {
        using var driver = HomeStage.Open(100001, usesBackend: true);
        var window = driver.WaitFor(UIWindowNameType.MainMenuWindow).Node;
        var column = window.Find("centre")!.Require<MainMenuCenterView>();
        var counts = column.columns.SelectMany(side => side.Content.Node.Children)
            .Select(entry => (entry.Name, gain: entry.Find("landing/gain")))
            .Where(pair => pair.gain is not null)
            .ToList();

        Assert.Contains(counts, pair => pair.Name == "starRank");
        Assert.Contains(counts, pair => pair.Name == "pass");
        Assert.All(counts, pair =>
        {
            var shown = OnScreen(pair.gain!);
            Assert.True(shown.X >= 0 && shown.Right <= 720, $"{pair.Name}: {shown}");
        });
    }

    private static Rect OnScreen(Node node)
    {
        var rect = node.Require<UiRect>();
        var canvas = Canvas.Of(node)!;
        var (low, high) = (canvas.WorldToScreen(node.ToWorld(rect.PointAt(Vector2.Zero))),
            canvas.WorldToScreen(node.ToWorld(rect.PointAt(Vector2.One))));
        return new Rect(Vector2.Min(low, high), Vector2.Abs(high - low));
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;
}
