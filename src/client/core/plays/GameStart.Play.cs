namespace Mellowpop.Client.Core;

// What the board reports while a level is played.
public sealed partial class GameStart
{
    private const string BoosterUsedReason = "使用道具";

    private static readonly Dictionary<PrePropType, KnapsackItemType> PreLevelBoosters = new()
    {
        [PrePropType.Bomb] = KnapsackItemType.PreBomb,
        [PrePropType.Missle] = KnapsackItemType.PreMissle,
        [PrePropType.Exchange] = KnapsackItemType.PreSame,
    };

    private static readonly OrderedDictionary<PropType, InLevelBooster> InLevelBoosters = new()
    {
        [PropType.Hammer] = new(KnapsackItemType.InHammer, play => play.useHammerNum++),
        [PropType.Horizon] = new(KnapsackItemType.InHorizon, play => play.useHorizonNum++),
        [PropType.Vertical] = new(KnapsackItemType.InVertical, play => play.useVerticalNum++),
        [PropType.Shuffle] = new(KnapsackItemType.InShuffle, play => play.useShuffleNum++),
    };

    /// <summary>The kinds of every booster that is sold, before a level and in it.</summary>
    internal static IEnumerable<KnapsackItemType> BoosterKinds =>
        PreLevelBoosters.Values.Concat(InLevelBoosters.Values.Select(booster => booster.Kind));

    private EliminateStatisticsData Play =>
        GameStatisticsData ?? throw new InvalidOperationException("No level has been started.");

    /// <summary>The board has loaded: only now does the play cost its life and its boosters.</summary>
    public void OnGameStartListener()
    {
        GameState = GameState.Game;
        PlayerManager.SetPlayerEnterLevel(PlayingLevel);
        PlayerLifeService.LifeComputeOnStartGame();
        PlayerManager.AddPlayerEnterLevelNum();
        Play.levelStartTime = Time.Now;
        Play.totalTargetNum = Board.GetCurrentTargetCount();
        foreach (var booster in Play.levelSetupInfo.freeProps)
        {
            if (PreLevelBoosters.TryGetValue(booster, out var kind) && !KnapsackItemMgr.IsHasInfiniteBuf(kind))
            {
                SpendBooster(kind);
            }
        }

        TrackEventService.EnterGame(Play);
        flowProcessService.ClearAllFlowProcessor();
    }

    /// <summary>
    /// Leaves out the chosen pre-level boosters that the player no longer holds, as when another account's data has
    /// come in since they were chosen: the board gets only what the start can pay for.
    /// </summary>
    public void KeepHeldBoosters(EliminateLevelSetupInfo setup) =>
        setup.freeProps = [.. setup.freeProps.Where(booster => !PreLevelBoosters.TryGetValue(booster, out var kind)
            || KnapsackItemMgr.IsHasInfiniteBuf(kind) || KnapsackItemMgr.GetPropCountByItemType(kind) > 0)];

    /// <summary>Tells the board how many of each booster the player holds.</summary>
    public void SetInPropInfo()
    {
        foreach (var (propType, booster) in InLevelBoosters)
        {
            Board.ChangePropCount(propType, KnapsackItemMgr.GetPropCountByItemType(booster.Kind), freeSeconds: 0);
        }
    }

    public void OnPauseEvent()
    {
        if (GameState == GameState.Game)
        {
            Board.SetInteraction(false);
            UIManager.OpenPauseWindow(Snapshot(), pause => OnPauseAnswered(pause.IsContinueGame));
        }
    }

    /// <summary>The moves have run out.</summary>
    public void OnStepClearEvent(Node[] targetIcons, int[] targetCounts)
    {
        if (GameState != GameState.Game)
        {
            return;
        }

        Board.SetInteraction(false);
        Play.levelFinishTime = Time.Now;
        NoteTargetsLeft();
        NoteLossesInARow();
        OfferMoreMoves(Snapshot());
    }

    public void OnHideAddStepWindowListener(bool isContinue, int watchVideoCount, int addStep, PrePropType[]? addProps)
    {
        Play.levelFinishTime = Time.Now;
        if (!isContinue)
        {
            OnGameFail();
            return;
        }

        Play.reliveNum++;
        Play.relive_ad_num += watchVideoCount;
        TrackEventService.ContinueGame(watchVideoCount);
        Board.ContinueAfterFailled(addStep);
        Board.SetPreProps(addProps, watched: false, ActivityPropSendShowStyle.None, activityProps: null);
        SetInPropInfo();
        Board.SetInteraction(true);
    }

