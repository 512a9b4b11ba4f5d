namespace Mellowpop.Client.Store;

/// <summary>
/// One video of the day in the free-coins window: its gifts, and its button, wait or claimed mark. A video that
/// comes later today shows none of the three, and then its lock stands in their place.
/// </summary>
public sealed class FreeCoinsRewardEntry : Component
{
    public Label titleText = null!;
    public Button freeButton = null!;
    public Label freeButtonText = null!;
    public Node countdownGo = null!;
    public Label countdownText = null!;
    public Node getRewardGo = null!;
    public RewardContentView rewardItems = null!;
    public Node? laterGo;

    [NotCloned]
    public bool FreeButtonVisible { get => freeButton.Node.Active; set => Mark(freeButton.Node, value); }

    [NotCloned]
    public bool CountdownGoVisible { get => countdownGo.Active; set => Mark(countdownGo, value); }

    [NotCloned]
    public bool GetRewardVisible { get => getRewardGo.Active; set => Mark(getRewardGo, value); }

    [NotCloned]
    public bool LaterVisible => laterGo?.Active ?? false;

    private void Mark(Node mark, bool shown)
    {
        mark.Active = shown;
        if (laterGo is not null)
        {
            laterGo.Active = !(freeButton.Node.Active || countdownGo.Active || getRewardGo.Active);
        }
    }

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
