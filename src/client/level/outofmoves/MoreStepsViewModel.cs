namespace Mellowpop.Client.Level;

/// <summary>Extra moves for a video, offered before a replay to a player who keeps losing.</summary>
public sealed class MoreStepsViewModel : WindowViewModel<MoreStepsViewModel>
{
    public string TitleText => Text(Texts.MoreStepsTitle);

    public string TargetText => Text(Texts.MoreStepsTip);

    public string ButtonText => Text(Texts.MoreStepsWatch);

    /// <summary>Whether the video was watched during this showing.</summary>
    public bool IsCanAddSteps { get; private set; }

    public IRelayCommand ClaimCommand => field ??= CommandFor(OnClickClaimBtn);

    public override void Show()
    {
        base.Show();
        IsCanAddSteps = false;
    }

    private void OnClickClaimBtn() => WatchVideo(AdsVideoIdType.PAGE_REVIVE, () =>
    {
        IsCanAddSteps = true;
        Close();
    });
}
