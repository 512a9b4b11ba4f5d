/*
 * Adds the rule button to the bindings that the shared star rank list window makes.
 */
namespace Mellowpop.Client.Events;

public class StarRankWindow : StarRankListWindow<StarRankViewModel>
{
    public Button ruleBtn = null!;

    protected override void OnBind(BindingSet<StarRankViewModel> bindings)
    {
        base.OnBind(bindings);
        bindings.Bind(ruleBtn, vm => vm.RuleCommand);
    }
}
