namespace Mellowpop.Client.Core;

// How a window spends the player's coins.
public abstract partial class WindowViewModel
{
    /// <summary>
    /// Shuts the gate before a spend of coins. When the player has fewer, the shop opens instead and the gate opens
    /// again once it has closed.
    /// </summary>
    /// <returns>Whether the player has the coins.</returns>
    protected bool TakeInputUnlessCoins(int coins)
    {
        Interaction = false;
        if (Game.KnapsackItemMgr.GetCurPlayerCoins() >= coins)
        {
            return true;
        }

        Interaction = !Game.UIManager.OpenShopWindow(() => Interaction = true);
        return false;
    }
}
