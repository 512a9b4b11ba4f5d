namespace Mellowpop.Client.Home;

/// <summary>
/// The first popup step: the gains of won levels fly into their entries on the home screen, all at once. It does
/// not count as a popup.
/// </summary>
public sealed class MainMenuCollectProcessor : FlowProcessor
{
    /// <summary>In the order in which they start. Each calls back once, also when it shows nothing.</summary>
    private static readonly Collect[] Collects =
    [
        new(
            WindowType.PraloPassWindow,
            () => Game.PraloPassService is { IsOpenActivity: true, IsHasUnReceiveTask: true },
            (home, done) => home.OnPraloPassWinCollect(done)),
        new(
            WindowType.AdventureIslandWindow,
            () => Game.AdventureIslandService is { IsOpenActivity: true, IsHasUnReceiveTask: true },
            (home, done) => home.OnAdventureIslandWinCollect(done)),
        new(
            WindowType.StarRankWindow, () => Game.StarRankService.IsHasUnReceiveTarget(),
            (home, done) => home.OnStarRankWinCollect(done)),

        // Reading a race's or the lollipop's flag clears it.
        new(
            WindowType.SkyRace, () => Game.SkyRaceService.IsHasUnReceiveTarget,
            (home, done) => home.OnSkyRaceWinCollect(done)),
        new(
            WindowType.PirateTreasure,
            () => Game.PirateTreasureService is { IsOpenActivity: true, IsHasUnReceiveTask: true },
            (home, done) => home.OnPirateTreasureWinCollect(done)),
        new(
            WindowType.SuperLollipop,
            () => Game.SuperLollipopService.IsHasUnReceiveTarget,
            (home, done) => home.OnSuperLollipopWinCollect(done)),
        new(
            WindowType.SpaceMission, () => Game.SpaceMissionService.IsHasUnReceiveTarget,
            (home, done) => home.OnSpaceMissionWinCollect(done)),
        new(WindowType.League, () => Game.LeagueService.IsHasUnReceiveTarget, (home, done) => home.OnLeagueWinCollect(done)),
    ];

    private readonly List<WindowType> windowTypes = [];

    public enum WindowType
    {
        PraloPassWindow,
        AdventureIslandWindow,
        StarRankWindow,
        SkyRace,
        PirateTreasure,
        SuperLollipop,
        SpaceMission,
        League,
    }

    public override bool IsAddWindowCount => false;

    public override bool NeedToProcess()
    {
        windowTypes.Clear();
        Game.PraloPassService.SetIsOpenWindow(false);
        windowTypes.AddRange(from collect in Collects where collect.IsDue() select collect.Type);

        return windowTypes.Count > 0;
    }

    public override void Process()
    {
        var home = Game.UIManager.FindShown<MainMenuViewModel>(UIWindowNameType.MainMenuWindow);
        if (windowTypes.Count == 0 || home is null)
        {
            TrigeFlowProcessorFinishEvent();
            return;
        }

        foreach (var collect in Collects.Where(collect => windowTypes.Contains(collect.Type)).ToArray())
        {
            collect.Play(home, OnCollected);
        }
    }

    private void OnCollected()
    {
        if (windowTypes.Count == 0)
        {
            return;
        }

        windowTypes.RemoveAt(0);
        if (windowTypes.Count == 0)
        {
            TrigeFlowProcessorFinishEvent();
        }
    }

    /// <param name="IsDue">Whether the feature has a gain to collect.</param>
    /// <param name="Play">Plays it on the home screen and then calls back.</param>
    private sealed record Collect(WindowType Type, Func<bool> IsDue, Action<MainMenuViewModel, Action> Play);
}
