namespace Mellowpop.Client.Team;

/// <summary>Asks a player who has no name yet for one, and then opens the team page.</summary>
public sealed partial class TeamSettingNameViewModel : WindowViewModel<TeamSettingNameViewModel>
{
    public string Title => Text(Texts.TeamNameEntryTitle);

    public string TipStr => Text(Texts.TeamNameEntryTip);

    public string NameInputTipStr => Text(Texts.TeamNameEntryHint);

    /// <summary>An edit that ends empty leaves the window open; any other text is the name as it stands.</summary>
    public IRelayCommand<string> NameInputCommand => field ??= new RelayCommand<string>(OnNameInputEnd);

    public override void Show()
    {
        base.Show();
        OnPropertyChanged(string.Empty);
    }

    private void OnNameInputEnd(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        Game.PlayerManager.SetPlayerNick(text);
        Game.UIManager.OpenTeamWindow(null);
        Close();
    }
}
