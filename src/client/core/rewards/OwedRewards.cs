namespace Mellowpop.Client.Core;

/// <summary>
/// What the player was given, or paid for, and has yet to be granted through the reward window. Each is saved as owed
/// from the moment it is the player's, and its grant settles it in the same write; what a game that ended too soon
/// left owed is shown at the next start, once.
/// </summary>
public sealed class OwedRewards(PlayerManager player)
{
    // The owed that this run of the game is about to grant, which the next start must not show again.
    private readonly HashSet<int> inHand = [];

    /// <summary>Counts the account switches of this run: what the reward window holds is the account's of its time.
    /// </summary>
    public int Account { get; private set; }

    /// <summary>What an earlier run left owed, and this one has not taken in hand.</summary>
    public IReadOnlyList<OwedReward> Left => [.. player.GetOwedRewards().Where(owed => !inHand.Contains(owed.id))];

    /// <returns>The id that the grant settles; 0 for no lines.</returns>
    public int Owe(IReadOnlyList<RewardInfo> lines, int level, string reason, bool isInAppPay)
    {
        if (lines.Count == 0)
        {
            return 0;
        }

        int id = player.AddOwedReward(new()
        {
            items = [.. lines.Select(line => line.item.ID)],
            nums = [.. lines.Select(line => line.num)],
            level = level,
            reason = reason,
            isInAppPay = isInAppPay,
        });
        inHand.Add(id);
        return id;
    }

    public void TakeInHand(OwedReward owed) => inHand.Add(owed.id);

    /// <summary>
    /// Another account's save has taken the place of the last one. What that one still owed is in its own last save,
    /// and comes back with it; what the new one owes is shown at the next start, as what any earlier run left.
    /// </summary>
    public void ChangeAccount()
    {
        Account++;
        inHand.Clear();
    }

    public void Settle(int id)
    {
        player.RemoveOwedReward(id);
        inHand.Remove(id);
    }

    public static List<RewardInfo> Lines(OwedReward owed) => RewardInfo.Of(owed.items, owed.nums);
}
