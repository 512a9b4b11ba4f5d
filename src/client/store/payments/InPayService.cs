using System.Text.RegularExpressions;

namespace Mellowpop.Client.Store;

/// <summary>
/// The one path by which products are sold for money. It keeps the statistics; the caller grants the goods.
/// </summary>
public sealed partial class InPayService
{
    private const string UnknownCurrency = "$";

    private readonly SDKService sdkService;
    private readonly KnapsackItemMgr knapsackItemMgr;
    private readonly PlayerManager playerManager;
    private readonly bool useSDK;
    private readonly List<Request> requests = [];

    // Paid, and waiting for the store's confirmation.
    private readonly List<InPayOrderData> orderList = [];
    private Dictionary<string, CommodityInfo>? inAppCommodityMap;

    public InPayService(
        SDKService sdkService, KnapsackItemMgr knapsackItemMgr, PlayerManager playerManager, bool useSDK)
    {
        (this.sdkService, this.knapsackItemMgr, this.playerManager) = (sdkService, knapsackItemMgr, playerManager);
        this.useSDK = useSDK;
        sdkService.InitInAppPay(GetInAppPurchaseSkus(), OnInitialInAppFinish, OnInAppPurchaseListener);
    }

    private static InAppPurchaseData Products => GameStart.Instance.InAppPurchaseData;

    /// <summary>Whether the store's prices are known.</summary>
    public bool IsInitialFinish() => !useSDK || inAppCommodityMap is { Count: > 0 };

    /// <summary>Whether a purchase is under way. The SDK can only answer one, so buy buttons wait for it.</summary>
    public bool IsExistAppPayItem() => sdkService.IsExistAppPay();

    public int GetInAppBuyNumber(InAppPurchaseData.Item item) => playerManager.GetInAppBuyNumber(item.AndroidSku);

    public void ResumePay(Action<bool> callback) => sdkService.ResumePay(callback);

    public void InAppPay(int inAppPurchaseID, string payReason, string enter, Action<bool>? callback) =>
        InAppPay(Products.GetItem(inAppPurchaseID), payReason, enter, callback);

    /// <param name="callback">Called once, with whether it was paid, before the purchase is announced.</param>
    public void InAppPay(InAppPurchaseData.Item? item, string payReason, string enter, Action<bool>? callback)
    {
        if (item is null)
        {
            callback?.Invoke(false);
            return;
        }

        // One purchase is waited for at a time, so one that a silent store left behind gives its room to this one: a
        // late answer to it is still honoured, but each try would otherwise hold more of the disk until the game ends.
        requests.ForEach(earlier => earlier.Room.Dispose());

        // The payment and what it buys must reach the disk, or the money would be taken for nothing: while the save
        // can't be written, or would find no room, nothing is sold. The room is held until the store answers.
        if (Preferences.TryHoldRoom(out var room) is not SaveTrouble.None and var trouble)
        {
            GameStart.Instance.PlayerNotices.TellUnsold(trouble);
            callback?.Invoke(false);
            return;
        }

        requests.Add(new(item, payReason, enter, callback, room!));
        sdkService.InAppPay(item.AndroidSku, OnStoreAnswer);
    }

    /// <summary>Drops a fraction's idle zeros. Three digits after a point are thousands, and stay.</summary>
    public static string ShortenPrice(string priceStr) =>
        EndsInFraction().IsMatch(priceStr) ? priceStr.TrimEnd('0').TrimEnd('.') : priceStr;

    private static string[] GetInAppPurchaseSkus() =>
        [.. Products.Select(row => row.AndroidSku).Where(sku => !string.IsNullOrEmpty(sku))];

    [GeneratedRegex(@"\.\d{1,2}$")]
    private static partial Regex EndsInFraction();

    private void OnInitialInAppFinish(CommodityInfo[] data)
    {
        if (inAppCommodityMap is not null)
        {
            return;
        }

        inAppCommodityMap = [];
        foreach (var commodity in data)
        {
            inAppCommodityMap.TryAdd(commodity.sku, commodity);
        }

        SetInAppPurchaseData(data);
    }

    private static void SetInAppPurchaseData(CommodityInfo[] data)
    {
        foreach (var commodity in data)
        {
            Array.Find(Products.Items, row => row.AndroidSku == commodity.sku)?.PriceStr =
                ShortenPrice(commodity.priceStr);
        }
    }

    /// <summary>The SDK keeps one callback, so a late answer is matched to its request by the product.</summary>
    private void OnStoreAnswer(bool success, string sku, string resultCode, string orderId)
    {
        int index = requests.FindLastIndex(request => string.IsNullOrEmpty(sku) || request.Item.AndroidSku == sku);
        if (index < 0)
        {
            return;
        }

        var (item, payReason, enter, callback, room) = requests[index];
        requests.RemoveAt(index);

        // Before the write of what it paid for, which comes at the end of this step.
        room.Dispose();
        OnAnswered(callback, new()
        {
            isPaySuccess = success,
            order_id = orderId,
            pay_type = inAppCommodityMap?.GetValueOrDefault(item.AndroidSku)?.payType ?? UnknownCurrency,
            pay_amount = item.Price,
            pay_reason = payReason,
            pay_reason_name = item.AndroidSku,
            current_gold_pre = knapsackItemMgr.GetCurPlayerCoins(),
            enter = enter,
            is_true_pay = useSDK,
            errcode = resultCode,
            payAdjustKey = item.PayAdjustKey,
        });
    }

    private void OnAnswered(Action<bool>? callback, InPayOrderData order)
    {
        if (!order.isPaySuccess)
        {
            callback?.Invoke(false);
            EventManager.TriggerEvent(MatchEventConst.GameInPayVerificationEvent, order);
            return;
        }

        playerManager.SetInAppBuyNumber(order.pay_reason_name);
        playerManager.AddUserSpendMoney((int)(order.pay_amount * 100));
        playerManager.AddPlayerPaymentNum();
        playerManager.SetLastPaymentTime(Time.LocalNow);

        // What the caller grants, or saves as owed, in this step is written with the payment at its end.
        playerManager.SaveAtStepEnd();
        callback?.Invoke(true);
        EventManager.TriggerEvent(MatchEventConst.GameInPaySuccessEvent, order);
        orderList.Add(order);
        if (!useSDK)
        {
            OnInAppPurchaseListener(order.order_id, purchaseType: 0);
        }
    }

    private void OnInAppPurchaseListener(string orderId, int purchaseType)
    {
        if (orderList.Find(waiting => waiting.order_id == orderId) is { } order)
        {
            order.is_true_pay = purchaseType != 0;
            orderList.Remove(order);
            EventManager.TriggerEvent(MatchEventConst.GameInPayVerificationEvent, order);
        }
    }

    /// <param name="Room">On the disk, for the write of the payment with what it buys.</param>
    private sealed record Request(
        InAppPurchaseData.Item Item, string Reason, string Enter, Action<bool>? Callback, HeldRoom Room);
}
