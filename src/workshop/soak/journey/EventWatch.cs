using Mellowpop.Client.Events;
using Mellowpop.Client.Level;

namespace Mellowpop.Workshop.Soak;

/// <summary>
/// Notes, as often as it is asked, when each event of a running game opens, and when a round of it ends: it closes,
/// or its countdown moves on to a later end. Notes too when each event pays: a change to the player's things with
/// the event's reason, or for the two that pay on the board, a level begun with what they give.
/// </summary>
internal sealed class EventWatch(Trial trial)
{
    /// <summary>By their services' own terms; a round is told by the end of its countdown, or a race's state.</summary>
    private static readonly Watched[] Events =
    [
        new("Caldera", game => game.CalderaService.IsOpenActivity, game => End(game.CalderaService.ActivityCountdown),
            ["火山活动胜利获奖"], Runs: game => game.CalderaService.IsOpenActivity, Entry: "challenge"),
        new("DailyCollection", game => game.DailyCollectionActivitiesService.IsOpenActivity,
            game => End(game.DailyCollectionActivitiesService.ActivityCountdown), ["每日收集任务奖励"],
            Entry: "collection"),
        new("PraloPass", game => game.PraloPassService.IsOpenActivity,
            game => End(game.PraloPassService.ActivityCountdown), [PraloPassViewModel.RewardReason], Entry: "pass"),
        new("TimeBundle", game => game.TimeBundleService.IsOpenActivity,
            game => End(game.TimeBundleService.ActivityCountdown), ["购买限时礼包获取的资源"], Entry: "timeBundle"),
        new("SkyRace", game => game.SkyRaceService.IsOpenActivity, game => game.SkyRaceService.ActivityState,
            ["天空竞赛奖励"], Runs: game => game.SkyRaceService.ActivityState == RaceStateType.RaceTime),
        new("SpaceMission", game => game.SpaceMissionService.IsOpenActivity,
            game => game.SpaceMissionService.ActivityState, ["太空竞赛奖励"], Entry: "spaceMission"),
        new("StarRank", game => game.StarRankService.IsOpenActivity,
            game => End(game.StarRankService.ActivityCountdown), ["星星竞赛奖励"], Entry: "starRank"),
        new("PirateTreasure", game => game.PirateTreasureService.IsOpenActivity,
            game => End(game.PirateTreasureService.ActivityCountdown), ["火箭连连胜活动奖励领取"], Entry: "track"),
        new("JungleTreasure", game => game.JungleTreasureService.IsOpenActivity,
            game => End(game.JungleTreasureService.ActivityCountdown), ["丛林宝藏领取奖励"], Entry: "jungle"),
        new("FestivalsPack", game => game.FestivalsPackService.IsOpenActivity,
            game => End(game.FestivalsPackService.ActivityCountdown), ["节日礼包购买奖励"], Entry: "festivals"),
        new("SeafaringFestival", game => game.SeafaringFestivalService.IsOpenActivity,
            game => End(game.SeafaringFestivalService.ActivityCountdown), ["购买航海节礼包获取的资源"]),
        new("League", game => game.LeagueService.LeagueState != LeagueService.LeagueStateType.Unable,
            game => game.LeagueService.LeagueState, [LeagueRewardViewModel.RewardReason],
            Runs: game => game.IsLeagueRace),
        new("LuckyDive", game => game.LuckyDiveService.IsOpenActivity,
            game => End(game.LuckyDiveService.ActivityCountdown), ["幸运潜水活动得奖"], Entry: "dive"),
        new("AdventureIsland", game => game.AdventureIslandService.IsOpenActivity,
            game => End(game.AdventureIslandService.ActivityCountdown), ["冒险岛活动奖励"], Entry: "island"),

        // The daily rewards are open while one waits, and a round ends when it is taken.
        new("DailyBonus", game => game.SevenDailyBonusService.HasDailyBonus(),
            game => game.SevenDailyBonusService.GetLastEarnTimeFunc(), ["每日签到领取奖励", "每日签到领取双倍奖励"],
            Entry: "dailyBonus"),

        // The wheel and the free coins give their videos so many times a day of the device's clock.
        new("Lottery", game => game.LotteryService.IsOpenLottery(game.PlayerManager.GetPlayerLevel()),
            _ => Time.LocalNow.Date, ["领取转盘奖励"], Entry: "lottery"),
        new("FreeCoins", game => game.FreeCoinsService.IsOpenFreeCoin(game.PlayerManager.GetPlayerLevel()),
            _ => Time.LocalNow.Date, ["看视频广告领取免费金币礼物"], Entry: "freeCoins"),

        // The video chest is offered on each day of the sea festival.
        new("DailyVideo", game => game.SeafaringFestivalService.IsOpenActivity, _ => Time.LocalNow.Date,
            ["每日视频宝箱奖励"]),

        // A crown is held from a streak of wins until a loss, and pays with the boosters that a level begins with.
        new("CrownRush", game => game.PlayerManager.GetRushLevel() > 0, _ => null, [],
            game => game.GameState == GameState.Game && game.PlayerManager.GetRushLevel() > 0),

        // Ten counted wins switch the bonus on, which a loss switches off again.
        new("SuperLollipop", game => game.SuperLollipopService.IsOpenActivity,
            game => game.SuperLollipopService.Enable, [], game => game.SuperLollipopService.Enable),
    ];

