/*
 * Gives access to the saved state of four offers: free coins, the time bundle, jungle treasure and
 * the festivals pack. Each setter hands one field to Set together with the UserDataType of the
 * section that holds the field, so a new setter must pass the tag of its own section. Dates and
 * counts are stored as given; whether an offer is open or used up is for the caller to decide.
 */
namespace Mellowpop.Client.Player;

public sealed partial class PlayerManager
{
    public DateTime GetFreeCoinsNextDateTicks() => PlayerData.userFreeCoins.FreeNextDateTicks;

    public void SetFreeCoinsNextDateTicks(DateTime value) =>
        Set(out PlayerData.userFreeCoins.FreeNextDateTicks, value, UserDataType.UserFreeCoins);

    public DateTime GetFreeCoinsLastDateWatchFreeSpinVideo() => PlayerData.userFreeCoins.LastDateWatchFreeSpinVideo;

    public void SetFreeCoinsLastDateWatchFreeSpinVideo(DateTime value) =>
        Set(out PlayerData.userFreeCoins.LastDateWatchFreeSpinVideo, value, UserDataType.UserFreeCoins);

    public int GetFreeCoinsWatchVideoTimesPerDay() => PlayerData.userFreeCoins.WatchVideoTimesPerDay;

    /// <summary>
    /// Replaces the count and compares no dates, so a caller that begins a new day has to set it
    /// back to 0.
    /// </summary>
    public void SetFreeCoinsWatchVideoTimesPerDay(int value) =>
        Set(out PlayerData.userFreeCoins.WatchVideoTimesPerDay, value, UserDataType.UserFreeCoins);

    public DateTime GetStartDateTimeInTimeBundle() => PlayerData.userTimeBundle.StartDateTime;

    /// <summary>
    /// The start is not checked against the end. They are set by separate calls, so in between a
    /// reader can meet a new start with an old end.
    /// </summary>
    public void SetStartDateTimeInTimeBundle(DateTime value) =>
        Set(out PlayerData.userTimeBundle.StartDateTime, value, UserDataType.UserTimeBundle);

    public DateTime GetEndDateTimeInTimeBundle() => PlayerData.userTimeBundle.EndDateTime;

    public void SetEndDateTimeInTimeBundle(DateTime value) =>
        Set(out PlayerData.userTimeBundle.EndDateTime, value, UserDataType.UserTimeBundle);

    public int GetBuyPackNumInTimeBundle() => PlayerData.userTimeBundle.BuyPackNum;

    /// <summary>
    /// Takes the new total, not an increment: after 2 packs, one more is stored by passing 3.
    /// </summary>
    public void SetBuyPackNumInTimeBundle(int value) =>
        Set(out PlayerData.userTimeBundle.BuyPackNum, value, UserDataType.UserTimeBundle);

    public DateTime GetLastOpenActivityTimeInJungleTreasure() =>
        PlayerData.playerJungleTreasureData.LastOpenActivityTime;

    public void SetLastOpenActivityTimeInJungleTreasure(DateTime value) =>
        Set(out PlayerData.playerJungleTreasureData.LastOpenActivityTime, value, UserDataType.JungleTreasure);

    public int GetUnlockTaskIndexInJungleTreasure() => PlayerData.playerJungleTreasureData.UnlockTaskIndex;

    public void SetUnlockTaskIndexInJungleTreasure(int value) =>
        Set(out PlayerData.playerJungleTreasureData.UnlockTaskIndex, value, UserDataType.JungleTreasure);

    public DateTime GetLastOpenActivityTimeInFestivalsPack() => PlayerData.playerFestivalsPackData.LastOpenActivityTime;

    /// <summary>
    /// Leaves BuyActivityPackNum as it was, so a new opening that should count from zero needs its
    /// own call.
    /// </summary>
    public void SetLastOpenActivityTimeInFestivalsPack(DateTime value) =>
        Set(out PlayerData.playerFestivalsPackData.LastOpenActivityTime, value, UserDataType.FestivalsPack);

    public int GetBuyActivityPackNumInFestivalsPack() => PlayerData.playerFestivalsPackData.BuyActivityPackNum;

    public void SetBuyActivityPackNumInFestivalsPack(int value) =>
        Set(out PlayerData.playerFestivalsPackData.BuyActivityPackNum, value, UserDataType.FestivalsPack);
}
