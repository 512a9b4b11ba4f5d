/*
 * Follows a player through loading, starting, continuing and finishing levels, and sends the
 * milestones met on the way. The constructor calls Initial and then InitialGamePlayTime, which
 * sets the clocks that CountMinutes later reads. Wins and losses both end in FinishLevel, which
 * counts the level and then the minutes since the last mark. Day-zero and daily counters are kept
 * apart, so one event can send a key from each.
 */
using static Mellowpop.Client.Account.TrackEventID;

namespace Mellowpop.Client.Account;

public sealed partial class TrackEventService
{
    private const int LastSingleLevel = 50;
    private const int LevelStep = 50;
    private const int LastSteppedLevel = 500;

    private static readonly int[] SlowLoadingSeconds = [5, 10, 15];

    private static readonly Ladder Retention = new(
        (1, _star_game_act), (2, _Retain1d), (3, _Retain3d), (7, _Retain7d), (14, _Retain14d), (30, _Retain30d));

    private static readonly DayLadders LevelsFinished = new("lv_finish", 3, 5, 10, 15, 20);
    private static readonly DayLadders MinutesPlayed = new("online_time", 20, 30, 40, 60, 80);
    private static readonly Ladder Continues = Ladder.Named("continue_tool_ck{0}", 5, 10, 20, 30, 50);
    private static readonly Ladder BoostedStarts = Ladder.Named("front_tool_ck{0}", 5, 10, 20, 50);
    private static readonly Ladder BoostersUsed = Ladder.Named("level_tool_ck{0}", 5, 10, 20, 50);

    private static readonly Dictionary<PrePropType, string> StartBoosters = new()
    {
        [PrePropType.Bomb] = _cost_preitems_bomb_act,
        [PrePropType.Missle] = _cost_preitems_plane_act,
        [PrePropType.Exchange] = _cost_preitems_same_act,
    };

    private static readonly Dictionary<KnapsackItemType, string> LevelBoosters = new()
    {
        [KnapsackItemType.InHammer] = _cost_initems_hammer_act,
        [KnapsackItemType.InHorizon] = _cost_initems_cross_act,
        [KnapsackItemType.InVertical] = _cost_initems_vertical_act,
        [KnapsackItemType.InShuffle] = _cost_initems_dice_act,
    };

    /// <summary>A new player's first level has loaded.</summary>
    public void LoadSceneFinish()
    {
        // The limits must stay in ascending order, since the last one exceeded is taken: 12
        // seconds gives 10. If none is exceeded, FindLast returns 0, which the next test rules
        // out.
        int exceeded = Array.FindLast(SlowLoadingSeconds, seconds => Time.Now > seconds);
        if (exceeded > 0)
        {
            Send($"{(playerManager.IsFirstLogin ? 1 : 2)}_loadingtime_more{exceeded}s_act");
        }
    }

    public void EnterGame(EliminateStatisticsData statistics)
    {
        var setup = statistics.levelSetupInfo;
        // Must read the stored time before the next statement overwrites it; otherwise no entry
        // would ever look like the first of its day.
        Send(DaysSince(playerManager.GetLastEnterGameTime()) >= 1 ? _user_active : null);
        playerManager.SetLastEnterGameTime(Time.LocalNow);
        // Pairs with OnPaymentVerified, which sends the same key if a level was already entered
        // today. Here it is sent if the payment came first.
        Send(LevelStartKey(setup.Level), DaysSince(playerManager.GetLastPaymentTime()) <= 0 ? _active_py : null);
        foreach (var booster in setup.FreeProps)
        {
            Send(StartBoosters.GetValueOrDefault(booster));
        }

        // A start counts once, however many boosters it carries.
        if (setup.FreeProps.Length > 0)
        {
            Send(BoostedStarts.Reached(Count(BoostedStarts)));
        }
    }

    public void SuccessGame(EliminateStatisticsData statistics) => FinishLevel();

    public void FailedGame(EliminateStatisticsData statistics) => FinishLevel();

    /// <param name="watchVideoCount">The videos watched for it; none means that it was paid with coins.</param>
    public void ContinueGame(int watchVideoCount)
    {
        Send(Continues.At(Count(Continues)));
        if (watchVideoCount <= 0)
        {
            Send(IsDayZero ? _cost_coins_revive_day0 : null, _cost_coins_revive_daily);
        }
    }

    public void TrackPlayerUseInProp(int itemType)
    {
        Send(LevelBoosters.GetValueOrDefault((KnapsackItemType)itemType));
        // Counts items that have no key of their own in LevelBoosters as well.
        Send(BoostersUsed.Reached(Count(BoostersUsed)));
    }

    /// <summary>
    /// Gives a key for each level from 1 to 50, then for every fiftieth up to 500: 100 gives
    /// "star_lv100_act", while 75, 0 and 550 give null.
    /// </summary>
    private static string? LevelStartKey(int level) =>
        level is >= 1 and <= LastSteppedLevel && (level <= LastSingleLevel || level % LevelStep == 0)
            ? $"star_lv{level}_act"
            : null;

    private static int MinutesSince(TrackEventRecordData? counter) =>
        counter is null ? 0 : (int)(Time.LocalNow - LastUpdate(counter)).TotalMinutes;

    private void Initial() => Send(Retention.At(
        playerManager.IsFirstLogin ? playerManager.GetLoginNum() : DaysSince(playerManager.GetLastLoginTime())));

    /// <summary>Restarts the clocks, so that time while the game was closed is not counted.</summary>
    private void InitialGamePlayTime()
    {
        if (IsDayZero)
        {
            // An amount of 0 keeps the minutes and only moves the counter's time to now.
            CountNow(MinutesPlayed.DayZero, 0);
        }

        CountToday(MinutesPlayed.Daily, 0);
    }

    private void FinishLevel()
    {
        if (IsDayZero)
        {
            Send(LevelsFinished.DayZero.At(CountNow(LevelsFinished.DayZero)));
        }

        Send(LevelsFinished.Daily.At(CountToday(LevelsFinished.Daily)));
        CountMinutes();
    }

    /// <summary>
    /// Adds the whole minutes since each counter's time, and the same write sets that time to now,
    /// so no stretch is counted twice. A level that ends 7.5 minutes after the last mark adds 7,
    /// and the next stretch starts from here.
    /// </summary>
    private void CountMinutes()
    {
        var (dayZero, daily) = (MinutesPlayed.DayZero, MinutesPlayed.Daily);
        if (IsDayZero)
        {
            int minutes = MinutesSince(playerManager.GetTrackEventRecordData(dayZero.CounterKey));
            Send(dayZero.Reached(CountNow(dayZero, minutes)));
        }

        if (playerManager.GetTrackEventRecordData(daily.CounterKey) is { } counter)
        {
            // If the last mark was on an earlier day, nothing is added: the new day starts at 0
            // minutes with its clock at now.
            Send(daily.Reached(CountToday(daily, IsStale(counter) ? 0 : MinutesSince(counter))));
        }
    }
}
