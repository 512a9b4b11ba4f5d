namespace Mellowpop.Client.Events;

/// <summary>
/// The key hunt's window: its title and tip, and, when it is opened with the hunt's service, the time left and the
/// keys collected toward the run's count.
/// </summary>
public sealed partial class CollectKeyViewModel : WindowViewModel<CollectKeyViewModel>
{
    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string TipText { get; set; } = "";

    [ObservableProperty]
    public partial string ActivityCountdownText { get; set; } = "";

    [ObservableProperty]
    public partial float CollectionTargetRate { get; set; }

    [ObservableProperty]
    public partial string CollectionTargetProgressText { get; set; } = "";

    /// <summary>The hunt whose keys are shown; nothing in the game makes one, so without it these stay empty.</summary>
    public CollectKeyService? Service { get; set; }

    public override void Show()
    {
        base.Show();
        (Title, TipText) = (Text(Texts.KeysTitle), Text(Texts.KeysTip));
        if (Service is { } service)
        {
            service.ActivityCountdownChanged.AddListener(OnActivityCountdownChanged);
            service.ActivityStateChanged.AddListener(OnActivityStateChanged);
            OnActivityStateChanged(service);
        }
    }

    public override void Hide()
    {
        Service?.ActivityCountdownChanged.RemoveListener(OnActivityCountdownChanged);
        Service?.ActivityStateChanged.RemoveListener(OnActivityStateChanged);
        base.Hide();
    }

    private void OnActivityCountdownChanged(CollectKeyService service) =>
        ActivityCountdownText = service.IsOpenActivity && service.ActivityCountdown is { } countdown
            ? ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan)
            : Text(Texts.EventNoCountdown);

    private void OnActivityStateChanged(CollectKeyService service)
    {
        int keys = service.CurrentRunningTask?.CollectKeyNum ?? 0;
        int collected = Math.Min(service.CurrentCollectionTargetNum, keys);
        CollectionTargetRate = keys > 0 ? collected / (float)keys : 0;
        CollectionTargetProgressText = string.Create(CultureInfo.InvariantCulture, $"{collected}/{keys}");
        OnActivityCountdownChanged(service);
    }
}
