/*
 * Fills one member row from a TeamPlayerItemModel and passes its clicks on. The row can be filled
 * again and again: InitialView overwrites the texts and visibility set for the member before,
 * while the click handler is attached only at the first fill. Most parts are arrays, so one value
 * goes to each label or node in them, and an empty array is simply skipped.
 */
namespace Mellowpop.Client.Team;

/// <summary>A member of a team: place or medal, name, level, and a mark for the leader.</summary>
public sealed class TeamPlayerItem : Component
{
    public Node? otherPlayerBg;
    public Node? selfPlayerBg;
    public Label[] RankNumText = [];
    public Label[] NameText = [];
    public Node[] goldNameGos = [];
    public GoldName[] goldNameTexts = [];
    public Label[] LevelTitle = [];
    public Label[] LevelNumText = [];

    /// <summary>The medals of the first places, which stand in for their numbers.</summary>
    public Node[] rankNums = [];
    public Node[] lenderObjts = [];
    public Label[] lenderText = [];
    public Button? clickButton;

    /// <summary>
    /// Keeps later fills from adding a second click handler, which would raise the event twice for
    /// one click.
    /// </summary>
    private bool isInit;

    public TeamPlayerItemModel? ViewModel { get; private set; }

    public Action<TeamPlayerItem>? OnClickItemEvent { get; set; }

    public void InitialView(TeamPlayerItemModel model)
    {
        ViewModel = model;
        InitialUI();
        // Each background is optional; when it is null the assignment is skipped.
        otherPlayerBg?.Active = !model.IsMySelf;
        selfPlayerBg?.Active = model.IsMySelf;
        string place = model.RankNo.ToString(CultureInfo.InvariantCulture);
        // With three medals, place 3 hides its number and picks the medal at index 2, while place
        // 4 shows its number.
        foreach (var label in RankNumText)
        {
            (label.Text, label.Node.Active) = (place, model.RankNo > rankNums.Length);
        }

        // The plain name and the golden one exclude each other, though both get the text.
        Array.ForEach(NameText, label => (label.Text, label.Node.Active) = (model.PlayerName, !model.IsGoldNamePlayer));
        Array.ForEach(goldNameGos, gold => gold.Active = model.IsGoldNamePlayer);
        Array.ForEach(goldNameTexts, gold => gold.SetText(model.PlayerName));
        string level = model.PlayerLevelNum.ToString(CultureInfo.InvariantCulture);
        Array.ForEach(LevelNumText, label => label.Text = level);
        rankNums.ShowOnly(model.RankNo - 1);
        Array.ForEach(lenderObjts, mark => mark.Active = model.IsLender);
        Array.ForEach(LevelTitle, label => label.Text = this.GetLocalText(Texts.TeamMemberLevel));
        Array.ForEach(lenderText, label => label.Text = this.GetLocalText(Texts.TeamLeader));
    }

    private void InitialUI()
    {
        if (!isInit && clickButton is not null)
        {
            // The event is read at the click, so a handler set or replaced after the first fill
            // still gets called.
            clickButton.Clicked += () => OnClickItemEvent?.Invoke(this);
        }

        isInit = true;
    }
}
