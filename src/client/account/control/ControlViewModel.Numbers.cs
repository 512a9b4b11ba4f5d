/*
 * Turns text typed into the developer panel into changes of level, coins, lives, event progress
 * and ad settings. Each numeric command is made on first use by Number from a NumberTool, which
 * holds the lowest value, the mode it needs, the change to apply and the toast. Number parses and
 * checks the text, applies the change and shows the toast only if the change was taken. The
 * campaign field skips all this and takes any text that isn't empty.
 */
namespace Mellowpop.Client.Account;

// The fields that take a number. Each ignores what is not a whole number in range, and says nothing about it.
public sealed partial class ControlViewModel
{
    public const string CoinReason = "控制器增加金币";
    public const string LifeReason = "控制器添加生命值";

    /// <summary>
    /// Has no toast, since SetLevel closes the panel.
    /// </summary>
    public IRelayCommand<string> LevelInputEndCommand => field ??= Number(new(1, false, SetLevel, null));

    public IRelayCommand<string> GoldInputEndCommand => field ??= Number(
        new(1, false, AddCoins, Texts.ControlCoinsAdded));

    public IRelayCommand<string> LifeInputEndCommand => field ??= Number(
        new(1, false, AddLives, Texts.ControlLivesAdded));

    public IRelayCommand<string> PraloPassInputEndCommand => field ??= Number(
        new(0, false, Always(Game.PraloPassService.TestAddCollectStarNum), Texts.ControlPassStarsAdded));

    public IRelayCommand<string> AdventureIslandInputEndCommand => field ??= Number(
        new(0, false, Always(Game.AdventureIslandService.TestGameWinCalculate), Texts.ControlIslandFindsAdded));

    /// <summary>
    /// The three interval values are stored together, so this command and the next two each replace
    /// one and pass the current values of the others along.
    /// </summary>
    public IRelayCommand<string> IntervalNumberInputEndCommand => field ??= Number(new(0, true, n => SetInterval(
        n, playerManager.GetIntervalTime(), playerManager.GetIntervalLevelControl()), Texts.ControlAdSettingSaved));

    public IRelayCommand<string> IntervalTimeInputEndCommand => field ??= Number(new(0, true, n => SetInterval(
        playerManager.GetIntervalNumber(), n, playerManager.GetIntervalLevelControl()), Texts.ControlAdSettingSaved));

    public IRelayCommand<string> LevelControlInputEndCommand => field ??= Number(new(0, true, n => SetInterval(
        playerManager.GetIntervalNumber(), playerManager.GetIntervalTime(), n), Texts.ControlAdSettingSaved));

    public IRelayCommand<string> AdAddStepMaxInputEndCommand => field ??= Number(
        new(0, false, Always(SetMoveVideoCap), Texts.ControlAdSettingSaved));

    public IRelayCommand<string> AdAddStepLevelInputEndCommand => field ??= Number(
        new(0, true, Always(SetMoveVideoLevel), Texts.ControlAdSettingSaved));

    public IRelayCommand<string> FreeCoinLevelInputEndCommand => field ??= Number(
        new(0, true, Always(SetFreeCoinLevel), Texts.ControlAdSettingSaved));

    public IRelayCommand<string> CampaignInputEndCommand => field ??= Tool<string>(OnCampaignInputEnd);

    /// <summary>
    /// Fits an action that can't refuse a number to the shape NumberTool needs; its toast therefore
    /// follows whenever the checks pass.
    /// </summary>
    private static Func<int, bool> Always(Action<int> apply) => n =>
    {
        apply(n);
        return true;
    };

    private RelayCommand<string> Number(NumberTool tool) => Tool<string>(text =>
    {
        // Takes digits with an optional leading sign, so "1,000" and " 5" are ignored, as is
        // "3000000000", which doesn't fit an int. The order matters: Apply runs only after the
        // range and mode checks, and the toast is looked at last, so a tool without one is still
        // applied.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)
            && n >= tool.Lowest
            && (FireBaseVisible || !tool.NeedsLocalMode)
            && tool.Apply(n)
            && tool.Toast is { } toast)
        {
            Toast(toast);
        }
    });

    /// <summary>Above the player's level it is reached, at or below it the map only looks there.</summary>
    private bool SetLevel(int level)
    {
        // During a league race the number sets the league round, whatever the player's level is.
        if (Game.LeagueService.LeagueState == LeagueService.LeagueStateType.RaceTime)
        {
            playerManager.SetLeagueRound(level);
            Game.RefreshService();
        }
        else if (level > playerManager.GetPlayerLevel())
        {
            playerManager.SetPlayerLevel(level);
            Game.RefreshService();
        }
        else
        {
            Game.MapService.MoveToMap(level);
        }

        Close();
        return true;
    }

    // A count that would pass the largest number would come back negative.
    private bool AddCoins(int coins)
    {
        // Refusing returns false, which also suppresses the toast.
        if (!FitsWith(knapsackItemMgr.GetCurPlayerCoins(), coins))
        {
            return false;
        }

        knapsackItemMgr.ComputePlayerCoins(coins, playerManager.GetPlayerLevel(), CoinReason);
        return true;
    }

    private bool AddLives(int lives)
    {
        if (!FitsWith(playerLifeService.Life, lives))
        {
            return false;
        }

        playerLifeService.ChangeLifeNum(lives, playerManager.GetPlayerLevel(), LifeReason);
        return true;
    }

    /// <summary>
    /// Widened before adding, because an int sum would wrap: 2147483647 + 1 would become negative
    /// and pass the test.
    /// </summary>
    private static bool FitsWith(int count, int added) => (long)count + added <= int.MaxValue;

    private bool SetInterval(int number, int time, int levelControl)
    {
        ShowInterval(number, time, levelControl);
        playerManager.SetPlayerIntervalControl(number, time, levelControl);
        // Raised after the values are stored, so that listeners that read them back get the new
        // ones.
        EventManager.TriggerEvent(MatchEventConst.GameFireBaseParameterChangeEvent);
        return true;
    }

    private void SetMoveVideoCap(int cap)
    {
        AdAddStepMaxText = Text(Texts.ControlMoveVideoCap, cap);
        playerManager.SetPlayNotStepAdTotalNum(cap);
    }

    private void SetMoveVideoLevel(int level)
    {
        AdAddStepLevelText = Text(Texts.ControlMoveVideoLevel, level);
        playerManager.SetAdAddStepLevel(level);
    }

    private void SetFreeCoinLevel(int level)
    {
        FreeCoinLevelText = Text(Texts.ControlFreeCoinLevel, level);
        playerManager.SetAdFreeCoinLevel(level);
        // Calls the service's listener directly once the level is stored, so that it runs without
        // waiting for the remote values to load.
        Game.FreeCoinsService.OnFireBaseInitFinishListener();
    }

    private void OnCampaignInputEnd(string text)
    {
        // Leaving the field empty keeps the stored campaign; it doesn't clear it.
        if (text.Length > 0)
        {
            playerManager.SetAdjustCampaignInfo(text);
            Game.AdsService.OnFireBaseInitFinishListener();
            Toast(Texts.ControlCampaignSaved);
        }
    }

    /// <param name="Lowest">The least number taken.</param>
    /// <param name="NeedsLocalMode">Whether it waits for the remote values to be switched off.</param>
    /// <param name="Apply">Whether the number was taken.</param>
    /// <param name="Toast">The text that says it was, if any.</param>
    private sealed record NumberTool(int Lowest, bool NeedsLocalMode, Func<int, bool> Apply, int? Toast);
}
