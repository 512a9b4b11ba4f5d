/*
 * Presents the team that the opener put in currentTradeUnionInfo and sends the request to join it.
 * The texts are computed from that team on each read, while Show rebuilds the member rows and
 * announces the texts as changed. A join passes the level check, locks input and waits for the
 * backend; a returned team sets IsJoinTeam and asks for the hide, anything else unlocks the card
 * and shows a tip. Init must come before Show.
 */
namespace Mellowpop.Client.Team;

using Team = Mellowpop.Backend.Records.Team;

/// <summary>The card of a team that the player may join: its values, its members and the join button.</summary>
public sealed partial class TeamJoinViewModel : WindowViewModel<TeamJoinViewModel>
{
    private VirtualList listView = null!;

    /// <summary>Given by the opener.</summary>
    public Team currentTradeUnionInfo { get; set; } = new();

    /// <summary>Whether the backend took the player in during this opening.</summary>
    public bool IsJoinTeam { get; private set; }

    public List<TeamPlayerItemModel> Items { get; } = [];

    public string Title => Text(Texts.TeamCardTitle);

    public Picture? TeamLogoSprite => TeamLogo.Picture(currentTradeUnionInfo.logo);

    public string TeamName => currentTradeUnionInfo.name ?? "";

    public string TeamDescribe => currentTradeUnionInfo.description ?? "";

    public string MembersTitle => Text(Texts.TeamMembers);

    /// <summary>
    /// Three members with room for 50 read as 3/50; a team without a member dictionary counts as 0.
    /// </summary>
    public string MembersText =>
        $"{currentTradeUnionInfo.memberDictionary?.Count ?? 0}/{currentTradeUnionInfo.maxMemberCount}";

    public string TeamScoreTitle => Text(Texts.TeamScore);

    public string TeamScoreText => Decimal(currentTradeUnionInfo.score);

    public string TeamMinLevelTitle => Text(Texts.TeamMinLevel);

    public string TeamMinLevelText => Decimal(currentTradeUnionInfo.minJoinLevel);

    public string TeamHelpNumTitle => Text(Texts.TeamWeeklyHelps);

    public string TeamHelpNumText => Decimal(currentTradeUnionInfo.weekHelps);

    public string TeamTypeTitle => Text(Texts.TeamType);

    public string TeamTypeText => TeamForm.TypeText((TradeUnionState)currentTradeUnionInfo.status);

    public string JoinBtnText => Text(Texts.TeamJoin);

    public IRelayCommand JoinCommand => field ??= CommandFor(OnClickJoinTeamBtn);

    public void Init(VirtualList list)
    {
        listView = list;
        listView.RowCount = () => Items.Count;
        listView.FillRow = OnFillItem;
    }

    public override void Show()
    {
        base.Show();
        IsJoinTeam = false;
        // The computed properties raise nothing when the opener swaps the team, so this one call
        // makes the bindings read them all again.
        OnPropertyChanged(string.Empty);
        RefreshItems();
    }

    public override void Hide()
    {
        Items.Clear();
        listView.Reload();
        base.Hide();
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void RefreshItems()
    {
        Items.Clear();
        // With no own key, no row is marked as the player's own.
        Items.AddRange(TeamMembers.Rows(currentTradeUnionInfo, ownKey: null));
        listView.Reload();
        if (Items.Count > 0)
        {
            listView.ScrollTo(0);
        }
    }

    private void OnFillItem(int index, Node row)
    {
        if (index < Items.Count)
        {
            row.Require<TeamPlayerItem>().InitialView(Items[index]);
        }
    }

    /// <summary>The level is checked here; room and the join type only the backend knows for sure.</summary>
    private void OnClickJoinTeamBtn()
    {
        // The level is compared less one: for a minimum of 20, a GetPlayerLevel of 20 gives 19 and
        // is refused, while 21 gives 20 and passes.
        if (Game.PlayerManager.GetPlayerLevel() - 1 < currentTradeUnionInfo.minJoinLevel)
        {
            Game.ShowTips(Text(Texts.TeamCannotJoin));
            return;
        }

        // Stops a second request while this one is open; only the failure path below turns it on
        // again.
        Interaction = false;
        Game.LoadingService.OpenLoadingWindow(isShowMask: false, isDelayHide: true);
        Game.TradeUnionService.JoinTeam(currentTradeUnionInfo.id ?? "", (isRequestSuccess, _, team) =>
        {
            Game.LoadingService.CloseLoadingWindow();
            // The returned team decides success, not the request flag, which only picks the tip on
            // failure.
            if (team is not null)
            {
                // Set before the hide is raised, so that whoever handles the hide can already read
                // it.
                IsJoinTeam = true;
                HideRequest.Raise();
                return;
            }

            Interaction = true;
            // An answer without a team means the join was refused; a failed request gets the
            // no-answer tip.
            Game.ShowTips(Text(isRequestSuccess ? Texts.TeamCannotJoin : Texts.TeamNoAnswer));
        });
    }
}
