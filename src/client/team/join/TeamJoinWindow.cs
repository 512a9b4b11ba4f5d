/*
 * Ties the join card's labels, logo, button and member list to TeamJoinViewModel. OnBind hands
 * over the list first, then binds each control to one property. The values are computed ones, so
 * the card changes when the view model's Show announces them, not when the team is assigned.
 */
namespace Mellowpop.Client.Team;

public sealed class TeamJoinWindow : BoundWindow<TeamJoinViewModel>
{
    public Label titleText = null!;
    public Image logoSprite = null!;
    public Label teamName = null!;
    public Label teamDescribe = null!;
    public Label membersTitle = null!;
    public Label membersText = null!;
    public Label teamScoreTitle = null!;
    public Label teamScoreText = null!;
    public Label teamMinLevelTitle = null!;
    public Label teamMinLevelText = null!;
    public Label teamHelpNumTitle = null!;
    public Label teamHelpNumText = null!;
    public Label teamTypeTitle = null!;
    public Label teamTypeText = null!;
    public Label joinBtnText = null!;
    public Button joinButton = null!;
    public VirtualList listView = null!;

    protected override void OnBind(BindingSet<TeamJoinViewModel> bindings)
    {
        // The view model reloads this list in both Show and Hide, so it has to be handed over
        // before either runs.
        ViewModel.Init(listView);
        bindings.Bind(titleText, vm => vm.Title);
        // The logo goes through a setter because the bound value is a picture, not a text; it may
        // be null, and the image then gets null.
        bindings.Bind(vm => vm.TeamLogoSprite, logo => logoSprite.Picture = logo);
        bindings.Bind(teamName, vm => vm.TeamName);
        bindings.Bind(teamDescribe, vm => vm.TeamDescribe);
        bindings.Bind(membersTitle, vm => vm.MembersTitle);
        bindings.Bind(membersText, vm => vm.MembersText);
        bindings.Bind(teamScoreTitle, vm => vm.TeamScoreTitle);
        bindings.Bind(teamScoreText, vm => vm.TeamScoreText);
        bindings.Bind(teamMinLevelTitle, vm => vm.TeamMinLevelTitle);
        bindings.Bind(teamMinLevelText, vm => vm.TeamMinLevelText);
        bindings.Bind(teamHelpNumTitle, vm => vm.TeamHelpNumTitle);
        bindings.Bind(teamHelpNumText, vm => vm.TeamHelpNumText);
        bindings.Bind(teamTypeTitle, vm => vm.TeamTypeTitle);
        bindings.Bind(teamTypeText, vm => vm.TeamTypeText);
        bindings.Bind(joinBtnText, vm => vm.JoinBtnText);
        // The command is created on first read and kept, so the button stays with the same one.
        bindings.Bind(joinButton, vm => vm.JoinCommand);
    }
}
