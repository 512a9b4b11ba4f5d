namespace Mellowpop.Client.Events;

/// <summary>One chest in the daily collection's window.</summary>
public sealed partial class TreasureItemViewModel : ObservableObject
{
    [ObservableProperty]
    public partial int TaskIndex { get; set; }

    [ObservableProperty]
    public partial bool IsReceived { get; set; }

    /// <summary>Received, or the one being collected toward.</summary>
    [ObservableProperty]
    public partial bool IsActivity { get; set; }

    [ObservableProperty]
    public partial Picture? RewardIcon { get; set; }

    [ObservableProperty]
    public partial int RewardNum { get; set; }

    [ObservableProperty]
    public partial string RewardNumText { get; set; } = "";

    /// <summary>Tells a reused entry all that it shows again.</summary>
    public void Show()
    {
        OnPropertyChanged(nameof(RewardNum));
        OnPropertyChanged(nameof(RewardIcon));
        OnPropertyChanged(nameof(IsReceived));
        OnPropertyChanged(nameof(TaskIndex));
        OnPropertyChanged(nameof(RewardNumText));
    }
}
