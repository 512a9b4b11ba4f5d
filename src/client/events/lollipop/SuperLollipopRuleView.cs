namespace Mellowpop.Client.Events;

/// <summary>The lollipop bonus's rules; the gate opens once the window has come in.</summary>
public sealed partial class SuperLollipopRuleView : TipsViewModel<SuperLollipopRuleView>
{
    public override void Show()
    {
        Interaction = false;
        Title = Text(Texts.LollipopTitle);
        (Tip1, Tip2) = (Text(Texts.LollipopRule1), Text(Texts.LollipopRule2));
        (Tip3, Tip4) = (Text(Texts.LollipopRule3), Text(Texts.LollipopRule4));
    }

    public override void OnShowAnimFinish() => Interaction = true;
}
