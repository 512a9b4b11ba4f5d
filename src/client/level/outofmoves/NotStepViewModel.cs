/*
 * Offers moves for a video, or for coins at a fixed price. The video path runs from VideoCommand
 * to the ad, then through GoOn to BeginChain, which opens the reward step window.
 */
namespace Mellowpop.Client.Level;

/// <summary>Moves for a video, or for coins. A watched video leads on to the chain of further ones.</summary>
public sealed class NotStepViewModel : OutOfMovesViewModel
{
    private const string VideoEvents = "video_lv_revive";

    public string VideoText => Text(Texts.WatchForMoves);

    public string AddStepVideoTipText => Text(TipTextId, ZoduzOdivConst.AddMinStepCountAfterFailled);

    public IRelayCommand VideoCommand => field ??= CommandFor(OnClickVideoBtn);

    protected override int TipTextId => Texts.MovesForVideos;

    public override int GetCostCoin() => ZoduzOdivConst.AddStepMinCost;

    public override void Show()
    {
        base.Show();
        Game.TrackEventService.TrackVideoOffered(VideoEvents);
    }

    private void OnClickVideoBtn()
    {
        // Input stops before the ad is requested, so that a second tap does not request another.
        Interaction = false;
        Game.TrackEventService.TrackVideoTapped(VideoEvents);
        Game.AdsService.PlayNotStepAd((isWatched, _) => GoOn(isWatched, BeginChain));
    }

    private void BeginChain()
    {
        // OnWindowHide is passed on and not called here: the next window reports the decision, and
        // a call here would report it twice.
        Close();
        Game.UIManager.OpenVideoRewardStepWindow(GameData, OnWindowHide);
    }
}
