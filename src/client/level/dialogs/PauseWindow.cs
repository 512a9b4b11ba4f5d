/*
 * Shows the pause dialog and what giving up would cost: a crown, a life, or nothing while lives
 * are infinite. PauseViewModel settles these values in Show, and the bindings turn them into a
 * single icon.
 */
namespace Mellowpop.Client.Level;

public sealed class PauseWindow : BoundWindow<PauseViewModel>
{
    public Label titleText = null!;
    public Button quitBtn = null!;
    public Label quitText = null!;
    public Button continueBtn = null!;
    public Label continueText = null!;
    public Label tipsText = null!;

    /// <summary>From the first crown to the last.</summary>
    public Node[] crownIconObjs = null!;
    public Node lifeIconObj = null!;
    public Node infiniteLifeIconObj = null!;

    protected override void OnBind(BindingSet<PauseViewModel> bindings)
    {
        bindings.Bind(continueBtn, vm => vm.ContinueCommand);
        bindings.Bind(continueText, vm => vm.ContinueText);
        bindings.Bind(quitBtn, vm => vm.QuitCommand);
        bindings.Bind(quitText, vm => vm.QuitText);
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(tipsText, vm => vm.Tips);
        // A crown at stake takes precedence over both life icons, as it does in the view model's
        // tips.
        bindings.Bind(lifeIconObj, vm => vm.ContinuousWinLevelsNum <= 0 && !vm.LifeInifite);
        bindings.Bind(infiniteLifeIconObj, vm => vm.ContinuousWinLevelsNum <= 0 && vm.LifeInifite);
        // Crown 1 takes index 0 and crown 3 index 2. With none the index is -1, which matches no
        // picture.
        bindings.BindChoice(crownIconObjs, vm => vm.ContinuousWinLevelsNum - 1);
    }
}