    private static readonly Dictionary<string, string> EventsByReason = Events
        .SelectMany(watched => watched.Reasons.Select(reason => (reason, watched.Name)))
        .ToDictionary(pair => pair.reason, pair => pair.Name);

    private readonly Dictionary<string, (bool IsOpen, object? Round)> seen = [];
    private readonly HashSet<string> opened = [];
    private readonly HashSet<string> ended = [];
    private readonly HashSet<string> paid = [];

    public IEnumerable<string> NeverOpened => Events.Select(each => each.Name).Where(name => !opened.Contains(name));

    /// <summary>Those that opened and have not ended a round since.</summary>
    public IEnumerable<string> NeverEnded => opened.Where(name => !ended.Contains(name)).Order(StringComparer.Ordinal);

    public IEnumerable<string> NeverPaid => Events.Select(each => each.Name).Where(name => !paid.Contains(name));

    /// <summary>Whether a contest or a run of wins is on now that has yet to pay, which a player wins by playing hard
    /// while it runs.</summary>
    public bool RunsUnpaid(GameStart game) =>
        Events.Any(each => each.Runs?.Invoke(game) == true && !paid.Contains(each.Name));

    /// <summary>The home screen's entries of the events that are open now and have yet to pay.</summary>
    public IEnumerable<string> UnpaidEntries(GameStart game) => OpenUnpaid(game)
        .Where(each => each.Entry is not null)
        .Select(each => each.Entry!);

    /// <summary>Whether the event of this name is open now and has yet to pay.</summary>
    public bool IsOpenUnpaid(GameStart game, string name) => OpenUnpaid(game).Any(each => each.Name == name);

    /// <summary>From now on, in the running game.</summary>
    public void Listen()
    {
        EventManager.AddEvent<KnapsackItemChangeData>(MatchEventConst.GameCoinChangeEvent, OnChange);
        EventManager.AddEvent<KnapsackItemType, KnapsackItemChangeData>(
            MatchEventConst.GamePropChangeEvent, (_, change) => OnChange(change));
    }

    public void Look(GameStart game)
    {
        foreach (var (name, isOpen, round, _, paysNow, _, _) in Events)
        {
            if (paysNow?.Invoke(game) == true)
            {
                Paid(name);
            }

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

    private IEnumerable<Watched> OpenUnpaid(GameStart game) =>
        Events.Where(each => !paid.Contains(each.Name) && each.IsOpen(game));

    private void OnChange(KnapsackItemChangeData change)
    {
        if (change.change_after > change.change_before
            && EventsByReason.TryGetValue(change.change_reason, out var name))
        {
            Paid(name);
        }
    }

    private void Paid(string name)
    {
        if (paid.Add(name))
        {
            trial.Count($"Events paid: {name}");
        }
    }

    /// <param name="Reasons">Those of the changes by which it pays.</param>
    /// <param name="PaysNow">Whether it pays at this moment, for one that pays other than by a change.</param>
    /// <param name="Runs">Whether it is a contest against rivals, or a run that pays only for wins in a row, that runs
    /// at this moment.</param>
    /// <param name="Entry">The name of its entry on the home screen.</param>
    private sealed record Watched(
        string Name, Func<GameStart, bool> IsOpen, Func<GameStart, object?> Round, string[] Reasons,
        Func<GameStart, bool>? PaysNow = null, Func<GameStart, bool>? Runs = null, string? Entry = null);
}
