namespace Mellowpop.Client.Events;

/// <summary>
/// What a reward of several items holds, in a bubble over the free or the golden side of the tapped task. A tap
/// anywhere closes it.
/// </summary>
public sealed class PraloPassRewardDetailView : Component
{
    public Node rewardTrans = null!;
    public RewardDetailList freeGo = null!;
    public RewardDetailList tokenGo = null!;
    public Button closeButton = null!;

    public void InitialUI() => closeButton.Clicked += Hide;

    /// <summary>Adds to what is shown; hide it first to show another reward.</summary>
    public void Show(PraloPassRewardType type, int[] rewardIds, int[] rewardNums, Vector2 position)
    {
        Node.Active = true;
        rewardTrans.Position = position;
        (type == PraloPassRewardType.Token ? tokenGo : freeGo).Show(rewardIds, rewardNums);
    }

    public void Hide()
    {
        Node.Active = false;
        freeGo.Hide();
        tokenGo.Hide();
    }
}
