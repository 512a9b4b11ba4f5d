namespace Mellowpop.Client.Home;

/// <summary>
/// The entries of the features, at both sides of the map. The layout holds an entry once its feature is in the game;
/// until then the entry's row keeps it closed.
/// </summary>
public sealed class MainMenuCenterView : View
{
    public MainMenuServiceEntry CrownRush = null!;
    public MainMenuServiceEntry? Lottery;
    public MainMenuServiceEntry? DailyBonus;
    public MainMenuServiceEntry? FreeCoins;
    public MainMenuServiceEntry? TimeBundle;
    public MainMenuServiceEntry NoAds = null!;
    public MainMenuServiceEntry MiniGame = null!;
    public CollectionActivityItemView collectionActivityItemView = null!;
    public MainMenuStarRankEntry? StarRank;
    public MainMenuSkyRaceEntry? SkyRace;
    public MainMenuSpaceMissionEntry? SpaceMission;
    public MainMenuPraloPassEntry PraloPass = null!;
    public MainMenuServiceEntry? LuckDive;
    public MainMenuAdventureIslandEntry? AdventureIslandEntry;
    public MainMenuPirateTreasureEntry PirateTreasureEntry = null!;
    public MainMenuSuperLollipopEntry? SuperLollipopEntry;
    public MainMenuJungleTreasureEntry? JungleTreasureEntry;
    public MainMenuFestivalsPackEntry? FestivalsPackEntry;
    public MainMenuCalderaEntry? CalderaEntry;

    /// <summary>The two columns that hold the entries, at the map's sides.</summary>
    public EntryColumn[] columns = [];

    /// <summary>The bar below the map, whose own buttons the player's level keeps clear of too.</summary>
    public MainMenuBottomView? Floor { get; set; }

    private bool clearing;

    public void InitialView(MainMenuCenterViewModel viewModel)
    {
        DataContext = viewModel;
        collectionActivityItemView.InitialView(viewModel.CollectionActivityModel);
        viewModel.InitModeleEntrys(this);
        CreateBindings<MainMenuCenterViewModel>().Bind(Node, vm => vm.Visible);
    }

    /// <summary>
    /// Where the entries stand on the screen with their pills, which may reach past an entry's sides, as far as their
    /// columns show them.
    /// </summary>
    public IReadOnlyList<Rect> EntryScreenRects()
    {
        var rects = new List<Rect>();
        foreach (var column in columns)
        {
            column.Content.Node.Get<Arrangement>()?.Arrange();
            var shown = ScreenRect(column.UiRect);
            foreach (var entry in column.Content.Node.Children)
            {
                if (entry.Active && entry.Get<UiRect>() is { } rect
                    && Within(Drawn(entry, ScreenRect(rect)), shown with { X = float.MinValue / 4, Width = float.MaxValue / 2 })
                        is { } part)
                {
                    rects.Add(part);
                }
            }
        }

        if (Floor is { } floor)
        {
            rects.AddRange(new[] { floor.RoundBtn, floor.LeagueBtn }
                .Where(button => button.Node.ActiveInTree)
                .Select(button => ScreenRect(button.UiRect)));
        }

        return rects;
    }

    /// <summary>Where the map shows between the bars: down to the bar below, with its buttons among the rest.</summary>
    public Rect MapBand
    {
        get
        {
            var band = ScreenRect(UiRect);
            float floor = Floor is { } bar ? ScreenRect(bar.UiRect).Y : band.Y;
            return band with { Y = floor, Height = band.Top - floor };
        }
    }

    // Once the entries of a fresh show are laid out, the map moves its camera so that they leave the player's next
    // level in the open.
    protected override void OnEnabled() => clearing = true;

    protected override void OnLateUpdate()
    {
        if (!clearing)
        {
            return;
        }

        clearing = false;
        var map = GameStart.Instance.MapService;
        map.Map?.KeepLevelClearOf(map.AttachedLevel, EntryScreenRects(), MapBand);
    }

    private static Rect ScreenRect(UiRect rect)
    {
        var canvas = Canvas.Of(rect.Node);
        Vector2 Corner(Vector2 shares) => canvas?.WorldToScreen(rect.Node.ToWorld(rect.PointAt(shares)))
            ?? rect.Node.ToWorld(rect.PointAt(shares));
        var (low, high) = (Corner(Vector2.Zero), Corner(Vector2.One));
        return new Rect(Vector2.Min(low, high), Vector2.Abs(high - low));
    }

    // An entry's rectangle grown sideways over the parts of it that are drawn beside it; its column stacks it by its
    // own height.
    private static Rect Drawn(Node entry, Rect rect)
    {
        var (left, right) = (rect.X, rect.Right);
        foreach (var part in entry.Children)
        {
            if (part.Active && part.Get<UiRect>() is { ActualSize: { X: > 0, Y: > 0 } } partRect)
            {
                var drawn = ScreenRect(partRect);
                (left, right) = (MathF.Min(left, drawn.X), MathF.Max(right, drawn.Right));
            }
        }

        return rect with { X = left, Width = right - left };
    }

    private static Rect? Within(Rect rect, Rect frame)
    {
        var (low, high) = (Vector2.Max(rect.Min, frame.Min), Vector2.Min(rect.Max, frame.Max));
        return high.X > low.X && high.Y > low.Y ? new Rect(low, high - low) : null;
    }
}
