using Mellowpop.Client.Level;
using Mellowpop.Engine.Hosting;
using Mellowpop.Engine.Maths;

namespace Mellowpop.Journeys.Tests.Level;

public sealed class LevelWindowBadgeTests
{
    /// <summary>How far the home screen's top bar, with the lives and their timer, reaches down the screen.</summary>
    private const float TopBar = 112;

    /// <summary>
    /// The events' badges over the level window, each with its time left, stand below the top bar and apart from one
    /// another in either skin, and still do when a race's strip raises the panel under them.
    /// </summary>
    [Theory]
    [InlineData(EliminateLevelType.NormalLevel, false)]
    [InlineData(EliminateLevelType.NormalLevel, true)]
    [InlineData(EliminateLevelType.SuperHardLevel, false)]
    [InlineData(EliminateLevelType.SuperHardLevel, true)]
    public void TheEventBadgesStandBelowTheTopBarAndApart(EliminateLevelType type, bool strip)
    {
        using var driver = Stage.Empty(level: 30);
        var window = Open(driver, type);
        foreach (var badge in (LevelViewServiceEntry[])[window.collectActivity, window.pirateTreasureActivity])
        {
            (badge.Visible, badge.NumTextStr, badge.CountdownTextStr) = (true, "7", "2d 5h");
        }

        (window.starRankActivity.Visible, window.starRankActivity.CountdownTextStr) = (true, "2d 5h");
        window.ViewModel.MakeRoomForStrip(strip);
        driver.Run(1.5f);

        var badges = new WindowEntry[] { window.collectActivity, window.starRankActivity, window.pirateTreasureActivity }
            .Select(badge => (badge.Node.Name, Rect: Drawn(badge.Node)))
            .ToList();
        Assert.All(badges, badge => Assert.True(
            badge.Rect.Top <= Screen.Height - TopBar && badge.Rect.X >= 0 && badge.Rect.Right <= Screen.Width,
            $"{badge.Name} {badge.Rect} reaches the top bar or the screen's side"));
        foreach (var (index, badge) in badges.Index())
        {
            Assert.All(badges.Skip(index + 1), other => Assert.False(Bounds.Overlap(badge.Rect, other.Rect),
                $"{badge.Name} {badge.Rect} covers {other.Name} {other.Rect}"));
        }
    }

    /// <summary>
    /// The bear peeking over the ribbon keeps below the top bar, whose lives and coins the player looks at while
    /// choosing boosters, in either skin and with the panel raised by a race's strip; and still shows its head.
    /// Over a race's strip, the festival's pack and the multiplier behind it stand on the strip clear of the play
    /// buttons above them.
    /// </summary>
    [Theory]
    [InlineData(EliminateLevelType.NormalLevel, false)]
    [InlineData(EliminateLevelType.NormalLevel, true)]
    [InlineData(EliminateLevelType.SuperHardLevel, false)]
    [InlineData(EliminateLevelType.SuperHardLevel, true)]
    public void TheBearKeepsBelowTheTopBarAndTheFestivalPackClearOfPlayAndTheStrip(
        EliminateLevelType type, bool strip)
    {
        using var driver = Stage.Empty(level: 30);
        var window = Open(driver, type);
        var pack = ShowPack(window);
        window.multipleView.Node.Active = true;
        window.skyRaceButtomWindow.Visible = strip;
        window.ViewModel.MakeRoomForStrip(strip);
        driver.Run(1.5f);

        var (bear, ribbon) = (Drawn(window.Node.Find("panel/behind/bear")!), Drawn(window.Node.Find("panel/ribbon")!));
        Assert.True(bear.Top <= Screen.Height - TopBar, $"the bear {bear} reaches the top bar");
        Assert.True(bear.Top - ribbon.Top >= bear.Height / 2, $"the bear {bear} hides behind the ribbon {ribbon}");
        if (!strip)
        {
            return;
        }

        var stripTop = Drawn(window.skyRaceButtomWindow.Node).Top;
        foreach (var widget in new[] { pack.Node, window.multipleView.Node })
        {
            var drawn = Drawn(widget);
            Assert.True(drawn.Y >= stripTop, $"{widget.Name} {drawn} covers the strip's top at {stripTop}");
            foreach (var button in window.playBtn.Append(window.videoButton).Where(button => button.Node.ActiveInTree))
            {
                Assert.False(Bounds.Overlap(drawn, Drawn(button.Node)),
                    $"{widget.Name} {drawn} covers {button.Node.Name} {Drawn(button.Node)}");
            }
        }
    }

