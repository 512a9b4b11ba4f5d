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

    // Grants that a service tells apart by what it says was taken, where two honest ones may look alike in one
    // opening of a window: the offer chain pays its first step again when a new week begins while its window is open.
    private static readonly Dictionary<string, Func<GameStart, object>> Claims = new()
    {
        [JungleTreasureViewModel.RewardReason] = game =>
            (game.JungleTreasureService.ActivityEndDateTime, game.JungleTreasureService.CurrentUnlockTaskIndex),
    };

    private readonly Action<string> note;
    private readonly Action<string> count;
    private readonly HashSet<string> orders = [];
    private readonly HashSet<(string Resource, int Added, string Reason, object? Claim)> sinceLastOccasion = [];
    private readonly int coinGrantsPaidEarlier;
    private int coinGrantsForMoney;
    private string? finding;

    /// <param name="note">Is told each change.</param>
    /// <param name="count">Is told what happened, by a heading of the report.</param>
    /// <param name="game">Just started: what an earlier run left owed of a purchase was paid for there.</param>
    public Ledger(Action<string> note, Action<string> count, GameStart game)
    {
        (this.note, this.count) = (note, count);
        coinGrantsPaidEarlier = game.OwedRewards.Left.Where(owed => owed.isInAppPay)
            .Sum(owed => OwedRewards.Lines(owed).Count(line => line.item.KnapsackItemType == KnapsackItemType.Coin));
        EventManager.AddEvent<KnapsackItemChangeData>(MatchEventConst.GameCoinChangeEvent, OnChange);
        EventManager.AddEvent<KnapsackItemType, KnapsackItemChangeData>(
            MatchEventConst.GamePropChangeEvent, (_, change) => OnChange(change));
        EventManager.AddEvent<InPayOrderData>(MatchEventConst.GameInPaySuccessEvent, OnPaid);
        EventManager.AddEvent<CrashlyticsInit.AdRevenuePaidInfo>(
            MatchEventConst.GameAdRevenuePaidEvent, ad => count($"Ads shown: {ad.ad_unit_name}"));
        EventManager.AddEvent(MatchEventConst.GameWindowOpenEvent, sinceLastOccasion.Clear);
    }

    public void Verify(GameStart game)
    {
        Trial.Require(finding is null, finding!);
        Trial.Require(game.PlayerLifeService.Life >= 0, "The player has fewer than no lives.");
        Trial.Require(
            coinGrantsForMoney <= orders.Count + coinGrantsPaidEarlier,
            "Bought coins were granted more often than paid for.");
    }

    private void OnPaid(InPayOrderData order)
    {
        count("Player: purchases");
        finding ??= orders.Add(order.order_id) ? null : $"The order of {order.pay_reason_name} was booked twice.";
    }

    private void OnChange(KnapsackItemChangeData change)
    {
        int added = change.change_after - change.change_before;
        bool isCoins = change.resource_id == nameof(KnapsackItemType.Coin);
        note($"{change.resource_id} {added:+0;-0} ({change.change_reason})");
        count($"Player: {(isCoins ? "coins" : "boosters")} {(added > 0 ? "gained" : "spent")}");
        coinGrantsForMoney += isCoins && added > 0 && change.change_reason.Contains(Bought) ? 1 : 0;
        if (change.change_after < 0)
        {
            finding ??= $"The player holds {change.change_after} of {change.resource_id}.";
        }

        // Boosters are used one after another; all else is given or charged once in a window, or once for each
        // claim that its service marks. A gain on a full count changes nothing.
        var booking = (change.resource_id, added, change.change_reason, ClaimOf(change.change_reason));
        if ((isCoins || added > 0) && added != 0 && !PaidRowByRow.Contains(change.change_reason)
            && !sinceLastOccasion.Add(booking))
        {
            finding ??= $"{added} of {change.resource_id} was booked twice for '{change.change_reason}'.";
        }
    }

    /// <summary>The service's mark of what was taken, which it has moved on by the time the grant is booked.</summary>
    private static object? ClaimOf(string reason) =>
        Claims.TryGetValue(reason, out var claim) ? claim(GameStart.Instance) : null;
}
