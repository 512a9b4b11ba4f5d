namespace Mellowpop.Client.Player;

/// <summary>
/// Goods that are the player's but not yet granted: paid for, or won, before the window that shows them has opened.
/// They are kept with the inventory, so that their payment and their grant are each one write.
/// </summary>
public sealed class OwedReward
{
    /// <summary>From 1; unique among those owed.</summary>
    public int id;

    /// <summary>Rows of the item table, with their amounts in <see cref="nums"/>.</summary>
    public int[] items = [];
    public int[] nums = [];
    public int level;
    public string reason = "";
    public bool isInAppPay;
}
