/*
 * Shows the team that the service holds and lets the player leave it, edit it or remove members.
 * OnShow takes the team, fills the header, which also settles isLeader, and builds Items, which
 * the virtual list reads by index through its callbacks. A leader's tap on another member's row
 * opens the pop-up, whose answer may lead to a kick request. Interaction is off while the editor,
 * the leave question or a request is pending, and is turned on again afterwards, except when
 * leaving succeeds and OnLeaveTeamFinishEvent takes over.
 */
namespace Mellowpop.Client.Team;

using Team = Mellowpop.Backend.Records.Team;

/// <summary>
/// The player's own team: its values and its members by level. Anyone may leave; the leader also edits the team
/// and removes members, one tap on a row and one on the pop-up.
/// </summary>
public sealed class DetailTeamView : TeamTabView
{
    private const float RowHeight = 108;

    public Button teamChatButton = null!;
    public Label teamChatBtnText = null!;
    public Label teamInfoBtnText = null!;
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
    public Button editorButton = null!;
    public Label editorBtnText = null!;
    public Button leaveButton = null!;
    public Label leaveBtnText = null!;
    public VirtualList listView = null!;
    public KickTeamMemberView kickView = null!;

    /// <summary>
    /// Taken from the service in OnShow and again after a successful kick. When it is null, the
    /// header is drawn from an empty record and the list has no rows.
    /// </summary>
    private Team? currentTradeUnionInfo;
    /// <summary>
    /// Worked out only in RefreshTeamInfo, so it is as old as the last redraw of the header.
    /// </summary>
    private bool isLeader;

    public List<TeamPlayerItemModel> Items { get; } = [];

    public Action? OnClickChatTeamViewButtonEvent { get; set; }

    public Action? OnLeaveTeamFinishEvent { get; set; }

    private static GameStart Game => GameStart.Instance;

    /// <summary>
    /// The leader's id is compared with the MD5 text of a user id, so the player's own id has to be
    /// hashed before it can match. TeamMembers.Rows gets the same key.
    /// </summary>
    private static string OwnKey => ZoduzOdivUtil.GetMD5Str(Game.PlayerManager.GetUserId());

    protected override void OnInitialUI()
    {
        // Items is one list for the life of the view and the lambda reads its count on each call,
        // so a refill needs a Reload but no new wiring.
        listView.RowCount = () => Items.Count;
        listView.RowHeightOf = _ => RowHeight;
        listView.FillRow = OnFillItem;
        leaveButton.Clicked += OnClickLeaveBtn;
        editorButton.Clicked += OnClickEditorBtn;
        teamChatButton.Clicked += OnClickTeamChatBtn;
    }

    protected override void OnShow()
    {
        currentTradeUnionInfo = Game.TradeUnionService.CurrentTradeUnionInfo;
        RefreshTeamInfo();
        membersTitle.Text = Text(Texts.TeamMembers);
        teamScoreTitle.Text = Text(Texts.TeamScore);
        teamMinLevelTitle.Text = Text(Texts.TeamMinLevel);
        teamHelpNumTitle.Text = Text(Texts.TeamWeeklyHelps);
        teamTypeTitle.Text = Text(Texts.TeamType);
        editorBtnText.Text = Text(Texts.TeamEdit);
        leaveBtnText.Text = Text(Texts.TeamLeave);
        teamChatBtnText.Text = Text(Texts.TeamChatTab);
        teamInfoBtnText.Text = Text(Texts.TeamInfoTab);
        RefreshItems(isRefresh: true);
    }

