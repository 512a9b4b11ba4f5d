/*
 * Ties the nodes of the lollipop bonus's window to SuperLollipopView, which copies the service's
 * values once in Show, so a count that changes later is not seen until the next Show.
 */
namespace Mellowpop.Client.Events;

public sealed class SuperLollipopWindow : BoundWindow<SuperLollipopView>
{
    public Label Tittle = null!;
    public Label Tips = null!;
    public Label StartText = null!;
    public Label ProgressStr = null!;
    public Image ProgressImage = null!;
    public Button StartBtn = null!;
    public Button RuleBtn = null!;

    /// <summary>The look of the bonus switched on.</summary>
    public Node BG_enable = null!;

    protected override void OnBind(BindingSet<SuperLollipopView> bindings)
    {
        bindings.Bind(Tittle, vm => vm.Tittle);
        bindings.Bind(Tips, vm => vm.Tips);
        bindings.Bind(StartText, vm => vm.StartText);
        bindings.Bind(ProgressStr, vm => vm.ProgressStr);
        // The fill is the counted share of the wins needed: 3 of ten fills 0.3.
        bindings.Bind(ProgressImage, vm => vm.CollectionTargetRate);
        bindings.Bind(StartBtn, vm => vm.StartCommand);
        bindings.Bind(RuleBtn, vm => vm.RuleCommand);
        bindings.Bind(BG_enable, vm => vm.Enable);
    }
}
