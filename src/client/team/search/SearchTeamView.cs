/*
 * OnInitialUI wires the controls and the list, and OnShow fills the texts and asks for teams. The
 * answer replaces Items, from which the virtual list counts and fills its rows. A click on a row
 * fetches that team's full record and opens the join window with it. Interaction is the gate they
 * share: it goes false before a request and true again when the request has been dealt with,
 * except after a join. What follows a join or a click on the create button is left to whoever sets
 * the two event properties.
 */
using Mellowpop.Backend.Records;

namespace Mellowpop.Client.Team;

/// <summary>
/// The teams that the player may join: the backend's suggestions when the tab opens, or those whose name matches
/// the search. Each row opens the team's card, from which the player joins.
/// </summary>
public sealed class SearchTeamView : TeamTabView
{
    private const float RowHeight = 123;

    public Label teamsButtonText = null!;
    public Button createTeamButton = null!;
    public Label createTeamBtnText = null!;
    public Label searchTipText = null!;
    public InputField teamNameInput = null!;
    public Button clearInputButton = null!;
    public Button searchButton = null!;
    public Label searchBtnText = null!;
    public VirtualList listView = null!;

    /// <summary>
    /// The name as it stood when editing last ended. The search reads this and not the input, so a
    /// change counts only after EditEnded.
    /// </summary>
    private string teamNameInputStr = "";

    public List<TeamItemModel> Items { get; } = [];

    public Action? OnClickCreateTeamViewButtonEvent { get; set; }

    public Action? OnJoinTeamFinishEvent { get; set; }

    private static GameStart Game => GameStart.Instance;

    protected override void OnInitialUI()
    {
        listView.RowCount = () => Items.Count;
        listView.RowHeightOf = _ => RowHeight;
        listView.FillRow = OnFillItem;
        teamNameInput.EditEnded += OnTeamNameInputEnd;
        clearInputButton.Clicked += OnClickClearTeamInputBtn;
        searchButton.Clicked += OnClickSearchBtn;
        createTeamButton.Clicked += OnClickCreateTeamBtn;
    }

    protected override void OnShow()
    {
        teamsButtonText.Text = Text(Texts.TeamsTab);
        createTeamBtnText.Text = Text(Texts.TeamCreateTab);
        searchTipText.Text = Text(Texts.TeamSearchTip);
        searchBtnText.Text = Text(Texts.TeamSearch);
        RequestTeamItems("");
    }

    protected override void OnHide(bool isClearAllData)
    {
        // The name goes at each hide, because OnShow asks for suggestions and an old name above
        // them would not match. The rows stay unless all data is to be cleared.
        OnClickClearTeamInputBtn();
        if (isClearAllData)
        {
            Items.Clear();
            listView.Reload();
        }
    }

    private void OnTeamNameInputEnd(string text) => teamNameInputStr = text;

    private void OnClickClearTeamInputBtn() => (teamNameInput.Text, teamNameInputStr) = ("", "");

    private void OnClickSearchBtn()
    {
        if (AcceptClick())
        {
            RequestTeamItems(teamNameInputStr);
        }
    }

    private void OnClickCreateTeamBtn()
    {
        if (Interaction)
        {
            OnClickCreateTeamViewButtonEvent?.Invoke();
        }
    }

    /// <param name="teamName">Empty for the backend's suggestions.</param>
    private void RequestTeamItems(string teamName)
    {
        // This must come before the request: QueryTeam may answer from its stored list before it
        // returns, and the answer sets Interaction to true. Set afterwards, it would stay false.
        Interaction = false;
        Game.LoadingService.OpenLoadingWindow(isShowMask: false, isDelayHide: true);
        Action<bool, bool, List<TeamBaseInfo>?> answered = (isRequestSuccess, isSuccess, teams) =>
        {
            Game.LoadingService.CloseLoadingWindow();
            // No answer and a refusal get different tips. In both cases teams is null, so the
            // refresh below empties the list.
            if (!isRequestSuccess || !isSuccess)
            {
                Game.ShowTips(Text(isRequestSuccess ? Texts.TeamSearchRefused : Texts.TeamNoAnswer));
            }

            RefreshItems(teams);
            Interaction = true;
        };
        if (teamName.Length == 0)
        {
            Game.TradeUnionService.QueryTeam(answered);
        }
        else
        {
            Game.TradeUnionService.SearchTeam(teamName, answered);
        }
    }

    private void RefreshItems(List<TeamBaseInfo>? teams)
    {
        Items.Clear();
        Items.AddRange((teams ?? []).Select(TeamItemModel.Of));
        listView.Reload();
        // An empty list has no row 0 to scroll to.
        if (Items.Count > 0)
        {
            listView.ScrollTo(0);
        }
    }

    private void OnFillItem(int index, Node cell)
    {
        if (index < Items.Count)
        {
            var row = cell.Require<TeamItemView>();
            row.InitialView(Items[index]);
            row.SetClickEvent(OnClickTeamInfoBtn);
        }
    }

    private void OnClickTeamInfoBtn(TeamItemView row)
    {
        // The team is read from the row at the click, so a row that was filled again opens the
        // team it shows now.
        if (!AcceptClick() || row.ViewModel is not { } team)
        {
            return;
        }

        Interaction = false;
        Game.LoadingService.OpenLoadingWindow(isShowMask: false, isDelayHide: true);
        Game.TradeUnionService.QueryTeamDetailInfo(team.TeamID, (isRequestSuccess, _, record) =>
        {
            Game.LoadingService.CloseLoadingWindow();
            if (!isRequestSuccess)
            {
                Game.ShowTips(Text(Texts.TeamNoAnswer));
            }

            // The record is null both when no answer came and when the backend refused, so both
            // end here and the tab takes clicks again.
            if (record is null)
            {
                Interaction = true;
                return;
            }

            Game.UIManager.OpenTeamJoinWindow(record, window =>
            {
                // After a join the tab stays closed to clicks and the owner is told; otherwise the
                // player may pick another team.
                if (window.IsJoinTeam)
                {
                    OnJoinTeamFinishEvent?.Invoke();
                }
                else
                {
                    Interaction = true;
                }
            });
        });
    }
}
