namespace Mellowpop.Client.Core;

// A play has one result: whichever comes second is ignored.
public sealed partial class GameStart
{
    private const int SmallWinMoves = 5;
    private const int SmallFailTargets = 3;
    private const string GoldLevelReason = "金币关通关获得的奖励";
    private const string HardLevelReason = "通关难关获得金币";

    /// <summary>The board runs on under these, so a cascade can end the play while one is up.</summary>
    private static readonly UIWindowNameType[] WindowsOverBoard =
    [
        UIWindowNameType.PauseWindow, UIWindowNameType.HardPauseWindow,
        UIWindowNameType.BuyPropWindow, UIWindowNameType.HardBuyPropWindow,
    ];

    /// <param name="winGoldNum">The coins that the board collected, which the level-won window shows.</param>
    public void OnGameWinned(int winGoldNum)
    {
        if (GameState != GameState.Game)
        {
            return;
        }

        NoteWin(winGoldNum);
        EndPlay();
        PlayerLifeService.LifeComputeOnGameWin();
        BookProgress();
        CalculateWin();
        GrantWinCoins();
        UIManager.OpenSuccessWindow(Play);
        TrackEventService.SuccessGame(Play);
    }

    /// <summary>The player gave up, out of moves or from the pause window.</summary>
    public void OnGameFail()
    {
        if (GameState != GameState.Game)
        {
            return;
        }

        NoteTargetsLeft();
        PlayerManager.AddPlayerContinueLoseLevel();
        NoteLossesInARow();
        EndPlay();
        AdsService.PlayedOneGame(Play);
        PlayerManager.ClearPlayerRushWinLevels();
        PlayerLifeService.LifeComputeOnGameFail(Play.levelSetupInfo.level);
        if (PlayerManager.GetPlayerLevel() == Play.levelSetupInfo.level)
        {
            CalculateLoss();
        }

        TrackEventService.FailedGame(Play);
        var (play, challenge) = (Play, CalderaService);
        if (challenge is { IsOpenActivity: true, ActivityStageType: CalderaService.ActvityStateType.Fail }
            && challenge.CurrentPlayAnimIndex != challenge.CurrentPlayLevel)
        {
            UIManager.OpenCalderaWindow(_ => UIManager.OpenLosedWindow(play));
        }
        else
        {
            UIManager.OpenLosedWindow(play);
        }
    }

    private void NoteWin(int coins)
    {
        var play = Play;
        Board.Score(out int[] thresholds, out play.totalScore, out int stars);
        play.levelFinishTime = Time.Now;
        play.oneStarScore = thresholds.ElementAtOrDefault(0);
        play.twoStarScore = thresholds.ElementAtOrDefault(1);
        play.threeStarScore = thresholds.ElementAtOrDefault(2);
        play.winStarNum = Math.Max(1, stars);
        play.interactionLeftCount = Board.GetInteractionLeftCount();
        play.useLeftCount = Board.GetInteractionUsedCount();
        play.isSmallWin = play.interactionLeftCount < SmallWinMoves;
        play.residueTargetNum = Board.GetCurrentTargetCount();
        play.isLeagueRound = IsLeagueRace;
        if (play.isLeagueRound)
        {
            play.LeagueRoundNum = LeagueService.GetLeagueCurrentRound();
        }

        play.isUpgraded = PlayingLevel >= PlayerManager.GetPlayerLevel();
        play.collectCoinNum = coins + PromisedCoins();
        NoteDailyCollection();
        NoteLossesInARow();
    }

    /// <summary>
    /// The coins that the board showed collected, and those that the pre-level window promised, are the player's with
    /// the win, in its write: the won window, which shows them, may come some steps later.
    /// </summary>
    private void GrantWinCoins()
    {
        if (Play.collectCoinNum > 0)
        {
            bool isGoldLevel = Play.levelSetupInfo.levelType == EliminateLevelType.GoldCoinLevel;
            KnapsackItemMgr.ComputePlayerCoins(
                Play.collectCoinNum, Play.levelSetupInfo.level, isGoldLevel ? GoldLevelReason : HardLevelReason);
        }
    }

    /// <summary>What the pre-level window offers for a hard level's first win. The board reports none of it.</summary>
    private int PromisedCoins() => Play is { isUpgraded: true, isLeagueRound: false }
        ? ZoduzOdivUtil.GetHardLevelWinRewardGoldNum(Play.levelSetupInfo.levelType)
        : 0;

    private void NoteTargetsLeft()
    {
        Play.residueTargetNum = Board.GetCurrentTargetCount();
        Play.isSmallFail = Play.residueTargetNum < SmallFailTargets;
    }

    private void NoteLossesInARow() => Play.fail_times = PlayerManager.GetPlayerConsecutiveLoseLevels();

    private void EndPlay()
    {
        GameState = GameState.WinOrLose;

        // The level being played is cleared on the disk at once, so the play's result must reach it in the same
        // step: with endless lives and no coins nothing else of it is written before the save's timer, and a kill
        // in between lost a win that its window showed, or kept a streak that the loss had ended.
        PlayerManager.SetPlayerEnterLevel(0);
        PlayerManager.SaveAtStepEnd();
        Array.ForEach(WindowsOverBoard, UIManager.WithdrawWindow);
    }

    private void BookProgress()
    {
        if (Play.isUpgraded)
        {
            IsUpgraded = true;
            LengthenWinStreaks();
            PlayerManager.SetPlayerLevel(PlayingLevel + 1);
        }
        else if (Play.isLeagueRound)
        {
            // A round replays a hard level of the map: its level and stars stay.
            LengthenWinStreaks();
            return;
        }

        if (Play.isUpgraded || PlayerManager.GetPlayerStarNum(PlayingLevel) < Play.winStarNum)
        {
            PlayerManager.SetPlayerStarNum(PlayingLevel, Play.winStarNum);
        }
    }

    private void LengthenWinStreaks()
    {
        PlayerManager.AddPlayerContinueWinLevel();
        if (PlayingLevel >= ZoduzOdivConst.CrownRushStartLevel)
        {
            PlayerManager.AddPlayerRushWinLevels();
        }
    }
}
