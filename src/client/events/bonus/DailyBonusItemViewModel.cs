namespace Mellowpop.Client.Events;

/// <summary>One day of the login bonus as its tile shows it: taken, today's or a later one.</summary>
public sealed partial class DailyBonusItemViewModel : ObservableObject
{
    [ObservableProperty]
    public partial int Day { get; set; } = -1;

    [ObservableProperty]
    public partial string DayTitle { get; set; } = "";

    [ObservableProperty]
    public partial int RewardNum { get; set; }

    [ObservableProperty]
    public partial string RewardNumText { get; set; } = "";

    [ObservableProperty]
    public partial Picture? RewardIcon { get; set; }

    /// <summary>A later day.</summary>
    [ObservableProperty]
    public partial bool IsUnActivity { get; set; }

    /// <summary>Today's day.</summary>
    [ObservableProperty]
    public partial bool IsCanReward { get; set; }

    /// <summary>A day already taken.</summary>
    [ObservableProperty]
    public partial bool IsReceived { get; set; }

    [ObservableProperty]
    public partial DailyBonusData.Item? DailyBonusItem { get; set; }

    public void Init(DailyBonusData.Item item)
    {
        DailyBonusItem = item;
        Day = item.day;
        DayTitle = string.Format(
            CultureInfo.InvariantCulture, LanguageService.Current.GetLocalText(Texts.DailyBonusDay), item.day);
        IsReceived = item.Type == DailyBonusData.EarnType.Received;
        IsCanReward = item.Type == DailyBonusData.EarnType.Active;
        IsUnActivity = item.Type == DailyBonusData.EarnType.Unavailable;

        // The tile names its first prize in the language shown, as the reward panel and the shop do.
        RewardNumText = RewardInfo.Of(item.GetRewardPropIDs(), item.GetRewardPropNums()).FirstOrDefault()?.AmountText ?? "";
    }
}
