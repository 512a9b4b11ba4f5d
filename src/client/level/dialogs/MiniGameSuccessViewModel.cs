/*
 * Holds what the won mini-game's window shows: level, reward text and whether doubling is offered.
 * Closing, with the move to the next screen, is inherited from MiniGameResultViewModel.
 */
namespace Mellowpop.Client.Level;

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
