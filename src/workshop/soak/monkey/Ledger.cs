using Mellowpop.Client.Account;
using Mellowpop.Client.Events;
using Mellowpop.Client.Store;

namespace Mellowpop.Workshop.Soak;

/// <summary>Follows what the player of one running game gains and spends: nothing is negative or paid twice.</summary>
internal sealed class Ledger
{
    /// <summary>The word for "buy" in a change's reason.</summary>
    private const string Bought = "购买";

    // Windows that pay a row a tap, where two rows may hold the same reward; the service keeps each row's claim. The
    // developer panel adds as often as it is asked.
    private static readonly HashSet<string> PaidRowByRow =
        [PraloPassViewModel.RewardReason, ControlViewModel.CoinReason, ControlViewModel.LifeReason];

    private readonly Trial trial;
    private readonly HashSet<string> orders = [];
    private readonly HashSet<(string Resource, int Added, string Reason)> sinceLastOccasion = [];
    private int coinGrantsForMoney;
    private string? finding;

    public Ledger(Trial trial)
    {
        this.trial = trial;
        EventManager.AddEvent<KnapsackItemChangeData>(MatchEventConst.GameCoinChangeEvent, OnChange);
        EventManager.AddEvent<KnapsackItemType, KnapsackItemChangeData>(
            MatchEventConst.GamePropChangeEvent, (_, change) => OnChange(change));
        EventManager.AddEvent<InPayOrderData>(MatchEventConst.GameInPaySuccessEvent, OnPaid);
        EventManager.AddEvent<CrashlyticsInit.AdRevenuePaidInfo>(
            MatchEventConst.GameAdRevenuePaidEvent, ad => trial.Count($"Ads shown: {ad.ad_unit_name}"));
        EventManager.AddEvent(MatchEventConst.GameWindowOpenEvent, sinceLastOccasion.Clear);
    }

    public void Verify(GameStart game)
    {
        Trial.Require(finding is null, finding!);
        Trial.Require(game.PlayerLifeService.Life >= 0, "The player has fewer than no lives.");
        Trial.Require(coinGrantsForMoney <= orders.Count, "Bought coins were granted more often than paid for.");
    }

    private void OnPaid(InPayOrderData order)
    {
        trial.Count("Player: purchases");
        finding ??= orders.Add(order.order_id) ? null : $"The order of {order.pay_reason_name} was booked twice.";
    }

    private void OnChange(KnapsackItemChangeData change)
    {
        int added = change.change_after - change.change_before;
        bool isCoins = change.resource_id == nameof(KnapsackItemType.Coin);
        trial.Note($"{change.resource_id} {added:+0;-0} ({change.change_reason})");
        trial.Count($"Player: {(isCoins ? "coins" : "boosters")} {(added > 0 ? "gained" : "spent")}");
        coinGrantsForMoney += isCoins && added > 0 && change.change_reason.Contains(Bought) ? 1 : 0;
        if (change.change_after < 0)
        {
            finding ??= $"The player holds {change.change_after} of {change.resource_id}.";
        }

        // Boosters are used one after another; all else is given or charged once in a window.
        if ((isCoins || added > 0) && !PaidRowByRow.Contains(change.change_reason)
            && !sinceLastOccasion.Add((change.resource_id, added, change.change_reason)))
        {
            finding ??= $"{added} of {change.resource_id} was booked twice for '{change.change_reason}'.";
        }
    }
}
