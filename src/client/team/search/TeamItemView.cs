/*
 * InitialView fills the row from a model and can run again on the same row with another team. A
 * click hands the row itself to the action last given to SetClickEvent, and the receiver reads the
 * team from ViewModel.
 */
namespace Mellowpop.Client.Team;

/// <summary>A row of the list of teams: badge, name, members, and the button that opens the team's card.</summary>
public sealed class TeamItemView : Component
{
    public Label teamNameText = null!;
    public Image teamLogoSprite = null!;
    public Label teamMembersTitle = null!;
    public Label teamMembersText = null!;
    public Button teamInfoButton = null!;
    public Label teamInfoBtnText = null!;

    private bool isInit;
    private Action<TeamItemView>? onClickItemEvent;

    public TeamItemModel? ViewModel { get; private set; }

    public void InitialView(TeamItemModel model)
    {
        ViewModel = model;
        // The click is wired at the first fill only; wired at each, one click would run the action
        // several times.
        if (!isInit)
        {
            isInit = true;
            teamInfoButton.Clicked += OnClickBtn;
        }

        var texts = LanguageService.Current;
        teamNameText.Text = model.TeamName;
        teamLogoSprite.Picture = TeamLogo.Picture(model.TeamLogoUrl);
        // Current members come first: 12 of at most 30 reads "12/30".
        teamMembersText.Text = $"{model.TeamCurrentMembers}/{model.TeamMaxMembers}";
        teamMembersTitle.Text = texts.GetLocalText(Texts.TeamListMembers);
        teamInfoBtnText.Text = texts.GetLocalText(Texts.TeamInfo);
    }

    public void SetClickEvent(Action<TeamItemView> action) => onClickItemEvent = action;

    private void OnClickBtn() => onClickItemEvent?.Invoke(this);
}
