namespace Mellowpop.Client.Events;

/// <summary>
/// The space mission's rules: how a rocket climbs, the three stages and what a loss costs. It takes a click only
/// once it has come in.
/// </summary>
public sealed partial class SpaceMissionRuleView : TipsViewModel<SpaceMissionRuleView>
{
    [ObservableProperty]
    public partial string CloseTip { get; set; } = "";

    public override void Show()
    {
        Interaction = false;
        Title = Text(Texts.SpaceMissionRaceTitle);
        (Tip1, Tip2, Tip3) = (Text(Texts.SpaceMissionRule1), Text(Texts.SpaceMissionStageTip),
            Text(Texts.SpaceMissionStageTip + 1));
        (Tip4, Tip5) = (Text(Texts.SpaceMissionStageTip + 2), Text(Texts.SpaceMissionRule5));
        CloseTip = Text(Texts.SpaceMissionRuleClose);
    }

    public override void OnShowAnimFinish() => Interaction = true;
}
