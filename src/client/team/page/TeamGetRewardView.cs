namespace Mellowpop.Client.Team;

/// <summary>
/// One reward's icon and amount rising from a point, for each life or coin that the team gives. Several may fly at
/// once; it only shows, since the caller has granted them.
/// </summary>
public sealed class TeamGetRewardView : Component
{
    public Node contentTrans = null!;
    public Template itemGo = null!;

    private ItemPool<GetRewardItem> Items => field ??= new(itemGo, contentTrans);

    /// <param name="position">A world position.</param>
    public void GetReward(RewardInfo info, Vector2 position)
    {
        Node.Active = true;
        var item = Items.Take();
        item.Node.Position = position;
        item.SetReward(info, OnItemAnimFinishListener);
    }

    private void OnItemAnimFinishListener(GetRewardItem item)
    {
        Items.Return(item);
        Node.Active = Items.Shown.Count > 0;
    }
}
