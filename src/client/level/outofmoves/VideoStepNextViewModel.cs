/*
 * Ends the video chain: closing claims the total for two videos, watching another claims that for
 * three.
 */
namespace Mellowpop.Client.Level;

public sealed class VideoStepNextViewModel()
    : VideoChainViewModel(videosWatched: 2, AdsVideoIdType.PAGE_REWARDSTEP_FINISH)
{
    protected override void OnWatched() => Claim(VideosWatched + 1);
}
