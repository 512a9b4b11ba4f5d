/*
 * Collects the values of a new team in private fields, checks them when the create button is
 * clicked and sends them to the team service. OnInitialUI wires the controls to their handlers,
 * OnShow puts fields and controls back to their defaults, and the handlers then keep each field in
 * step with what is shown. Interaction is off while the badge window or the request is pending.
 * The callbacks turn it on again, except after a success, which raises OnCreateTeamFinishEvent
 * instead.
 */
namespace Mellowpop.Client.Team;

/// <summary>
/// The form of a new team: name, description, badge, who may join and from which level. The team costs coins,
/// which are taken once the backend has made it.
/// </summary>
public sealed class CreateTeamView : TeamTabView
{
    /// <summary>
    /// The one source for the number shown on the form, the coins required before the request and
    /// the coins taken after it.
    /// </summary>
    public const int Price = 200;
    private const string PriceReason = "金币创建工会";

    public Button teamsButton = null!;
    public Label teamsButtonText = null!;
    public Label createTeamBtnText = null!;
    public Label createTipText = null!;
    public Label logoTitle = null!;
    public Image logoSprite = null!;
    public Button logoButton = null!;
    public Label logoBtnText = null!;
    public Label teamNameTitle = null!;
    public InputField teamNameInput = null!;
    public Label teamDescribeTitle = null!;
    public InputField teamDescribeInput = null!;
    public Label teamMinLevelTitle = null!;
    public Label teamMinLevelText = null!;
    public Button reduceMinLevelButton = null!;
    public Button addMinLevelButton = null!;
    public Label teamTypeTitle = null!;
    public Label teamTypeText = null!;
    public Button[] teamTypeChangeButtons = [];
    public Button createButton = null!;
    public Label createBtnText = null!;
    public Label createCoinText = null!;

    /// <summary>
    /// Takes the text of the last finished edit, through EditEnded, so letters still being typed
    /// are not in it yet. The same holds for teamDescribe.
    /// </summary>
    private string teamName = "";
    private string teamDescribe = "";
    private int teamLogoIndex = TeamLogo.First;
    private TradeUnionState teamState = TradeUnionState.Open;
    private int teamMinLevel;

    public Action? OnClickSearchTeamViewButtonEvent { get; set; }

    public Action? OnCreateTeamFinishEvent { get; set; }

    private static GameStart Game => GameStart.Instance;

    protected override void OnInitialUI()
    {
        teamsButton.Clicked += OnClickTeamsButton;
        teamNameInput.EditEnded += text => teamName = text;
        teamDescribeInput.EditEnded += text => teamDescribe = text;
        logoButton.Clicked += OnClickSelectLogoBtn;
        Array.ForEach(teamTypeChangeButtons, button => button.Clicked += OnClickChangeTeamTypeBtn);
        // Both lambdas read teamMinLevel at the moment of the click, so each step starts from the
        // level on show. Raising also looks up the player's level at that moment, not when the
        // form is wired.
        reduceMinLevelButton.Clicked += () => OnClickMinLevelBtn(TeamForm.LowerMinLevel(teamMinLevel));
        addMinLevelButton.Clicked += () =>
            OnClickMinLevelBtn(TeamForm.RaiseMinLevel(teamMinLevel, Game.PlayerManager.GetPlayerLevel()));
        createButton.Clicked += OnClickCreateBtn;
    }

    protected override void OnShow()
    {
        teamsButtonText.Text = Text(Texts.TeamsTab);
        createTeamBtnText.Text = Text(Texts.TeamCreateTab);
        createTipText.Text = Text(Texts.TeamCreateTip);
        teamNameTitle.Text = Text(Texts.TeamName);
        logoTitle.Text = Text(Texts.TeamBadge);
        teamDescribeTitle.Text = Text(Texts.TeamDescription);
        teamTypeTitle.Text = Text(Texts.TeamJoinType);
        teamMinLevelTitle.Text = Text(Texts.TeamJoinLevel);
        logoBtnText.Text = Text(Texts.TeamChangeBadge);
        createBtnText.Text = Text(Texts.TeamCreate);
        createCoinText.Text = Price.ToString(CultureInfo.InvariantCulture);

        (teamName, teamDescribe, teamLogoIndex, teamState) = ("", "", TeamLogo.First, TradeUnionState.Open);
        // The fields are what gets sent and the inputs are what the player sees, so both have to
        // be reset for an empty form.
        EmptyInputs();
        teamTypeText.Text = TeamForm.TypeText(teamState);
        ShowMinLevel(0);
        logoSprite.Picture = TeamLogo.Picture(null);
    }

