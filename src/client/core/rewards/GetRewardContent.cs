/*
 * Plays a list of rewards as pooled icons, and calls back once the last of them has gone back to
 * the pool.
 */
namespace Mellowpop.Client.Core;

/// <summary>One burst: a centred row of icons that start one after another.</summary>
public sealed class GetRewardContent : Component
{
    private const float Spacing = 100;
    private const float Interval = 0.2f;

    public Node contentTrans = null!;
    public Template itemGo = null!;

    private ItemPool<GetRewardItem> Icons => field ??= new(itemGo, contentTrans);

    public void GetReward(IReadOnlyList<RewardInfo> list, Vector2 position, Action<GetRewardContent> onAnimFinishEvent)
    {
        Node.Position = position;
        Routine.Start(Burst(list, onAnimFinishEvent));
    }

    private IEnumerator<Wait> Burst(IReadOnlyList<RewardInfo> list, Action<GetRewardContent> onFinish)
    {
        for (var i = 0; i < list.Count; i++)
        {
            yield return Wait.Seconds(i == 0 ? 0 : Interval);
            var icon = Icons.Take();
            // Centres the row on the node: three icons stand at -100, 0 and 100, two at -50 and
            // 50.
            icon.Node.LocalPosition = new Vector2(Spacing * (i - (list.Count - 1) / 2f), 0);
            icon.SetReward(list[i], Icons.Return);
        }

        // Icons return themselves as their animations end. An empty list shows none, so it
        // finishes at once.
        yield return Wait.Until(() => Icons.Shown.Count == 0);
        onFinish(this);
    }
}
