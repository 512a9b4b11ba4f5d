/*
 * Supplies the shared race window with the sky race's service, texts, lane limit and prize rules.
 * The base class fills the lanes and drives claiming and closing, calling back here to store the
 * result and open the next join window. Medal clicks are handled here and open the prize pop-over.
 */
namespace Mellowpop.Client.Events;

/// <summary>
/// The sky race window: a lane for each of the first six members, in which an aeroplane flies to the finish as the
/// member wins levels.
/// </summary>
public sealed class SkyRaceViewModel : RaceViewModel<SkyRaceViewModel, SkyRaceService>
{
    public const int MaxLanes = 6;
    private const int PaidPlaces = 3;

    public SkyRaceRewardView RewardView { get; set; } = null!;

    protected override SkyRaceService Service => Game.SkyRaceService;

    protected override int LaneCount => MaxLanes;

    protected override string RewardReason => "天空竞赛奖励";

    protected override void CountShowing() => Game.WindowPopupCounter.AddPopupCount<SkyRaceWindow>(1);

    protected override void ShowTexts() => (Tittle, Tips) = (Text(Texts.SkyRaceTitle), Text(Texts.SkyRaceTip));

    /// <summary>
    /// Ranks count from zero: 0 to 2 pay, and rank 3, the fourth place, is the first whose closing
    /// takes the result.
    /// </summary>
    protected override bool IsUnpaid(int rankNo) => rankNo >= PaidPlaces;

    /// <summary>
    /// A claimed prize and an unpaid place are stored alike, so isWinner is not used.
    /// </summary>
    protected override void TakeResult(bool isWinner) => Service.SetRewardState();

    protected override void OpenStart(Action afterStart) =>
        Game.UIManager.OpenSkyRaceStartWindow(false, _ => afterStart(), true);

    protected override void OnLaneBuilt(RaceItemWindow lane) => ((SkyRaceItemWindow)lane).OnShowReward = OnClickMedal;

    protected override void OnClickRuleBtn()
    {
        Close();
        Game.UIManager.OpenSkyRaceStartWindow(true, null, false);
    }

    private void OnClickMedal(SkyRaceItemWindow lane)
    {
        // A place without prizes has a null or empty list, so its medal opens nothing.
        if (AcceptClick() && lane.Model?.rewards is { Count: > 0 } rewards)
        {
            RewardView.Show(lane.Model.RankNo, rewards, lane.MedalPosition.X, lane.MedalPosition.Y);
        }
    }
}
