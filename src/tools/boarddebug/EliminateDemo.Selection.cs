/*
 * Lets a developer pick a level, see its goals, choose boosters and start it, and walks the play
 * tester through the same steps. WireControls ties the scene's buttons to the handlers;
 * ShowPreWindow reads the level and shows its goals, and Show starts it. Close ends the level and
 * returns to the selection. With an active tester, the selection and the goal window each schedule
 * the next step after a short pause, so closing a level is enough to begin the next run.
 */
namespace Mellowpop.Tools.BoardDebug;

// Choosing a level, and the window before it.
internal sealed partial class EliminateDemo
{
    /// <summary>Holds every control of the level selection.</summary>
    public Node levelSelection = null!;
    public InputField levelNumberText = null!;
    public InputField playTimesText = null!;
    public InputField dynamicStrategyLevelText = null!;
    public Toggle[] dynamicStrategyTypes = [];
    public Toggle[] playerTypes = [];
    public Toggle toggle = null!;
    public Toggle autoNextToggle = null!;
    public Node preWindow = null!;
    public TargetSlots preTargets = null!;
    public Node prePropBombOK = null!;
    public Node prePropLineOK = null!;
    public Node prePropExchangeOK = null!;

    /// <summary>The scene's buttons, by what they do.</summary>
    public Dictionary<string, Button[]> buttons = [];

    private bool usePreBomb;
    private bool usePreExchange;
    private bool usePreMissile;

    /// <summary>
    /// Null unless a tester exists and is matching automatically, so callers can test for both with
    /// one pattern.
    /// </summary>
    private static AIMatching? ActiveTester =>
        AIMatching.GetInstance() is { isAutoMatching: true } tester ? tester : null;

    /// <summary>
    /// Changes the text alone and checks no range: "7" with an offset of 1 becomes "8". Text that
    /// is no whole number stays as it is.
    /// </summary>
    public void MoveLevel(int offset)
    {
        if (int.TryParse(levelNumberText.Text, out int level))
        {
            levelNumberText.Text = $"{level + offset}";
        }
    }

    public void ShowPreWindow()
    {
        (usePreBomb, usePreExchange, usePreMissile) = (false, false, false);
        ShowChosenBoosters();
        if (!TryReadLevel(out int level, out int times))
        {
            return;
        }

        AIMatching.GetInstance()?._Now_Level = level;
        if (Board.GetPreShowInfo(level, times, out var icons, out int[] counts, out _))
        {
            HideAll();
            preWindow.Active = true;
            preTargets.Show(icons, counts);
        }
        else
        {
            // The windows are not hidden on this path, so the developer can correct the level and
            // try again.
            loadingInfo.Text = "加载失败：可能无数据（检查关卡数据）；可能未加载完（稍后再试）；可能有bug（看console）";
        }

        // Tested after either outcome, so the tester goes on to Show even when the goals could not
        // be read.
        if (ActiveTester is { autoTestTimce: > 0 })
        {
            Shortly(Show);
        }
    }

    /// <summary>
    /// Reuses the goal window for the level in play, without hiding what is already open.
    /// </summary>
    public void ShowCurrentTargetInfo()
    {
        if (Board.GetCurrentTargetInfo(out var icons, out int[] counts))
        {
            preWindow.Active = true;
            preTargets.Show(icons, counts);
        }
    }

    public void PrePropButtonClicked(int index)
    {
        // Each XOR flips its flag only when the index matches. Index 2 twice turns the exchange on
        // and off again, and an index outside 1 to 3 changes nothing.
        usePreBomb ^= index == 1;
        usePreExchange ^= index == 2;
        usePreMissile ^= index == 3;
        ShowChosenBoosters();
    }

    public void OnPreOKButtonClicked() => Show();

    public void OnBackButtonClicked() => Close();

    public void OnPreCancelButtonClicked()
    {
        // Has to come first, since it also hides the level selection that the next call shows.
        HideAll();
        ShowLevelSelectWindow();
    }

    public void Close()
    {
        Board.Close();
        OnPreCancelButtonClicked();
    }

    /// <summary>The pause between the steps of an unattended test.</summary>
    private static void Shortly(Action step) => Timers.After(0.5f, step);

    private void WireControls()
    {
        Dictionary<string, Action> handlers = new()
        {
            ["level"] = ShowPreWindow,
            ["previous"] = () => MoveLevel(-1),
            ["next"] = () => MoveLevel(1),
            ["bomb"] = () => PrePropButtonClicked(1),
            ["exchange"] = () => PrePropButtonClicked(2),
            ["missile"] = () => PrePropButtonClicked(3),
            ["start"] = OnPreOKButtonClicked,
            ["cancel"] = OnPreCancelButtonClicked,
            ["buyMoves"] = OnBuyStepButtonClicked,
            ["back"] = OnBackButtonClicked,
            ["giveUp"] = OnLoseCancelButtonClicked,
            ["targets"] = ShowCurrentTargetInfo,
            ["unload"] = UnloadUnused,
            ["videoChest"] = PresentVideoProp,
        };
        foreach (var (purpose, wired) in buttons)
        {
            // The lookup runs while wiring, so a purpose in the scene that has buttons but no
            // handler here throws at the start and not at the click.
            Array.ForEach(wired, button => button.Clicked += handlers[purpose]);
        }

        // The tester is looked up when the toggle changes, so one created after the wiring is
        // still reached, and none at all is ignored.
        toggle.Changed += _ => AIMatching.GetInstance()?.UIToggleChange();
        autoNextToggle.Changed += _ => AIMatching.GetInstance()?.SetAutoNextLevel();
        foreach (var (index, choice) in playerTypes.Index())
        {
            // A choice that is switched off sends the board its current type again, so only the
            // choice switched on makes a change.
            choice.Changed += isOn => SetPlayerType(isOn ? index : (int)Board.GetPlayerType());
        }
    }

    /// <summary>
    /// The single &amp; runs both parses, so both out values are set even when the first fails.
    /// With &amp;&amp; the method would not compile.
    /// </summary>
    private bool TryReadLevel(out int level, out int times) =>
        int.TryParse(levelNumberText.Text, out level) & int.TryParse(playTimesText.Text, out times);

    private void ShowChosenBoosters()
    {
        prePropBombOK.Active = usePreBomb;
        prePropLineOK.Active = usePreExchange;
        prePropExchangeOK.Active = usePreMissile;
    }

    private void ShowLevelSelectWindow()
    {
        levelSelection.Active = true;
        if (ActiveTester is not { } tester)
        {
            return;
        }

        // isToggleNext is set after a level's last run and cleared below, so one finished level
        // moves the number on by one only.
        bool movesOn = tester is { isAutoToNextLevel: true, isToggleNext: true };
        if (movesOn)
        {
            MoveLevel(1);
            tester.isToggleNext = false;
            tester.ResetLevelStartDate();
        }

        // Once even where both hold: a second start would only be refused.
        if (movesOn || tester.autoTestTimce > 0)
        {
            Shortly(ShowPreWindow);
        }

        autoTimce.Text = $"{tester.autoTestTimce}";
    }

    /// <summary>
    /// Also clears the loading message, so a message meant to stay must be written after this call.
    /// </summary>
    private void HideAll()
    {
        loadingInfo.Text = string.Empty;
        levelSelection.Active = preWindow.Active = winInfo.Active = loseWindow.Active = videoPropChestGO.Active = false;
    }
}
