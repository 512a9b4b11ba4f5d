/*
 * Stores the ad pacing state and ad values as one save record, turned to text and back by the two
 * static methods. Exchange names the fields in their stored order, which both directions depend
 * on.
 */
namespace Mellowpop.Client.Player;

/// <summary>Ad pacing, and the last known remote ad values.</summary>
public sealed class PlayerAdsData : SaveRecord
{
    public bool IsPlayInterstitialAd;
    public int PlayInterstitialAdSpaceLevel;
    public DateTime LastPlayInterstitialAdTime;
    public int PlayPropsGameBeginAdCount;
    public int intervalNumber;
    public int intervalTime;
    public int levelControl;
    public bool isOpenAddStepAd;
    public bool isOpenShopAd;
    public bool isOpenBannerAd;
    public DateTime LastPlayNotStepAdTime;
    /// <summary>
    /// Nothing in this record sets it back when the day changes; LastPlayNotStepAdTime is stored
    /// beside it.
    /// </summary>
    public int playNotStepAdNumToday;

    /// <summary>The daily cap of out-of-moves videos.</summary>
    public int playNotStepAdTotalNum;
    public bool buyRemoveAds;

    public static string ToAdsRecordString(PlayerAdsData data) => Write(data);

    public static PlayerAdsData ToAdsRecordData(string? text) => Read<PlayerAdsData>(text);

    /// <summary>
    /// Fields go by ref, so one list serves reading and writing. A value is known by its position:
    /// with intervalNumber and intervalTime swapped, an older save would give each the other's
    /// number. A new field belongs at the end.
    /// </summary>
    internal override void Exchange(RecordValues values)
    {
        values.Next(ref IsPlayInterstitialAd);
        values.Next(ref PlayInterstitialAdSpaceLevel);
        values.Next(ref LastPlayInterstitialAdTime);
        values.Next(ref PlayPropsGameBeginAdCount);
        values.Next(ref intervalNumber);
        values.Next(ref intervalTime);
        values.Next(ref levelControl);
        values.Next(ref isOpenAddStepAd);
        values.Next(ref isOpenShopAd);
        values.Next(ref isOpenBannerAd);
        values.Next(ref LastPlayNotStepAdTime);
        values.Next(ref playNotStepAdNumToday);
        values.Next(ref playNotStepAdTotalNum);
        values.Next(ref buyRemoveAds);
    }
}
