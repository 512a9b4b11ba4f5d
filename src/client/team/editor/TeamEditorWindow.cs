/*
 * Ties the controls of the editor window to its view model and keeps no state of its own. Labels
 * and the badge picture take their values from properties, and buttons and the description's input
 * field send their events to commands, so the rules of editing stay in TeamEditorViewModel.
 */
namespace Mellowpop.Client.Team;

public sealed class TeamEditorWindow : BoundWindow<TeamEditorViewModel>
{
    public Label titleText = null!;
    public Label logoTitle = null!;
    public Image logoSprite = null!;
    public Button logoButton = null!;
    public Label teamNameTitle = null!;
    public Label teamName = null!;
    public Label teamDescribeTitle = null!;
    public InputField teamDescribeInput = null!;
    public Label teamMinLevelTitle = null!;
    public Label teamMinLevelText = null!;
    public Button reduceMinLevelButton = null!;
    public Button addMinLevelButton = null!;
    public Label teamTypeTitle = null!;
    public Label teamTypeText = null!;
    public Button[] teamTypeChangeButtons = [];
    public Label saveBtnText = null!;
    public Button saveButton = null!;

    protected override void OnBind(BindingSet<TeamEditorViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(logoTitle, vm => vm.TeamLogoTitle);
        bindings.Bind(vm => vm.TeamLogoSprite, logo => logoSprite.Picture = logo);
        bindings.Bind(logoButton, vm => vm.TeamLogoCommand);
        bindings.Bind(teamNameTitle, vm => vm.TeamNameTitle);
        bindings.Bind(teamName, vm => vm.TeamName);
        bindings.Bind(teamDescribeTitle, vm => vm.TeamDescribeTitle);
        // Text flows one way here, from the view model into the field. The next binding carries a
        // finished edit the other way, to a command that stores it elsewhere, so typing does not
        // loop back into this property.
        bindings.Bind(vm => vm.TeamDescribeInputText, text => teamDescribeInput.Text = text);
        bindings.Bind(teamDescribeInput, vm => vm.TeamDescribeCommand);
        bindings.Bind(teamMinLevelTitle, vm => vm.TeamMinLevelTitle);
        bindings.Bind(teamMinLevelText, vm => vm.TeamMinLevel);
        bindings.Bind(reduceMinLevelButton, vm => vm.ReduceMinLevelButton);
        bindings.Bind(addMinLevelButton, vm => vm.AddMinLevelButton);
        bindings.Bind(teamTypeTitle, vm => vm.TeamTypeTitle);
        bindings.Bind(teamTypeText, vm => vm.TeamTypeText);
        // All of these buttons share one command. With two types to switch between, a step forward
        // and a step back come to the same.
        Array.ForEach(teamTypeChangeButtons, button => bindings.Bind(button, vm => vm.TeamTypeChangeButton));
        bindings.Bind(saveBtnText, vm => vm.SaveBtnText);
        bindings.Bind(saveButton, vm => vm.SaveCommand);
    }
}
