namespace Mellowpop.Client.Events;

/// <summary>
/// The space mission window: a lane for each member, in which a rocket climbs to the stage's target as the member
/// wins in a row. The first to arrive takes the stage's prize and goes on to the next stage.
/// </summary>
public sealed partial class SpaceMissionViewModel : RaceViewModel<SpaceMissionViewModel, SpaceMissionService>
{
    /// <summary>One less than the lanes of each stage.</summary>
    public static readonly int[] ranker_num = [5, 4, 3];

    [ObservableProperty]
    public partial string StageTips { get; set; } = "";

    public IRelayCommand RewardCommand => field ??= CommandFor(OnClickRewardBtn);

    /// <summary>The stage that the window shows, as it was when the window was made.</summary>
    public int stage { get; } = Game.SpaceMissionService.Stage;

    public SpaceMissionRewardView RewardView { get; set; } = null!;

    protected override SpaceMissionService Service => Game.SpaceMissionService;

    protected override int LaneCount => ranker_num[Math.Clamp(stage, 0, ranker_num.Length - 1)] + 1;

    protected override string RewardReason => "太空竞赛奖励";

    protected override void CountShowing() => Game.WindowPopupCounter.AddPopupCount<SpaceMissionWindow>(1);

    protected override void ShowTexts()
    {
        int current = Service.Stage;
        Tittle = Text(Texts.SpaceMissionRaceTitle);
        StageTips = Text(Texts.SpaceMissionStageTip + current);
        Tips = Text(Texts.SpaceMissionRaceTip + current);
    }

    // Only the first place pays.
    protected override bool IsUnpaid(int rankNo) => rankNo != 0;

    protected override void TakeResult(bool isWinner) => Service.SetRewardState(isWinner);

    protected override void OpenStart(Action afterStart) =>
        Game.UIManager.OpenSpaceMissionStartWindow(_ => afterStart(), true);

    protected override SkyRaceItemModel NewLane() => new SpaceMissionItemModel { Stage = stage };

    // The rules open over the race, which takes clicks again once they have hidden.
    protected override void OnClickRuleBtn()
    {
        Interaction = false;
        Game.UIManager.OpenSpaceMissionRuleWindow(_ => Interaction = true);
    }

    private void OnClickRewardBtn() =>
        RewardView.Show(Service.Stage, Service.GetCurrentRewardsInfo() ?? []);
}
