namespace Mellowpop.Client.Events;

/// <summary>The island's rules, in six lines; the gate opens once the window has come in.</summary>
public sealed partial class AdventureIslandRuleViewModel : TipsViewModel<AdventureIslandRuleViewModel>
{
    [ObservableProperty]
    public partial string Tip6 { get; set; } = "";

    public override void Show()
    {
        Interaction = false;
        Title = Text(Texts.IslandRuleTitle);
        (Tip1, Tip2, Tip3) = (Text(Texts.IslandRule1), Text(Texts.IslandRule2), Text(Texts.IslandRule3));
        (Tip4, Tip5, Tip6) = (Text(Texts.IslandRule4), Text(Texts.IslandRule5), Text(Texts.RewardTapToContinue));
    }

    public override void OnShowAnimFinish() => Interaction = true;
}
