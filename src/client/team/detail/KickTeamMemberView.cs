namespace Mellowpop.Client.Team;

/// <summary>The leader's small pop-up over a member's row, which removes the member from the team.</summary>
public sealed class KickTeamMemberView : Component
{
    public Button closeButton = null!;
    public Node buttonsParent = null!;
    public Button kickButton = null!;
    public Label kickBtnText = null!;

    private bool isInit;
    private TeamPlayerItem? curItem;
    private Action<bool, TeamPlayerItem>? onClickEvent;

    /// <param name="callback">Told true to remove the member, false when the pop-up was closed.</param>
    public void Show(TeamPlayerItem row, Action<bool, TeamPlayerItem> callback)
    {
        Node.Active = true;
        (curItem, onClickEvent) = (row, callback);
        if (!isInit)
        {
            isInit = true;
            closeButton.Clicked += () => Answer(false);
            kickButton.Clicked += () => Answer(true);
        }

        buttonsParent.Position = row.Node.Position;
        kickBtnText.Text = LanguageService.Current.GetLocalText(Texts.TeamKick);
    }

    private void Answer(bool kick)
    {
        this.PlayButtonClick();
        Node.Active = false;
        if (curItem is { } row)
        {
            onClickEvent?.Invoke(kick, row);
        }
    }
}
