using Mellowpop.Client.Events;

namespace Mellowpop.Workshop.Soak;

/// <summary>
/// Notes, as often as it is asked, when each event of a running game opens, and when a round of it ends: it closes,
/// or its countdown moves on to a later end.
/// </summary>
internal sealed class EventWatch(Trial trial)
{
    /// <summary>By their services' own terms; a round is told by the end of its countdown, or a race's state.</summary>
    private static readonly (string Name, Func<GameStart, bool> IsOpen, Func<GameStart, object?> Round)[] Events =
    [
        ("Caldera", game => game.CalderaService.IsOpenActivity, game => End(game.CalderaService.ActivityCountdown)),
        ("DailyCollection", game => game.DailyCollectionActivitiesService.IsOpenActivity,
            game => End(game.DailyCollectionActivitiesService.ActivityCountdown)),
        ("PraloPass", game => game.PraloPassService.IsOpenActivity,
            game => End(game.PraloPassService.ActivityCountdown)),
        ("TimeBundle", game => game.TimeBundleService.IsOpenActivity,
            game => End(game.TimeBundleService.ActivityCountdown)),
        ("SkyRace", game => game.SkyRaceService.IsOpenActivity, game => game.SkyRaceService.ActivityState),
        ("SpaceMission", game => game.SpaceMissionService.IsOpenActivity,
            game => game.SpaceMissionService.ActivityState),
        ("StarRank", game => game.StarRankService.IsOpenActivity, game => End(game.StarRankService.ActivityCountdown)),
        ("PirateTreasure", game => game.PirateTreasureService.IsOpenActivity,
            game => End(game.PirateTreasureService.ActivityCountdown)),
        ("JungleTreasure", game => game.JungleTreasureService.IsOpenActivity,
            game => End(game.JungleTreasureService.ActivityCountdown)),
        ("FestivalsPack", game => game.FestivalsPackService.IsOpenActivity,
            game => End(game.FestivalsPackService.ActivityCountdown)),
        ("SeafaringFestival", game => game.SeafaringFestivalService.IsOpenActivity,
            game => End(game.SeafaringFestivalService.ActivityCountdown)),
        ("League", game => game.LeagueService.LeagueState != LeagueService.LeagueStateType.Unable,
            game => game.LeagueService.LeagueState),
        ("LuckyDive", game => game.LuckyDiveService.IsOpenActivity,
            game => End(game.LuckyDiveService.ActivityCountdown)),
        ("AdventureIsland", game => game.AdventureIslandService.IsOpenActivity,
            game => End(game.AdventureIslandService.ActivityCountdown)),
    ];

    private readonly Dictionary<string, (bool IsOpen, object? Round)> seen = [];
    private readonly HashSet<string> opened = [];
    private readonly HashSet<string> ended = [];

    public IEnumerable<string> NeverOpened => Events.Select(each => each.Name).Where(name => !opened.Contains(name));

    /// <summary>Those that opened and have not ended a round since.</summary>
    public IEnumerable<string> NeverEnded => opened.Where(name => !ended.Contains(name)).Order(StringComparer.Ordinal);

    public void Look(GameStart game)
    {
        foreach (var (name, isOpen, round) in Events)
        {
            bool isOpenNow = isOpen(game);
            var now = (IsOpen: isOpenNow, Round: isOpenNow ? round(game) : null);
            if (seen.TryGetValue(name, out var before) && Equals(before, now))
            {
                continue;
            }

            seen[name] = now;
            trial.Note($"{name} {(now.IsOpen ? $"is open, round {now.Round}" : "is closed")}");
            if (now.IsOpen && opened.Add(name))
            {
                trial.Count($"Events opened: {name}");
            }

            // A round that ends while the game is closed is seen as one that moved on.
            if (before.IsOpen && opened.Contains(name))
            {
                trial.Count($"Events' rounds ended: {name}");
                ended.Add(name);
            }
        }
    }

    private static DateTime? End(CountdownInfo? countdown) => countdown?.EndTime;
}
