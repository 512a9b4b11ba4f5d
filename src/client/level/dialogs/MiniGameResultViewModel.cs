namespace Mellowpop.Client.Level;

/// <summary>The end of a mini-game. Closing it leaves the level.</summary>
public abstract class MiniGameResultViewModel : WindowViewModel
{
    public EliminateStatisticsData? statisticsData;

    /// <summary>For the buttons that would need a mini-game to act on.</summary>
    internal static IRelayCommand NoAction => new RelayCommand(static () => { });

    public void SetStatisticsData(EliminateStatisticsData data) => statisticsData = data;

    protected override void OnClickCloseBtn()
    {
        Close();
        if (Game.IsSpecialGame())
        {
            Game.StartGameToGame(new EliminateLevelSetupInfo { level = 1 });
        }
        else
        {
            Game.StartGameToMainMeun();
        }
    }
}
