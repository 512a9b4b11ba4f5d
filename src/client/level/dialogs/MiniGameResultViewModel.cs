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

public sealed class MiniGameFailureViewModel : MiniGameResultViewModel
{
    public string TitleText => Text(Texts.MiniGameLost);

    public string ButtonText => Text(Texts.MiniGameRetry);

    public IRelayCommand ReStartCommand => NoAction;
}

public sealed partial class MiniGameSuccessViewModel : MiniGameResultViewModel
{
    [ObservableProperty]
    public partial int Level { get; set; } = 1;

    [ObservableProperty]
    public partial string RewardText { get; set; } = "";

    [ObservableProperty]
    public partial bool DoubleBtnVisible { get; set; }

    public string TitleText => Text(Texts.MiniGameWon);

    public string TipsText => Text(Texts.MiniGameWonTip);

    public string ButtonText => Text(Texts.LivesContinue);

    public string DoubleText => Text(Texts.RewardDouble);

    public IRelayCommand DoubleCommand => NoAction;
}
