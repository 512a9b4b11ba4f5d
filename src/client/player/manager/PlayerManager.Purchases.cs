/*
 * Keeps payment totals in userAppPurchaseData and shop counters in userShopData, each section with
 * its own UserDataType. Setters for plain fields overwrite through Set, and the Add methods read
 * the old value and pass the sum to the matching setter. Purchases per product are counted in a
 * dictionary by sku. No method updates another's value, so recording a payment in full takes
 * several calls.
 */
namespace Mellowpop.Client.Player;

public sealed partial class PlayerManager
{
    public int GetUserSpendMoney() => PlayerData.userAppPurchaseData.userSpendMoney;

    public void SetUserSpendMoney(int value) =>
        Set(out PlayerData.userAppPurchaseData.userSpendMoney, value, UserDataType.UserAppPurchase);

    public int GetPlayerPaymentNum() => PlayerData.userAppPurchaseData.paymentNum;

    /// <summary>
    /// Overwrites the count; AddPlayerPaymentNum is the one that raises it.
    /// </summary>
    public void SetPlayerPaymentNum(int value) =>
        Set(out PlayerData.userAppPurchaseData.paymentNum, value, UserDataType.UserAppPurchase);

    public DateTime GetLastPaymentTime() => PlayerData.userAppPurchaseData.lastPaymentTime;

    public void SetLastPaymentTime(DateTime value) =>
        Set(out PlayerData.userAppPurchaseData.lastPaymentTime, value, UserDataType.UserAppPurchase);

    public DateTime GetShopVideoNextDateTicks() => PlayerData.userShopData.FreeNextDateTicks;

    public void SetShopVideoNextDateTicks(DateTime value) =>
        Set(out PlayerData.userShopData.FreeNextDateTicks, value, UserDataType.UserShopData);

    public DateTime GetShopVideoLastDateWatchFreeSpinVideo() => PlayerData.userShopData.LastDateWatchFreeSpinVideo;

    public void SetShopVideoLastDateWatchFreeSpinVideo(DateTime value) =>
        Set(out PlayerData.userShopData.LastDateWatchFreeSpinVideo, value, UserDataType.UserShopData);

    public int GetShopVideoWatchVideoTimesPerDay() => PlayerData.userShopData.WatchVideoTimesPerDay;

    public void SetShopVideoWatchVideoTimesPerDay(int value) =>
        Set(out PlayerData.userShopData.WatchVideoTimesPerDay, value, UserDataType.UserShopData);

    public int GetBuyNotGiveUpGiftNum() => PlayerData.userShopData.BuyNotGiveUpGiftNum;

    public void SetBuyNotGiveUpGiftNum(int value) =>
        Set(out PlayerData.userShopData.BuyNotGiveUpGiftNum, value, UserDataType.UserShopData);

    /// <summary>
    /// A stored 500 and a value of 299 give 799; a negative value lowers the total.
    /// </summary>
    public void AddUserSpendMoney(int value) => SetUserSpendMoney(GetUserSpendMoney() + value);

    public void AddPlayerPaymentNum() => SetPlayerPaymentNum(GetPlayerPaymentNum() + 1);

    /// <summary>
    /// A sku without an entry counts as 0, and reading it adds none.
    /// </summary>
    public int GetInAppBuyNumber(string sku) => PlayerData.userShopData.InAppBuyRecord.GetValueOrDefault(sku);

    /// <summary>Counts one more purchase of the product.</summary>
    public void SetInAppBuyNumber(string? sku)
    {
        // A null or empty sku is skipped silently, with nothing counted.
        if (!string.IsNullOrEmpty(sku))
        {
            // The first purchase reads 0 and stores 1, creating the entry; the next stores 2.
            PlayerData.userShopData.InAppBuyRecord[sku] = GetInAppBuyNumber(sku) + 1;
            AddSaveDataType(UserDataType.UserShopData);
        }
    }
}
