/*
 * Holds a working copy of the team's editable values for the editor window. Show fills the copy
 * from the service's team, the commands change only the copy, and OnClickSaveBtn sends it off and
 * asks the window to close on any reply. Values on show are observable properties, while those
 * that are only sent or compared are plain fields. The opener reads IsChangeTeamInfo to learn
 * whether it has to redraw.
 */
namespace Mellowpop.Client.Team;

using Team = Mellowpop.Backend.Records.Team;

/// <summary>
/// The leader's changes to the team: badge, description, who may join and from which level. The name stays. Each
/// opening starts again from the team that the service holds.
/// </summary>
public sealed partial class TeamEditorViewModel : WindowViewModel<TeamEditorViewModel>
{
    private Team currentTradeUnionInfo = new();
    /// <summary>
    /// This is the text that gets saved. TeamDescribeInputText only carries the starting text to
    /// the input field and does not follow later edits.
    /// </summary>
    private string teamDescribe = "";
    private int teamLogoIndex = TeamLogo.First;
    private int teamState = (int)TradeUnionState.Open;

    /// <summary>Whether the backend took the last save of this opening.</summary>
    public bool IsChangeTeamInfo { get; private set; }

    public string Title => Text(Texts.TeamEditTitle);

    public string TeamLogoTitle => Text(Texts.TeamBadge);

    public string TeamNameTitle => Text(Texts.TeamName);

    public string TeamDescribeTitle => Text(Texts.TeamDescription);

    public string TeamTypeTitle => Text(Texts.TeamJoinType);

    public string TeamMinLevelTitle => Text(Texts.TeamJoinLevel);

    public string SaveBtnText => Text(Texts.TeamSave);

    [ObservableProperty]
    public partial Picture? TeamLogoSprite { get; set; }

    [ObservableProperty]
    public partial string TeamName { get; set; } = "";

    /// <summary>What the description's field shows when the window opens.</summary>
    [ObservableProperty]
    public partial string TeamDescribeInputText { get; set; } = "";

    [ObservableProperty]
    public partial int TeamMinLevel { get; set; }

    [ObservableProperty]
    public partial string TeamTypeText { get; set; } = "";

    /// <summary>
    /// The command is made on the first read and the same one is returned from then on.
    /// </summary>
    public IRelayCommand SaveCommand => field ??= CommandFor(OnClickSaveBtn);

    public IRelayCommand TeamLogoCommand => field ??= CommandFor(OnClickSelectLogoBtn);

    /// <summary>The end of an edit alone changes what is saved.</summary>
    public IRelayCommand<string> TeamDescribeCommand =>
        field ??= new RelayCommand<string>(text => teamDescribe = text ?? "");

    public IRelayCommand TeamTypeChangeButton => field ??= new RelayCommand(OnClickChangeTeamTypeBtn);

    /// <summary>
    /// Setting the observable property raises its change notice, so the level's label follows
    /// without being touched here.
    /// </summary>
    public IRelayCommand ReduceMinLevelButton => field ??= new RelayCommand(
        () => TeamMinLevel = TeamForm.LowerMinLevel(TeamMinLevel));

    public IRelayCommand AddMinLevelButton => field ??= new RelayCommand(
        () => TeamMinLevel = TeamForm.RaiseMinLevel(TeamMinLevel, Game.PlayerManager.GetPlayerLevel()));

    public override void Show()
    {
        base.Show();
        // Without this reset, closing the editor unsaved would report the result of an earlier
        // opening.
        IsChangeTeamInfo = false;
        // By the convention of property change notices, an empty name stands for all properties.
        // The titles and button texts are computed and raise no notice of their own, so this is
        // what gets them read again.
        OnPropertyChanged(string.Empty);
        currentTradeUnionInfo = Game.TradeUnionService.CurrentTradeUnionInfo ?? new();
        TeamName = currentTradeUnionInfo.name ?? "";
        teamLogoIndex = TeamLogo.Number(currentTradeUnionInfo.logo);
        TeamLogoSprite = TeamLogo.Picture(currentTradeUnionInfo.logo);
        // Both start with the same text, so a save without touching the description sends the old
        // one back unchanged.
        teamDescribe = TeamDescribeInputText = currentTradeUnionInfo.description ?? "";
        teamState = currentTradeUnionInfo.status;
        TeamTypeText = TeamForm.TypeText((TradeUnionState)teamState);
        TeamMinLevel = currentTradeUnionInfo.minJoinLevel;
    }

    private void OnClickSelectLogoBtn()
    {
        Interaction = false;
        Game.UIManager.OpenTeamSelectLogoWindow(teamLogoIndex, picker =>
        {
            int chosen = picker.GetCurrentSelectLogoIndex();
            // The same badge chosen again changes nothing. A new one changes only this copy until
            // the save.
            if (chosen != teamLogoIndex)
            {
                teamLogoIndex = chosen;
                TeamLogoSprite = TeamLogo.Picture(chosen.ToString(CultureInfo.InvariantCulture));
            }

            Interaction = true;
        });
    }

    private void OnClickChangeTeamTypeBtn()
    {
        // Any state other than Open turns to Open, so a status outside the two known ones becomes
        // Open at the first tap.
        teamState = (int)(teamState == (int)TradeUnionState.Open ? TradeUnionState.Close : TradeUnionState.Open);
        TeamTypeText = TeamForm.TypeText((TradeUnionState)teamState);
    }

    /// <summary>Every reply closes the window; the service has then written an accepted change into its team.</summary>
    private void OnClickSaveBtn()
    {
        // Stays off for the rest of this opening, since each reply ends in a request to close the
        // window.
        Interaction = false;
        string logo = teamLogoIndex.ToString(CultureInfo.InvariantCulture);
        Game.TradeUnionService.EditorTeam(teamDescribe, logo, teamState, TeamMinLevel, (isRequestSuccess, isSuccess) =>
        {
            // Must be set before HideRequest is raised, because the opener's callback reads it
            // once the window hides.
            IsChangeTeamInfo = isSuccess;
            if (!isSuccess)
            {
                Game.ShowTips(Text(isRequestSuccess ? Texts.TeamEditRefused : Texts.TeamNoAnswer));
            }

            HideRequest.Raise();
        });
    }
}
