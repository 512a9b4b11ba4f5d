namespace Mellowpop.Client.Home;

/// <summary>The daily collection's entry on the home screen: its time, the running chest and a preview of it.</summary>
public sealed partial class CollectionActivityItemViewModel : ObservableObject
{
    [ObservableProperty]
    public partial string ActivityCountdownText { get; set; } = "";

    /// <summary>Collected over the target, not clamped.</summary>
    [ObservableProperty]
    public partial float CollectionTargetRate { get; set; }

    [ObservableProperty]
    public partial string CollectionTargetProgressText { get; set; } = "";

    [ObservableProperty]
    public partial Picture? TargetIconSprite { get; set; }

    /// <summary>The entry's own button; the column decides what its click does.</summary>
    public Button? OnButtonClick { get; set; }

    /// <summary>The preview of the running chest is open.</summary>
    [ObservableProperty]
    public partial bool RewardVisible { get; set; }

    [ObservableProperty]
    public partial Picture? RewardIconSprite { get; set; }

    [ObservableProperty]
    public partial string RewardNumText { get; set; } = "";

    [ObservableProperty]
    public partial bool Visible { get; set; }

    /// <summary>Whether the column takes clicks. The preview opens either way.</summary>
    [ObservableProperty]
    public partial bool Interaction { get; set; }

    /// <summary>Opens and closes the preview; it works whether or not the column takes clicks.</summary>
    public IRelayCommand RewardCommand => field ??= new RelayCommand(() =>
    {
        this.PlayButtonClick();
        RewardVisible = !RewardVisible;
    });

    private static DailyCollectionActivitiesService Service => GameStart.Instance.DailyCollectionActivitiesService;

    public void Show()
    {
        Service.ActivityCountdownChanged.AddListener(SetActivityTextAsCountDown);
        Service.ActivityStateChanged.AddListener(OnStateChanged);
        RefreshUI();
    }

    public void Hide()
    {
        Service.ActivityCountdownChanged.RemoveListener(SetActivityTextAsCountDown);
        Service.ActivityStateChanged.RemoveListener(OnStateChanged);
        RewardVisible = false;
    }

    public void RefreshUI()
    {
        var service = Service;
        SetActivityTextAsCountDown(service);
        (CollectionTargetProgressText, CollectionTargetRate) = DailyCollectionShow.Progress(service);
        if (service.CurrentRunningTask is { } chest)
        {
            TargetIconSprite = DailyCollectionShow.TargetIcon(service);
            RewardIconSprite = DailyCollectionShow.RewardIcon(chest);
            RewardNumText = DailyCollectionShow.RewardText(chest);
        }
    }

    private void SetActivityTextAsCountDown(DailyCollectionActivitiesService service) =>
        ActivityCountdownText = DailyCollectionShow.CountdownText(service);

    private void OnStateChanged(DailyCollectionActivitiesService service) => RefreshUI();
}
