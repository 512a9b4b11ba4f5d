/*
 * Connects the inbox's controls to its view model: the list and reward view are handed over
 * directly, the texts through bindings.
 */
namespace Mellowpop.Client.Team;

public sealed class InBoxWindow : BoundWindow<InBoxViewModel>
{
    public Label titleText = null!;
    public Label tipText = null!;

    /// <summary>The picture that stands over the tip while nothing has come in.</summary>
    public Node emptyGo = null!;
    public VirtualList listView = null!;
    public TeamGetRewardView getRewardView = null!;

    protected override void OnBind(BindingSet<InBoxViewModel> bindings)
    {
        ViewModel.Init(listView, getRewardView);
        bindings.Bind(titleText, vm => vm.TitleText);
        bindings.Bind(tipText, vm => vm.TipText);
        // The picture follows the tip's length, so the two appear and vanish together.
        bindings.Bind(emptyGo, vm => vm.TipText.Length > 0);
    }
}
