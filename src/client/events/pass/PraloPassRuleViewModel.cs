namespace Mellowpop.Client.Events;

/// <summary>The rules of the monthly pass. It takes a click only once it has come to rest.</summary>
public sealed partial class PraloPassRuleViewModel : TipsViewModel<PraloPassRuleViewModel>
{
    public override void Show()
    {
        Interaction = false;
        Title = Text(Texts.PassPremium);
        (Tip1, Tip2) = (Text(Texts.PassRule1), Text(Texts.PassRule2));
        (Tip3, Tip4) = (Text(Texts.PassRule3), Text(Texts.PassRule4));
        Tip5 = Text(Texts.RewardTapToContinue);
    }

    public override void OnShowAnimFinish() => Interaction = true;
}
