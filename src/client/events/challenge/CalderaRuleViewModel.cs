/*
 * Fills the rules window's texts when it is shown, taking the numbers from the challenge's
 * constants.
 */
namespace Mellowpop.Client.Events;

/// <summary>The rules of the daily challenge.</summary>
public sealed partial class CalderaRuleViewModel : CalderaWindowViewModel<CalderaRuleViewModel>
{
    [ObservableProperty]
    public partial string Tip1 { get; set; } = "";

    [ObservableProperty]
    public partial string Tip2 { get; set; } = "";

    [ObservableProperty]
    public partial string Tip3 { get; set; } = "";

    [ObservableProperty]
    public partial string Tip4 { get; set; } = "";

    public override void Show()
    {
        base.Show();
        ShowTitleRow();
        // CalderaPlayerCount is also the number a run starts with in CalderaService, so the rule's
        // text follows a change to it.
        Tip1 = CalderaTexts.Format(Texts.CalderaRule1, ZoduzOdivConst.CalderaPlayerCount);
        Tip2 = Text(Texts.CalderaRule2);
        Tip3 = CalderaTexts.Format(Texts.CalderaRule3, ZoduzOdivConst.CalderaRewardCoinNum);
        // The rule and the goal share one label, parted by a line break.
        Tip4 = $"{Text(Texts.CalderaRule4)}\n{CalderaTexts.Goal()}";
    }
}