    /// <summary>The player tapped a booster that is used up.</summary>
    public void OnOpenBuyPropWindowEvent(PropType propType)
    {
        if (!InLevelBoosters.TryGetValue(propType, out var booster))
        {
            return;
        }

        // A window that is still on its way out counts as shown and won't answer this tap: the board then stays
        // as it is, rather than wait for good for an answer that never comes.
        bool opens = UIManager.OpenBuyPropWindow(
            booster.Kind, Play.levelSetupInfo.levelType, _ => OnBuyPropWindowHidden());
        if (opens && GameState == GameState.Game)
        {
            Board.SetInteraction(false);
        }
    }

    public void OnUserPropEvent(PropType propType)
    {
        if (InLevelBoosters.TryGetValue(propType, out var booster))
        {
            SpendBooster(booster.Kind);
            booster.Count(Play);
            TrackEventService.TrackPlayerUseInProp((int)booster.Kind);
        }
    }

    public void OnGameInAppPayEvent(InPayOrderData data)
    {
        if (data is { isPaySuccess: true, is_true_pay: true } && GameState == GameState.Game)
        {
            Play.orderNum++;
            Play.orderAmount += data.pay_amount;
        }
    }

    public void GameMusicAndSoundChanged(bool sound, bool music) =>
        (AudioService.MusicAble, AudioService.AudioAble) = (music, sound);

    public string GetLocalizationTextByID(int id) => LanguageService.GetLocalText(GameLanguageData.ToLanguageId(id));

    private void ListenToBoard()
    {
        Board.AddBackButtonClickEvent(OnPauseEvent);
        Board.AddGameWinnedEvent(OnGameWinned);
        Board.AddGameLosedEvent(OnStepClearEvent);
        Board.AddMusicAndSoundChangedEvent(GameMusicAndSoundChanged);
        Board.AddBuyPropEvent(OnOpenBuyPropWindowEvent);
        Board.AddUsedPropEvent(OnUserPropEvent);
        Board.AddGetLocalizationTextEvent(GetLocalizationTextByID);
    }

    private void OfferMoreMoves(EliminatePauseData data)
    {
        if (MayContinueByVideo(data) && AdsService.HasNotStepAd())
        {
            UIManager.OpenVideoAddStepWindow(data, OnHideAddStepWindowListener);
        }
        else
        {
            UIManager.OpenGoldCoinAddStepWindow(data, OnHideAddStepWindowListener);
        }
    }

    /// <summary>A video is offered once a play, to those who have paid less than one unit of money.</summary>
    private bool MayContinueByVideo(EliminatePauseData data)
    {
        const int MostHundredthsSpent = 99;
        return PlayerManager.GetIsOpenAddStepAd()
            && data.addStepNumAfterFailled <= 0
            && PlayerManager.GetPlayerLevel() >= PlayerManager.GetAdAddStepLevel()
            && PlayerManager.GetUserSpendMoney() <= MostHundredthsSpent;
    }

    private void OnPauseAnswered(bool isContinueGame)
    {
        // A cascade may have ended the play under the window.
        if (GameState != GameState.Game)
        {
            return;
        }

        if (isContinueGame)
        {
            Board.SetInteraction(true);
            return;
        }

        Play.levelFinishTime = Time.Now;
        Play.isExitFinishGame = true;
        OnGameFail();
    }

    private void OnBuyPropWindowHidden()
    {
        if (GameState == GameState.Game)
        {
            SetInPropInfo();
            Board.SetInteraction(true);
        }
    }

    private void SpendBooster(KnapsackItemType kind) =>
        KnapsackItemMgr.ComputePlayerPropNum(kind, -1, PlayingLevel, BoosterUsedReason);

    private EliminatePauseData Snapshot() => new()
    {
        level = Play.levelSetupInfo.level,
        levelType = Play.levelSetupInfo.levelType,
        addStepNumAfterFailled = Play.reliveNum,
        relive_ad_num = Play.relive_ad_num,
        residueTargetNum = Board.GetCurrentTargetCount(),
    };

    private sealed record InLevelBooster(KnapsackItemType Kind, Action<EliminateStatisticsData> Count);
}
