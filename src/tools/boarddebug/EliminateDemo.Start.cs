/*
 * Starts the chosen level with the options set in the scene. The public Show checks the input and
 * waits for the remaining resources if the board has to load them; the private Show then applies
 * one group of options, asks the board to show the level, and applies the rest only if that
 * succeeded. The booster flags come from the window before the level, and GetPreProps turns them
 * into the list the board gets.
 */
namespace Mellowpop.Tools.BoardDebug;

// Starting a level with the options that the scene gives.
internal sealed partial class EliminateDemo
{
    /// <summary>
    /// The count given for each of the four in-level boosters; their free seconds are set
    /// separately.
    /// </summary>
    private const int BoosterStock = 99;

    public LevelDifficulty difficulty = LevelDifficulty.Normal;
    public bool downSizeGrid = false;
    public bool enableLog = true;
    public EliminateItemType[] babyTargetTypes = [];
    public PlayerType playerTag = PlayerType.None;
    public int propStrategyNumber = 0;
    public bool enablePropStrategy = true;
    public bool isSuperExchangeMode = false;
    public EliminateItemType[] popTypes = [];
    public bool enableExchageChargeCountPop = false;
    /// <summary>
    /// These two switches are also written by the board's sound event, so a change made during play
    /// carries over to the next level.
    /// </summary>
    public bool enableMusic = true;
    public bool enableSound = true;

    /// <summary>Free seconds of each booster.</summary>
    public int uiPropHammerFreeCount = 0, uiPropHorizonFreeCount = 0;
    public int uiPropVerticalFreeCount = 0, uiPropShuffleFreeCount = 0;

    public bool enableTargetFly = true;
    public PrePropType[] preProps = [];
    public ActivityPropSendShowStyle activityStyle = ActivityPropSendShowStyle.None;
    public PrePropType[] activityProps = [];

    public void Show()
    {
        if (!TryReadLevel(out int level, out int times))
        {
            loadingInfo.Text = "关卡输入不正确";
            return;
        }

        runtimeLevelShow.Text = $"{level}关";
        // A false result means there is nothing to wait for, so the level starts at once. With
        // true, OnLoading starts it on completion.
        if (!Board.LoadLastHalfResource(OnLoading))
        {
            Show(level, times);
        }

        // Uses the level and times read before loading, so editing the fields meanwhile does not
        // alter the level that starts.
        void OnLoading(float progress, bool isComplete)
        {
            ResouceLoading(progress, isComplete);
            if (isComplete)
            {
                Show(level, times);
            }
        }
    }

    private void Show(int level, int times)
    {
        UnloadUnused();
        ApplyOptionsBeforeShow();
        var state = Board.Show(level, times, difficulty);
        Board.SetPopShow(popTypes);
        Board.SetExchangeChargeCountPop(enableExchageChargeCountPop);
        if (state == LoadingState.OK)
        {
            ApplyOptionsAfterShow();
            // Reached only on success. After a failure the open window stays and the message below
            // remains readable.
            HideAll();
        }
        else
        {
            // Any state other than the two named ones is reported as a level already running.
            loadingInfo.Text = state switch
            {
                LoadingState.LEVEL_DATA_ERROR => "此关无数据？或数据加载出错",
                LoadingState.RESOURCE_NOT_READY => "关卡资源还在加载，稍后再试",
                _ => "当前已有一关在运行了",
            };
        }
    }

    private void ApplyOptionsBeforeShow()
    {
        // Without a whole number in the field the strategy is not set at all, whatever toggle is
        // on.
        if (int.TryParse(dynamicStrategyLevelText.Text, out int strategyLevel))
        {
            // FindIndex gives -1 when no toggle is on, which Max turns into 0. With only the third
            // on it gives 2, so the toggles must follow the order of DynamicStrategy.
            int chosen = Math.Max(0, Array.FindIndex(dynamicStrategyTypes, choice => choice.IsOn));
            Board.SetDynamicStrategy((DynamicStrategy)chosen, strategyLevel);
        }

        Board.DownSizeGrid(downSizeGrid);
        Board.EnableLog(enableLog);
        Board.SetBabyTargets(babyTargetTypes);
        Board.SetPlayerSubType(playerTag);
        Board.SetDynamicStrategyPropNumber(propStrategyNumber);
        Board.SetDynamicStrategyPropEnable(enablePropStrategy);
        Board.SetSuperExchangeMode(isSuperExchangeMode);
    }

    private void ApplyOptionsAfterShow()
    {
        Board.SetMusicAndSound(enableMusic, enableSound);
        Board.SetLanguage(EliminateLanguage.EN);
        Board.SetUIPropUsable(enableHammer: true, enableHorizon: true, enableVertical: true, enableShuffle: true);
        Board.ChangePropCount(PropType.Hammer, BoosterStock, uiPropHammerFreeCount);
        Board.ChangePropCount(PropType.Horizon, BoosterStock, uiPropHorizonFreeCount);
        Board.ChangePropCount(PropType.Vertical, BoosterStock, uiPropVerticalFreeCount);
        Board.ChangePropCount(PropType.Shuffle, BoosterStock, uiPropShuffleFreeCount);
        Board.SetEnableTargetFly(enableTargetFly);
        Board.EnableLog(enableLog);

        var boosters = GetPreProps();
        // activityProps alone do not lead to the call: without boosters, the activity style must
        // be other than None.
        if (boosters.Length > 0 || activityStyle != ActivityPropSendShowStyle.None)
        {
            Board.SetPreProps(boosters, watched: false, activityStyle, activityProps);
        }
    }

    /// <summary>
    /// Repeat with a count of 0 adds nothing. Bomb and missile chosen give Bomb, Missle, Missle,
    /// followed by the scene's own preProps, which are added without removing duplicates.
    /// </summary>
    private PrePropType[] GetPreProps() =>
    [
        .. Enumerable.Repeat(PrePropType.Bomb, usePreBomb ? 1 : 0),
        .. Enumerable.Repeat(PrePropType.Exchange, usePreExchange ? 1 : 0),
        .. Enumerable.Repeat(PrePropType.Missle, usePreMissile ? 2 : 0),
        .. preProps,
    ];
}
