/*
 * Ties the island's labels, bar, boxes and buttons to the view model, which decides every value
 * shown. OnBind first hands over the reward detail view, then binds the single controls and, in a
 * loop, the parts of each box. The node arrays are read by the index of the box buttons, so each
 * needs at least as many entries as there are buttons.
 */
namespace Mellowpop.Client.Events;

/// <summary>The island: the bar toward the next box, a box a milestone, the time left and the continue button.</summary>
public sealed class AdventureIslandWindow : BoundWindow<AdventureIslandViewModel>
{
    public Label titleText = null!;
    public Label tipText = null!;
    public Image fillImage = null!;
    public Label countdownText = null!;
    public Button ruleBtn = null!;
    public Button continueBtn = null!;
    public Label continueBtnText = null!;

    /// <summary>Entry i of each belongs to milestone i, from 0.</summary>
    public Node[] closeBoxGos = [];
    public Node[] openBoxGos = [];
    public Node[] rewardBoxGos = [];
    public Button[] rewardBoxBtns = [];
    public AdventureIslandRewardDetailView rewardDetailView = null!;

    public override Button? WayOut => continueBtn;

    protected override void OnBind(BindingSet<AdventureIslandViewModel> bindings)
    {
        // The view model has no detail view until this is set, yet uses it on box clicks and in
        // Hide.
        ViewModel.RewardDetailView = rewardDetailView;
        rewardDetailView.InitialUI();
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(tipText, vm => vm.Tip);
        bindings.Bind(countdownText, vm => vm.CountdownText);
        bindings.Bind(fillImage, vm => vm.FillAmount);
        for (var box = 0; box < rewardBoxBtns.Length; box++)
        {
            // A copy for each pass: the lambdas run later, when the shared loop variable would
            // already have moved on.
            int milestone = box + 1;
            bindings.Bind(closeBoxGos[box], vm => vm.OpenBoxIndex < milestone);
            // With two boxes claimed, milestones 1 and 2 show open and 3 closed.
            bindings.Bind(openBoxGos[box], vm => vm.OpenBoxIndex >= milestone);
            bindings.Bind(rewardBoxGos[box], vm => vm.RewardBoxIndex == milestone);
            rewardBoxBtns[box].Clicked += () => ViewModel.OnClickRewardBoxBtn(milestone - 1);
        }

        bindings.Bind(ruleBtn, vm => vm.RuleCommand);
        bindings.Bind(continueBtn, vm => vm.ContinueCommand);
        bindings.Bind(continueBtnText, vm => vm.ContinueBtnText);
    }
}
