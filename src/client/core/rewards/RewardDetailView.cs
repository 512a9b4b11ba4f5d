namespace Mellowpop.Client.Core;

/// <summary>A tooltip that lists what is in a box.</summary>
public sealed class RewardDetailView : RewardDetailList
{
    public Node rewardTrans = null!;
    public Button closeButton = null!;

    public void Show(Vector2 position, IEnumerable<int> rewardIds, IEnumerable<int> rewardNums)
    {
        rewardTrans.Position = position;
        Show(rewardIds, rewardNums);
    }

    protected override void OnCreated() => closeButton.Clicked += Hide;
}
