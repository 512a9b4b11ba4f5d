namespace Mellowpop.Client.Events;

/// <summary>
/// What the failure and the take-or-continue windows of a dive share: the run's gathered rewards on show, and the
/// player's choice, which the dive window reads when the window has hidden.
/// </summary>
public abstract class LuckyDiveHaulViewModel<TSelf> : WindowViewModel<TSelf>
    where TSelf : LuckyDiveHaulViewModel<TSelf>
{
    /// <summary>The dive window's own list.</summary>
    public List<RewardInfo> RewardInfos { get; set; } = [];

    /// <summary>Set by the window when it is made.</summary>
    public LuckyDiveRewardEntry RewardEntry { get; set; } = null!;

    public bool IsContinueActivity { get; protected set; }

    public override void Show()
    {
        base.Show();
        RewardEntry.SetReward(RewardInfos);
    }

    public override void Hide()
    {
        Interaction = false;
        RewardEntry.Clear();
        base.Hide();
    }

    /// <summary>The window leaves with the player's choice.</summary>
    protected void Choose(bool isContinue)
    {
        IsContinueActivity = isContinue;
        Close();
    }
}
