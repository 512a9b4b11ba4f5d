namespace Mellowpop.Client.Level;

/// <summary>Moves for a video, or for coins. A watched video leads on to the chain of further ones.</summary>
public sealed partial class NotStepViewModel : OutOfMovesViewModel
{
    private const string TrackKey = "video_lv_revive";

    public string VideoText => Text(Texts.WatchForMoves);

    public string AddStepVideoTipText => Text(TipTextId, ZoduzOdivConst.AddMinStepCountAfterFailled);

    protected override int TipTextId => Texts.MovesForVideos;

    public override int GetCostCoin() => ZoduzOdivConst.AddStepMinCost;

    public override void Show()
    {
        base.Show();
        Game.TrackEventService.TrackVideoOffered(TrackKey);
    }

    [RelayCommand]
    private void Video()
    {
        if (AcceptClick())
        {
            Interaction = false;
            Game.TrackEventService.TrackVideoTapped(TrackKey);
            Game.AdsService.PlayNotStepAd((isWatched, _) => GoOn(isWatched, BeginChain));
        }
    }

    private void BeginChain()
    {
        Close();
        Game.UIManager.OpenVideoRewardStepWindow(GameData, OnWindowHide);
    }
}
