namespace Mellowpop.Client.Events;

public sealed class SuperLollipopRuleWindow : TipsWindow<SuperLollipopRuleView>
{
    protected override void OnShowAnimFinish()
    {
        base.OnShowAnimFinish();
        ViewModel.OnShowAnimFinish();
    }
}