    protected override void OnHide(bool isClearAllData)
    {
        // The pop-up is closed without giving an answer, so no kick follows from hiding the tab.
        // The rows go only when all data is to be cleared.
        kickView.Node.Active = false;
        if (isClearAllData)
        {
            Items.Clear();
            listView.Reload();
        }
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void RefreshTeamInfo()
    {
        var team = currentTradeUnionInfo ?? new Team();
        logoSprite.Picture = TeamLogo.Picture(team.logo);
        (teamName.Text, teamDescribe.Text) = (team.name ?? "", team.description ?? "");
        // A missing member dictionary counts as no members, so a team for 30 would read "0/30".
        membersText.Text = $"{team.memberDictionary?.Count ?? 0}/{team.maxMemberCount}";
        (teamScoreText.Text, teamMinLevelText.Text) = (Decimal(team.score), Decimal(team.minJoinLevel));
        teamHelpNumText.Text = Decimal(team.weekHelps);
        teamTypeText.Text = TeamForm.TypeText((TradeUnionState)team.status);
        // A missing or empty leader id leaves isLeader false, which hides the edit button and
        // keeps the kick pop-up from opening.
        isLeader = team.leaderId is { Length: > 0 } leader && leader == OwnKey;
        editorButton.Node.Active = isLeader;
    }

    private void RefreshItems(bool isRefresh)
    {
        // Emptying first keeps a second refresh from doubling the rows, and leaves the list empty
        // when there is no team.
        Items.Clear();
        if (currentTradeUnionInfo is { } team)
        {
            Items.AddRange(TeamMembers.Rows(team, OwnKey));
        }

        listView.Reload();
        // Only a fresh showing goes back to the top. After a kick isRefresh is false, so the
        // leader is not sent there. An empty list has no row 0 to scroll to.
        if (isRefresh && Items.Count > 0)
        {
            listView.ScrollTo(0);
        }
    }

    private void OnFillItem(int index, Node cell)
    {
        // An index past the end of Items is ignored and the cell stays as it is.
        if (index < Items.Count)
        {
            var row = cell.Require<TeamPlayerItem>();
            row.InitialView(Items[index]);
            // Assigned rather than added, so a cell that is filled again still calls the handler
            // once per tap.
            row.OnClickItemEvent = OnClickPlayerItem;
        }
    }

    private void OnClickPlayerItem(TeamPlayerItem row)
    {
        this.PlayButtonClick();
        // The click sounds for everyone, but only the leader gets the pop-up, and not on the
        // leader's own row.
        if (isLeader && row.ViewModel is { IsMySelf: false })
        {
            kickView.Show(row, OnClickKickPlayerBtn);
        }
    }

    private void OnClickKickPlayerBtn(bool kick, TeamPlayerItem row)
    {
        // Closing the pop-up calls back too, with kick false, and ends here without a request.
        if (kick && row.ViewModel is { } member)
        {
            RequestKickMember(member.UserID);
        }
    }

    /// <summary>The header keeps the old member count until the tab shows again.</summary>
    private void RequestKickMember(string memberId)
    {
        Interaction = false;
        Game.TradeUnionService.KickTeamMember(memberId, (isRequestSuccess, isSuccess) =>
        {
            if (isSuccess)
            {
                // The rows are rebuilt from the team that the service holds after the removal.
                currentTradeUnionInfo = Game.TradeUnionService.CurrentTradeUnionInfo;
                RefreshItems(isRefresh: false);
            }
            else
            {
                Game.ShowTips(Text(isRequestSuccess ? Texts.TeamKickRefused : Texts.TeamNoAnswer));
            }

            Interaction = true;
        });
    }

    private void OnClickEditorBtn()
    {
        if (!AcceptClick())
        {
            return;
        }

        Interaction = false;
        Game.UIManager.OpenTeamEditorWindow(editor =>
        {
            if (editor.IsChangeTeamInfo)
            {
                // Redraws from the team reference already held and does not ask the service again.
                // The new values show because the service writes an accepted edit into that team;
                // if it swapped in another object, the reference would have to be read again here.
                RefreshTeamInfo();
            }

            Interaction = true;
        });
    }

    private void OnClickLeaveBtn()
    {
        if (!AcceptClick())
        {
            return;
        }

        Interaction = false;
        Game.UIManager.OpenTeamSureWindow(yes =>
        {
            // A yes keeps Interaction off and goes straight on to the request, whose own callback
            // deals with it. A no turns it on here.
            if (yes)
            {
                RequestLeaceTeam();
            }
            else
            {
                Interaction = true;
            }
        });
    }

    private void RequestLeaceTeam()
    {
        Interaction = false;
        Game.TradeUnionService.LeaveTeam((isRequestSuccess, isSuccess) =>
        {
            if (isSuccess)
            {
                OnLeaveTeamFinishEvent?.Invoke();
                return;
            }

            Interaction = true;
            Game.ShowTips(Text(isRequestSuccess ? Texts.TeamLeaveRefused : Texts.TeamNoAnswer));
        });
    }

    private void OnClickTeamChatBtn()
    {
        if (Interaction)
        {
            OnClickChatTeamViewButtonEvent?.Invoke();
        }
    }
}
