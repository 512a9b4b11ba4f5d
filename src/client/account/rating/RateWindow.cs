/*
 * Binds the rating window to RateViewModel and draws the chosen stars as a filled row.
 */
namespace Mellowpop.Client.Account;

public sealed class RateWindow : BoundWindow<RateViewModel>
{
    public Label titleText = null!;
    public Label tipText = null!;
    public Label rateText = null!;
    public Button rateBtn = null!;
    public Button[] starBtns = [];
    public Node[] starSelectGo = [];

    /// <summary>Only the handlers obey the gate; the controls stay live.</summary>
    public override bool Interactable { set { } }

    protected override void OnBind(BindingSet<RateViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(tipText, vm => vm.Tips);
        bindings.Bind(rateText, vm => vm.RateText);
        bindings.Bind(rateBtn, vm => vm.RateCommand);
        foreach (var (index, star) in starBtns.Index())
        {
            // Needs a starSelectGo for each star button and no more buttons than MAX_SCORE. With
            // three stars chosen, the nodes at index 0, 1 and 2 are shown, since 3 > index holds
            // for them alone.
            bindings.Bind(star, vm => vm.StarCommands[index]);
            bindings.Bind(starSelectGo[index], vm => vm.StarNum > index);
        }
    }
}
