/*
 * Adds the close tip to what the shared tips window binds, filled by SpaceMissionRuleView.Show.
 */
namespace Mellowpop.Client.Events;

public sealed class SpaceMissionRuleWindow : TipsWindow<SpaceMissionRuleView>
{
    public Label closeTipText = null!;

    protected override void OnBindMore(BindingSet<SpaceMissionRuleView> bindings) =>
        bindings.Bind(closeTipText, vm => vm.CloseTip);
}
