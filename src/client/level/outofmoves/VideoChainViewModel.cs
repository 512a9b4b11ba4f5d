namespace Mellowpop.Client.Level;

/// <summary>A stop in the chain of videos: claim the moves earned so far, or watch one more.</summary>
public abstract partial class VideoChainViewModel(int videosWatched, string placement) : ContinueViewModel
{
    public string HardLevelText => Text(Texts.VideoMovesTitle);

    public string VideoText => Text(Texts.WatchForMoves);

    public string AddStepTipText => Text(Texts.VideoMovesTip);

    public string CloseText => Text(Texts.ClaimMoves);

    protected int VideosWatched => videosWatched;

    protected abstract void OnWatched();

    protected override void OnClickCloseBtn() => Claim(videosWatched);

    // The table holds totals, not what each video adds.
    protected void Claim(int videos) => Continue(videos, ZoduzOdivConst.AddStepWatchVideo[videos - 1]);

    [RelayCommand]
    private void Video()
    {
        if (AcceptClick())
        {
            WatchVideo(placement, OnWatched);
        }
    }
}

public sealed class VideoStepViewModel() : VideoChainViewModel(videosWatched: 1, AdsVideoIdType.PAGE_REWARDSTEP)
{
    protected override void OnWatched()
    {
        Close();
        Game.UIManager.OpenVideoRewardStepFinishWindow(GameData, OnWindowHide);
    }
}

public sealed class VideoStepNextViewModel()
    : VideoChainViewModel(videosWatched: 2, AdsVideoIdType.PAGE_REWARDSTEP_FINISH)
{
    protected override void OnWatched() => Claim(VideosWatched + 1);
}
