/*
 * Shows the level's multiplier and coins on a panel whose backdrop depends on the double buff or
 * the level's difficulty. LevelViewModel calls SetMultipleVisible first and fills in the texts and
 * event icons only if the panel came out visible. The properties pass straight through to the
 * nodes and labels, so the view keeps no copy of its own. InitialUI wires the buttons that open
 * and close the rule panel.
 */
namespace Mellowpop.Client.Level;

/// <summary>What winning the level is worth: its coins, and how many times its items count in events.</summary>
public sealed class LevelMultipleCollectView : WindowEntry
{
    public Node doubleCountdownObj = null!;
    public Label doubleCountdownText = null!;
    public Label[]? rewardGoldNumText;
    public Label rewardTitle = null!;
    public Label rewardMultipText = null!;

    /// <summary>For a hard level, then for a super-hard one.</summary>
    public Node[] hardLevelBg = [];
    public Node doubleBufBg = null!;
    public Button openRuleBtn = null!;
    public Node multipleRulePanel = null!;
    public Button closeMultipleRulePanelBtn = null!;
    public Label multipleRuleText = null!;
    public Label[] multipleTexts = [];
    public Node starRankGo = null!;
    public Node praloPassGo = null!;
    public Node dailyCollectGo = null!;
    public Image dailyCollectIcon = null!;

    [NotCloned]
    public bool DoubleCountdownVisible { get => doubleCountdownObj.Active; set => doubleCountdownObj.Active = value; }

    [NotCloned]
    public string DoubleCountdownText { get => doubleCountdownText.Text; set => doubleCountdownText.Text = value; }

    [NotCloned]
    public string RewardTitle { get => rewardTitle.Text; set => rewardTitle.Text = value; }

    [NotCloned]
    public string MultipleRuleText { get => multipleRuleText.Text; set => multipleRuleText.Text = value; }

    [NotCloned]
    public bool StarRankVisible { get => starRankGo.Active; set => starRankGo.Active = value; }

    [NotCloned]
    public bool PraloPassVisible { get => praloPassGo.Active; set => praloPassGo.Active = value; }

    [NotCloned]
    public bool DailyCollectVisible { get => dailyCollectGo.Active; set => dailyCollectGo.Active = value; }

    [NotCloned]
    public Picture? DailyCollectIcon { get => dailyCollectIcon.Picture; set => dailyCollectIcon.Picture = value; }

    /// <summary>
    /// Meant to run once per view, as each call adds both handlers again.
    /// </summary>
    public void InitialUI()
    {
        openRuleBtn.Clicked += () => multipleRulePanel.Active = true;
        closeMultipleRulePanelBtn.Clicked += () => multipleRulePanel.Active = false;
    }

    /// <param name="isUnClearance">The level is the player's own, not yet won.</param>
    public void SetMultipleVisible(bool isDoubleBuf, EliminateLevelType hardLevelType, bool isUnClearance)
    {
        // The distance from HardLevel serves as the index into hardLevelBg: HardLevel itself gives
        // 0, the type one above it 1, and types below it a negative number.
        int background = hardLevelType - EliminateLevelType.HardLevel;
        // A level that is not the player's current one never shows the panel. On the current one
        // the double buff is enough, whatever the difficulty. Without it the level must be hard
        // and have a backdrop in the array.
        Visible = isUnClearance && (isDoubleBuf || (hardLevelType.IsHard() && background < hardLevelBg.Length));
        doubleBufBg.Active = isDoubleBuf;
        // The buff has its own backdrop, so -1 then picks none of the hard-level ones and the two
        // do not overlap.
        hardLevelBg.ShowOnly(isDoubleBuf ? -1 : background);
    }

    /// <summary>
    /// The panel's own label and those in multipleTexts get the same text, so a multiple of 4 reads
    /// "x4" in all of them.
    /// </summary>
    public void SetCurrentCollectMultiple(int value) => Write([rewardMultipText, .. multipleTexts], $"x{value}");

    /// <summary>
    /// The labels are optional here, and a null array is handed to Write as it is.
    /// </summary>
    public void SetHardLevelRewardGoldNum(int value) => Write(rewardGoldNumText, $"x{value}");
}
