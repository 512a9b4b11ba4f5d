namespace Mellowpop.Client.Core;

/// <summary>The names on the event bus. An event has no arguments unless it says so.</summary>
public static class MatchEventConst
{
    public const string GamePlayerFirstLoginEvent = nameof(GamePlayerFirstLoginEvent);
    public const string GameMainMenuPushPanelFinish = nameof(GameMainMenuPushPanelFinish);
    public const string GameWindowOpenEvent = nameof(GameWindowOpenEvent);
    public const string GameWindowCloseEvent = nameof(GameWindowCloseEvent);
    public const string GameFullWindowOpenEvent = nameof(GameFullWindowOpenEvent);
    public const string GameFullWindowCloseEvent = nameof(GameFullWindowCloseEvent);
    public const string GameFireBaseParameterChangeEvent = nameof(GameFireBaseParameterChangeEvent);
    public const string GameAdServiceChangeEvent = nameof(GameAdServiceChangeEvent);
    public const string GameAdServiceStateChangeEvent = nameof(GameAdServiceStateChangeEvent);
    public const string GameBannerAdShowInWindowCloseEvent = nameof(GameBannerAdShowInWindowCloseEvent);
    public const string GameBannerAdHideInWindowOpenEvent = nameof(GameBannerAdHideInWindowOpenEvent);
    public const string GameTriggerBannerAdShowEvent = nameof(GameTriggerBannerAdShowEvent);
    public const string GameTriggerBannerAdHideEvent = nameof(GameTriggerBannerAdHideEvent);
    public const string GameRemoveAdStateChangeEvent = nameof(GameRemoveAdStateChangeEvent);
    public const string GameStrategyChangeEvent = nameof(GameStrategyChangeEvent);
    public const string GameStrategyScoreChangeEvent = nameof(GameStrategyScoreChangeEvent);
    public const string LeagueEnterEvent = nameof(LeagueEnterEvent);

    /// <summary>A level's board has closed behind the loading screen, on the way home or into another level.</summary>
    public const string GameLevelLeftEvent = nameof(GameLevelLeftEvent);

    /// <summary>A level's board is made, behind the loading screen that is about to lift.</summary>
    public const string GameLevelBuiltEvent = nameof(GameLevelBuiltEvent);

    /// <summary>With a bool: whether lives are infinite.</summary>
    public const string LifeInifiteStateChangeEvent = nameof(LifeInifiteStateChangeEvent);

    /// <summary>With the running <see cref="CountdownInfo"/>.</summary>
    public const string LifeTimeChangeEvent = nameof(LifeTimeChangeEvent);

    /// <summary>With the number of lives.</summary>
    public const string LifeNumChangeEvent = nameof(LifeNumChangeEvent);

    /// <summary>With a <see cref="KnapsackItemChangeData"/>.</summary>
    public const string LifeChangeTrackEvent = nameof(LifeChangeTrackEvent);

    /// <summary>With the <see cref="KnapsackItemType"/> and a <see cref="KnapsackItemChangeData"/>.</summary>
    public const string GamePropChangeEvent = nameof(GamePropChangeEvent);

    /// <summary>With a <see cref="KnapsackItemChangeData"/>.</summary>
    public const string GameCoinChangeEvent = nameof(GameCoinChangeEvent);

    /// <summary>With the <see cref="KnapsackItemType"/> and the number bought.</summary>
    public const string GameBuyPropInPanelEvent = nameof(GameBuyPropInPanelEvent);

    /// <summary>With an action that the listener calls when it is done.</summary>
    public const string GamePreKnapsackChangeEvent = nameof(GamePreKnapsackChangeEvent);

    /// <summary>With the order.</summary>
    public const string GameInPaySuccessEvent = nameof(GameInPaySuccessEvent);

    /// <summary>With the order, failed or verified.</summary>
    public const string GameInPayVerificationEvent = nameof(GameInPayVerificationEvent);

    /// <summary>With the level.</summary>
    public const string GameEnterEliminateGameEvent = nameof(GameEnterEliminateGameEvent);

    /// <summary>With the name of the page that is asked for.</summary>
    public const string GameRequestOpenWindowEvent = nameof(GameRequestOpenWindowEvent);

    /// <summary>With the ad's revenue record.</summary>
    public const string GameAdRevenuePaidEvent = nameof(GameAdRevenuePaidEvent);

    /// <summary>With a bool: whether it loaded.</summary>
    public const string GameBannerAdLoadFinishEvent = nameof(GameBannerAdLoadFinishEvent);

    /// <summary>With whether the banner shows, and its height in pixels.</summary>
    public const string GameBannerAdStateChangeEvent = nameof(GameBannerAdStateChangeEvent);

    /// <summary>With a bool: whether it shows.</summary>
    public const string GameTeamTopBackgroundStateChangeEvent = nameof(GameTeamTopBackgroundStateChangeEvent);
}
