/*
 * Follows the first video: closing claims its moves, while watching another opens the next stop
 * with the same data and answer, so the caller is answered only once the chain ends.
 */
namespace Mellowpop.Client.Level;

public sealed class VideoStepViewModel() : VideoChainViewModel(videosWatched: 1, AdsVideoIdType.PAGE_REWARDSTEP)
{
    protected override void OnWatched()
    {
        Close();
        Game.UIManager.OpenVideoRewardStepFinishWindow(GameData, OnWindowHide);
    }
}
