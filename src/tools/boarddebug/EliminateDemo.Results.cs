/*
 * Shows how a level ended and, while the play tester is active, keeps the test going without a
 * click. The board's win and loss events reach OnGameWinned and OnLosed, which clear the screen,
 * fill their window and then look for an active tester. After a win the run is counted and the
 * board closed, which leads back through the level selection to the next start. After a loss the
 * tester takes more moves and plays on.
 */
namespace Mellowpop.Tools.BoardDebug;

internal sealed partial class EliminateDemo
{
    public const int MovesPerContinue = 5;

    public Node winInfo = null!;
    public Label winnedBonusCount = null!;
    public Label[] matchCountGOs = [];
    public Node loseWindow = null!;
    public TargetSlots loseTargets = null!;

    /// <summary>Missiles, horizontals, verticals, bombs and colour balls made, then colour-ball charges.</summary>
    public Label[] winSpecialCounts = [], loseSpecialCounts = [];

    public void OnBuyStepButtonClicked()
    {
        Board.ContinueAfterFailled(MovesPerContinue);
        HideAll();
    }

    public void OnLoseCancelButtonClicked() => Close();

    private static void ShowSpecialCounts(Label[] labels)
    {
        Board.GetSyntheticInfo(out int missiles, out int horizontals, out int verticals, out int bombs, out int balls);
        ShowCounts(labels, [missiles, horizontals, verticals, bombs, balls, Board.GetExchangeChargeCount()]);
    }

    /// <summary>
    /// Zip stops at the shorter side, so a scene with four labels shows the first four of six
    /// counts, and an empty array shows nothing.
    /// </summary>
    private static void ShowCounts(Label[] labels, IEnumerable<int> counts)
    {
        foreach (var (label, count) in labels.Zip(counts))
        {
            label.Text = $"{count}";
        }
    }

    private void OnBonusTime() => videoPropChestGO.Active = false;

    private void OnGameWinned(int bonusCount)
    {
        HideAll();
        winnedBonusCount.Text = $"{bonusCount}";
        ShowSpecialCounts(winSpecialCounts);
        // Label i shows the item type i places after Match1, so the labels must stand in the order
        // of the enum.
        ShowCounts(
            matchCountGOs, matchCountGOs.Select((_, i) => Board.GetItemDestroyCount(EliminateItemType.Match1 + i)));
        winInfo.Active = true;
        if (ActiveTester is { } tester)
        {
            RecordRun(tester);
        }

        Board.GetDynamicStrategyPropExcuteState();
    }

    private void RecordRun(AIMatching tester)
    {
        tester.CountRun();
        // Read only after CountRun, so that the run just won is included in the decision.
        bool isLastRun = tester.autoTestTimce == 0;
        // With automatic advance the log is shown once per level, after its last run; without it,
        // after each run.
        if (!tester.isAutoToNextLevel || isLastRun)
        {
            tester.ShowLevelLog();
        }

        if (!isLastRun)
        {
            // Closing brings back the level selection, which starts the next run because
            // autoTestTimce is still above zero.
            Shortly(Close);
            return;
        }

        if (tester.isAutoToNextLevel)
        {
            GoOnToNextLevel(tester);
        }

        tester.ForgetRuns();
    }

    private void GoOnToNextLevel(AIMatching tester)
    {
        Shortly(Close);
        // Refills the run count for the next level before the delayed Close looks at it.
        tester.autoTestTimce = tester._NowLevelALLTimce;
        tester.isToggleNext = true;
        // With _AutoTestLevels at 1 this was the last level: it drops to 0, and ActiveTester gives
        // null from then on.
        if (--tester._AutoTestLevels <= 0)
        {
            tester.isAutoMatching = false;
            Time.Scale = 0;
        }
    }

    private void OnLosed(Node[] targetIcons, int[] targetCounts)
    {
        HideAll();
        loseWindow.Active = true;
        loseTargets.Show(targetIcons, targetCounts);
        ShowSpecialCounts(loseSpecialCounts);
        if (ActiveTester is { } tester)
        {
            Shortly(OnBuyStepButtonClicked);
            // Raises the tester's limit by the same five moves that the delayed call gives the
            // board.
            tester._Level_StepMax += MovesPerContinue;
        }

        Board.GetDynamicStrategyPropExcuteState();
    }
}
