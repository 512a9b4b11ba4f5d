namespace Mellowpop.Client.Core;

/// <summary>Bursts of reward icons at points of the screen. It only shows: the caller has granted them.</summary>
public sealed class GetRewardView : Component
{
    public Node contentTrans = null!;
    public Template itemGo = null!;

    private ItemPool<GetRewardContent> Bursts => field ??= new(itemGo, contentTrans);

    public void GetReward(IReadOnlyList<RewardInfo> list, Vector2 position, Action? onCallback = null)
    {
        Node.Active = true;
        Bursts.Take().GetReward(list, position, burst =>
        {
            Bursts.Return(burst);
            Node.Active = Bursts.Shown.Count > 0;
            onCallback?.Invoke();
        });
    }
}
