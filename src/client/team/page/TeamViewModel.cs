namespace Mellowpop.Client.Team;

/// <summary>The team page, which tells what teams are for and when they open.</summary>
public sealed partial class TeamViewModel : WindowViewModel
{
    public string Title => Text(Texts.TeamTab);

    public string UnlockTipText => Game.PlayerManager.GetPlayerLevel() < ZoduzOdivConst.TeamStartLevel
        ? Text(Texts.TeamUnlockTip, $"<color=#E78A00FF>{ZoduzOdivConst.TeamStartLevel}</color>")
        : Text(Texts.TeamClosedTip);

    public string LifeTipText => Text(Texts.TeamLifeTip);

    public string ChatTipText => Text(Texts.TeamChatTip);

    public string CoinTipText => Text(Texts.TeamCoinTip);

    /// <summary>Whether the lock panel is shown.</summary>
    [ObservableProperty]
    public partial bool UnlockVisible { get; set; }

    [ObservableProperty]
    public partial bool TopBackgroundVisible { get; set; }

    public override void Show()
    {
        base.Show();
        ShowLock(hasTopBackground: true);
    }

    public void ScrollViewShowPanel()
    {
        Interaction = true;
        ShowLock(hasTopBackground: false);
    }

    private void ShowLock(bool hasTopBackground)
    {
        (UnlockVisible, TopBackgroundVisible) = (true, hasTopBackground);
        OnPropertyChanged(nameof(UnlockTipText));
        EventManager.TriggerEvent(MatchEventConst.GameTeamTopBackgroundStateChangeEvent, TopBackgroundVisible);
    }
}
