namespace Mellowpop.Client.Core;

public sealed partial class GameStart
{
    private const float MapJumpDelay = 0.5f;

    private readonly FlowProcessService flowProcessService = new();

    /// <summary>The last win was on the top level, so the player's icon is to jump when the map shows again.</summary>
    public bool IsUpgraded { get; set; }

    /// <summary>Whether the player is so new as to play the first level without seeing the map.</summary>
    public bool IsSpecialGame() => PlayerManager.GetPlayerLevel() <= ZoduzOdivConst.EnterDirectlyLevel;

    public bool ShouldJump(int level) => IsUpgraded && level <= MaxLevel;

    public bool IsOutOfLevelRange(int level) => level < 1 || level > MaxLevel;

    /// <summary>A level could not be read; the home screen says so first when it opens.</summary>
    public bool LevelLoadFailed { get; set; }

    /// <summary>
    /// Shows the map and the navigation, calls back, and then runs the popups. While a league race runs the home
    /// screen stands on the league's hall, so no map is loaded.
    /// </summary>
    public void OpenMainCity(Action? onCompleted)
    {
        if (IsLeagueRace)
        {
            OnMapLoadFinish(onCompleted);
        }
        else
        {
            MapService.Initialize(() => OnMapLoadFinish(onCompleted));
        }
    }

    public void HideMainCity()
    {
        MapService.HideMap(true);
        AudioService.Clear();
    }

    private void InitFlowProcessors() => flowProcessService
        .AddFlowProcessor(new LevelLoadFailedFlowProcessor())
        .AddFlowProcessor(new MainMenuCollectProcessor())
        .AddFlowProcessor(new OwedRewardsFlowProcessor())
        .AddFlowProcessor(new PropTutoralProcessor())
        .AddFlowProcessor(new PraloPassFlowProcessor())
        .AddFlowProcessor(new StarRankFlowProcessor())
        .AddFlowProcessor(new SkyRaceFlowProcessor())
        .AddFlowProcessor(new SpaceMissionFlowProcessor())
        .AddFlowProcessor(new CalderaFlowProcessor())
        .AddFlowProcessor(new PirateTreasureFlowProcessor())
        .AddFlowProcessor(new AdventureIslandProcessor())
        .AddFlowProcessor(new DailyVideoProcessor())
        .AddFlowProcessor(new DailyBonusFlowProcessor())
        .AddFlowProcessor(new FestivalsPackFlowProcessor())
        .AddFlowProcessor(new JungleTreasureFlowProcessor())
        .AddFlowProcessor(new TimeBundleFlowProcessor())
        .AddFlowProcessor(new FreeCoinsFlowProcessor())
        .AddFlowProcessor(new LotteryFlowProcessor())
        .AddFlowProcessor(new DailyCollectFlowProcessor())
        .AddFlowProcessor(new CrownRushFlowProcessor())
        .AddFlowProcessor(new LeagueFlowProcessor())
        .AddFlowProcessor(new LevelFlowProcessor());

    private void OnMapLoadFinish(Action? onCompleted)
    {
        AudioService.PlayBackgroundMusic();
        SetMapState(PlayerManager.GetPlayerLevel());
        // The pages beside the home page load once it has been drawn, under the screen that covers the way home: that
        // screen goes once the last of them is in, and the icon's jump and the popups come half a second later.
        UIManager.OpenNavigationWindow(() =>
        {
            onCompleted?.Invoke();
            Timers.After(MapJumpDelay, DoMapJump);
        });
    }

    /// <summary>After a win the icon still stands on the level that was won, to jump on from there.</summary>
    private void SetMapState(int attchLevel) =>
        MapService.ShowMap(PlayingLevel >= 1 && IsUpgraded ? PlayingLevel : attchLevel, attchLevel);

    private void DoMapJump()
    {
        int level = PlayerManager.GetPlayerLevel();
        if (ShouldJump(level))
        {
            IsUpgraded = false;
            MapService.Jump(level, PushLevelPanel);
        }
        else
        {
            PushLevelPanel();
        }
    }

    private void PushLevelPanel() => flowProcessService.StartFlow(static isEarlyEnd =>
    {
        if (!isEarlyEnd)
        {
            EventManager.TriggerEvent(MatchEventConst.GameMainMenuPushPanelFinish);
        }
    });
}
