namespace Mellowpop.Client.Store;

/// <summary>One video of the day in the free-coins window: its gifts, and its button, wait or claimed mark.</summary>
public sealed class FreeCoinsRewardEntry : Component
{
    public Label titleText = null!;
    public Button freeButton = null!;
    public Label freeButtonText = null!;
    public Node countdownGo = null!;
    public Label countdownText = null!;
    public Node getRewardGo = null!;
    public RewardContentView rewardItems = null!;

    [NotCloned]
    public bool FreeButtonVisible { get => freeButton.Node.Active; set => freeButton.Node.Active = value; }

    [NotCloned]
    public bool CountdownGoVisible { get => countdownGo.Active; set => countdownGo.Active = value; }

    [NotCloned]
    public bool GetRewardVisible { get => getRewardGo.Active; set => getRewardGo.Active = value; }

    /// <summary>Shows the row's gifts; none without a row.</summary>
    public void Show(string title, string free, FreeCoinsData.Item? row)
    {
        (titleText.Text, freeButtonText.Text) = (title, free);
        rewardItems.Hide();
        if (row is not null)
        {
            rewardItems.Show(row.GetFreeRewardPropIDs(), row.GetFreeRewardPropNums());
        }
    }
}
