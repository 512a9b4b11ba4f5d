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
        var game = driver.Game;
        game.PlayerManager.SetPlayerLevel(game.LevelData.Items.Last(row => row.LevelType == type).ID);
        game.OpenCurLevelWindow();
        var window = (LevelWindow)driver.WaitFor(type == EliminateLevelType.NormalLevel
            ? UIWindowNameType.NormalLevelWindow
            : UIWindowNameType.HardLevelWindow);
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
