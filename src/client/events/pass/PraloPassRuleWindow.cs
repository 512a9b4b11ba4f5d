namespace Mellowpop.Client.Events;

public sealed class PraloPassRuleWindow : TipsWindow<PraloPassRuleViewModel>
{
    protected override void OnShowAnimFinish()
    {
        base.OnShowAnimFinish();
        ViewModel.OnShowAnimFinish();
    }
}