    /// <summary>
    /// The inputs are emptied whatever the flag says. The badge, the type and the minimum level
    /// keep their values until OnShow resets them.
    /// </summary>
    protected override void OnHide(bool isClearAllData) => EmptyInputs();

    private void EmptyInputs() => (teamNameInput.Text, teamDescribeInput.Text) = ("", "");

    private void ShowMinLevel(int level)
    {
        teamMinLevel = level;
        teamMinLevelText.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    private void OnClickMinLevelBtn(int level)
    {
        this.PlayButtonClick();
        ShowMinLevel(level);
    }

    private void OnClickTeamsButton()
    {
        // Switching tabs is ignored while the badge window or a create request holds Interaction
        // off.
        if (Interaction)
        {
            OnClickSearchTeamViewButtonEvent?.Invoke();
        }
    }

    private void OnClickChangeTeamTypeBtn()
    {
        this.PlayButtonClick();
        teamState = TeamForm.Toggle(teamState);
        teamTypeText.Text = TeamForm.TypeText(teamState);
    }

    private void OnClickSelectLogoBtn()
    {
        if (!AcceptClick())
        {
            return;
        }

        Interaction = false;
        // The picker gets the current badge number and hands its choice back in the callback.
        // Choosing the same badge again leaves the picture alone, but Interaction is turned on
        // either way.
        Game.UIManager.OpenTeamSelectLogoWindow(teamLogoIndex, picker =>
        {
            int chosen = picker.GetCurrentSelectLogoIndex();
            if (chosen != teamLogoIndex)
            {
                teamLogoIndex = chosen;
                logoSprite.Picture = TeamLogo.Picture(chosen.ToString(CultureInfo.InvariantCulture));
            }

            Interaction = true;
        });
    }

    /// <summary>A name of blanks counts as given; the backend judges it.</summary>
    private void OnClickCreateBtn()
    {
        if (!AcceptClick())
        {
            return;
        }

        // These checks run before Interaction is switched off, so their early returns have nothing
        // to restore. Either text being empty is enough to stop here.
        if (teamName.Length == 0 || teamDescribe.Length == 0)
        {
            Game.ShowTips(Text(Texts.TeamFormIncomplete));
            return;
        }

        // Exactly 200 coins are enough. With 199 the shop opens and no request is sent.
        if (Game.KnapsackItemMgr.GetCurPlayerCoins() < Price)
        {
            Game.UIManager.OpenNavigationShopWindow();
            return;
        }

        Interaction = false;
        string logo = teamLogoIndex.ToString(CultureInfo.InvariantCulture);
        Game.TradeUnionService.CreateTeam(teamName, teamDescribe, logo, (int)teamState, teamMinLevel,
            (isRequestSuccess, isSuccess, _) =>
            {
                // The coins are taken only on this path, so a refused or unanswered request needs
                // no refund.
                if (isSuccess)
                {
                    Game.KnapsackItemMgr.ComputePlayerCoins(-Price, Game.PlayerManager.GetPlayerLevel(), PriceReason);
                    OnCreateTeamFinishEvent?.Invoke();
                    return;
                }

                // An answer that says no has isRequestSuccess true and isSuccess false, and gets
                // the refusal text. With both false no answer came. The form keeps its values in
                // either case, so the player can try again.
                Game.ShowTips(Text(isRequestSuccess ? Texts.TeamCreateRefused : Texts.TeamNoAnswer));
                Interaction = true;
            });
    }
}
