namespace Mellowpop.Client.Events;

/// <summary>What the daily challenge's windows share: the title row with the prize, and the line to go on.</summary>
public abstract partial class CalderaWindowViewModel<TSelf> : WindowViewModel<TSelf>
    where TSelf : CalderaWindowViewModel<TSelf>
{
    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string RewardTitle { get; set; } = "";

    [ObservableProperty]
    public partial string RewardCoinNum { get; set; } = "";

    [ObservableProperty]
    public partial string ContinueText { get; set; } = "";

    protected static CalderaService Service => Game.CalderaService;

    protected void ShowTitleRow(int title = Texts.CalderaTitle)
    {
        (Title, RewardTitle) = (Text(title), Text(Texts.CalderaRewardTitle));
        (RewardCoinNum, ContinueText) = (CalderaTexts.Prize(), Text(Texts.RewardTapToContinue));
    }
}
