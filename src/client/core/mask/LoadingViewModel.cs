namespace Mellowpop.Client.Core;

public sealed partial class LoadingViewModel : WindowViewModel
{
    [ObservableProperty]
    public partial Color MaskColor { get; set; }

    /// <summary>A close was asked for, perhaps before the window was up.</summary>
    public bool IsLoadingFinish { get; private set; }

    public void TriggerHideListener()
    {
        IsLoadingFinish = true;
        HideRequest.Raise();
    }

    /// <summary>Takes back a close that the window has not carried out yet.</summary>
    public void CancelHideListener() => IsLoadingFinish = false;

    public override void Show()
    {
        if (IsLoadingFinish)
        {
            HideRequest.Raise();
        }
    }

    public override void Hide() => IsLoadingFinish = false;
}