    /// <summary>
    /// With the festival's pack, a hard level's multiplier shows its rule button on its own face, never peeking over
    /// the pack's corner as though it were the pack's. Where there is room both show whole, clear of each other and
    /// of the play buttons, with all that the multiplier may hang below its edge; on a race's strip the pack stands
    /// in front and nothing of the multiplier shows past it until the pack is bought.
    /// </summary>
    [Theory]
    [InlineData(EliminateLevelType.NormalLevel, false)]
    [InlineData(EliminateLevelType.NormalLevel, true)]
    [InlineData(EliminateLevelType.SuperHardLevel, false)]
    [InlineData(EliminateLevelType.SuperHardLevel, true)]
    public void TheMultipliersRuleButtonShowsOnlyOnItsOwnFaceBesideTheFestivalPack(
        EliminateLevelType type, bool strip)
    {
        using var driver = Stage.Empty(level: 30);
        var window = Open(driver, type);
        var (pack, multiplier) = (ShowPack(window), window.multipleView);
        multiplier.SetMultipleVisible(isDoubleBuf: true, type, isUnClearance: true);
        (multiplier.DoubleCountdownVisible, multiplier.DoubleCountdownText) = (true, "44:59");
        multiplier.StarRankVisible = multiplier.PraloPassVisible = multiplier.DailyCollectVisible = true;
        window.skyRaceButtomWindow.Visible = strip;
        window.ViewModel.MakeRoomForStrip(strip);
        driver.Run(1.5f);

        var (info, packRect) = (multiplier.openRuleBtn.Node, Drawn(pack.Node));
        Assert.Equal(!strip, info.ActiveInTree);
        if (strip)
        {
            var shown = multiplier.Node.SelfAndDescendants(includeInactive: false)
                .Where(node => node.Get<Image>() is not null || node.Get<Label>() is not null).Select(Bounds.InWorld);
            Assert.All(shown, part =>
                Assert.True(Bounds.Within(packRect, part), $"{part} peeks past the pack {packRect}"));
            pack.Visible = false;
            driver.Run(0.1f);
            Assert.True(info.IsReachable(), "the rule button is gone with the pack bought");
            return;
        }

        var multiplierRect = Drawn(multiplier.Node);
        Assert.True(Bounds.Within(multiplierRect, Bounds.InWorld(info)), $"the rule button lies off {multiplierRect}");
        Assert.False(Bounds.Overlap(multiplierRect, packRect),
            $"the multiplier {multiplierRect} meets the pack {packRect}");
        Assert.True(packRect.Y >= 0, $"the pack {packRect} leaves the screen");
        foreach (var button in window.playBtn.Append(window.videoButton).Where(button => button.Node.ActiveInTree))
        {
            Assert.False(Bounds.Overlap(multiplierRect, Drawn(button.Node)),
                $"the multiplier {multiplierRect} covers {button.Node.Name} {Drawn(button.Node)}");
        }

        Assert.True(info.IsReachable(), "the rule button cannot be tapped");
    }

    private static LevelWindow Open(GameDriver driver, EliminateLevelType type)
    {
        var game = driver.Game;
        game.PlayerManager.SetPlayerLevel(game.LevelData.Items.Last(row => row.LevelType == type).ID);
        game.OpenCurLevelWindow();
        return (LevelWindow)driver.WaitFor(type == EliminateLevelType.NormalLevel
            ? UIWindowNameType.NormalLevelWindow
            : UIWindowNameType.HardLevelWindow);
    }

    /// <summary>The festival's pack as it shows while the festival runs.</summary>
    private static NauticalGiftPackView ShowPack(LevelWindow window)
    {
        var pack = window.nauticalGiftPackView;
        (pack.Visible, pack.CountdownTextStr, pack.BuyTextStr) = (true, "2d 5h", "$1.99");
        return pack;
    }

    /// <summary>A badge and what it shows around it, its time left below it among them.</summary>
    private static Rect Drawn(Node badge)
    {
        var parts = badge.SelfAndDescendants(includeInactive: false).Where(node => node.Get<UiRect>() is not null)
            .Select(Bounds.InWorld).ToList();
        var (low, high) = (parts.Aggregate(parts[0].Min, (at, part) => Vector2.Min(at, part.Min)),
            parts.Aggregate(parts[0].Max, (at, part) => Vector2.Max(at, part.Max)));
        return new Rect(low, high - low);
    }
}
