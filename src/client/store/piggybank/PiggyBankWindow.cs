/*
 * Shows a PiggyBankViewModel on the nodes of the piggy bank's window. OnBind ties the labels, the
 * progress image and the button to the view model's properties and command. CanBreak goes to
 * ShowCanBreak instead, since that one flag changes several nodes at once.
 */
namespace Mellowpop.Client.Store;

public sealed class PiggyBankWindow : BoundWindow<PiggyBankViewModel>
{
    public Label titleText = null!;
    public Label tipText = null!;
    public Label activityCountdownText = null!;
    public Image progressImage = null!;
    public Label minGetText = null!;
    public Label maxGetText = null!;
    public Label curCollectCoinText = null!;
    public Button continueBtn = null!;
    public Label continueBtnText = null!;
    public Node lockedGo = null!;
    public Label lockedText = null!;
    public Animator pulse = null!;

    protected override void OnBind(BindingSet<PiggyBankViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(tipText, vm => vm.TipText);
        bindings.Bind(activityCountdownText, vm => vm.ActivityCountdownText);
        bindings.Bind(minGetText, vm => vm.MinGetCoinNumText);
        bindings.Bind(maxGetText, vm => vm.MaxGetCoinNumText);
        bindings.Bind(curCollectCoinText, vm => vm.CurrentCollectCoinText);
        bindings.Bind(continueBtnText, vm => vm.ContinueBtnText);
        // Takes the same text as continueBtnText, which ShowCanBreak hides while locked, so the
        // wording is there in both looks.
        bindings.Bind(lockedText, vm => vm.ContinueBtnText);
        bindings.Bind(vm => vm.CanBreak, ShowCanBreak);
        bindings.Bind(progressImage, vm => vm.CollectionTargetRate);
        // CanBreak does not gate this binding: with no open offer the command skips GetReward and
        // only asks for the hide.
        bindings.Bind(continueBtn, vm => vm.ContinueCommand);
    }

    /// <summary>A bank that can't be broken shows its button locked: grey, with a lock, still and unsquashed.</summary>
    private void ShowCanBreak(bool canBreak)
    {
        lockedGo.Active = !canBreak;
        continueBtnText.Node.Active = canBreak;
        continueBtn.Squash = canBreak;
        pulse.Enabled = canBreak;
        // Puts the scale back to one, so that a pulse stopped partway does not leave the node at
        // an odd size.
        pulse.Node.LocalScale = Vector2.One;
    }
}
