namespace Mellowpop.Client.Level;

/// <summary>A stop in the chain of videos: claim the moves earned so far, or watch one more.</summary>
public abstract class VideoChainViewModel(int videosWatched, string placement) : ContinueViewModel
{
    public string HardLevelText => Text(Texts.VideoMovesTitle);

    public string VideoText => Text(Texts.WatchForMoves);

    public string AddStepTipText => Text(Texts.VideoMovesTip);

    public string CloseText => Text(Texts.ClaimMoves);

    public IRelayCommand VideoCommand => field ??= CommandFor(OnClickVideoBtn);

    protected int VideosWatched => videosWatched;

    protected abstract void OnWatched();

    protected override void OnClickCloseBtn() => Claim(videosWatched);

    // The table holds totals, not what each video adds.
    protected void Claim(int videos) => Continue(videos, ZoduzOdivConst.AddStepWatchVideo[videos - 1]);

    private void OnClickVideoBtn() => WatchVideo(placement, OnWatched);
}
