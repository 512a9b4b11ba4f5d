namespace Mellowpop.Client.Events;

/// <summary>The rules of the win-streak track.</summary>
public sealed partial class PirateTreasureRuleViewModel : WindowViewModel<PirateTreasureRuleViewModel>
{
    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string Tip1 { get; set; } = "";

    [ObservableProperty]
    public partial string Tip2 { get; set; } = "";

    [ObservableProperty]
    public partial string Tip3 { get; set; } = "";

    [ObservableProperty]
    public partial string Tip4 { get; set; } = "";

    [ObservableProperty]
    public partial string Tip5 { get; set; } = "";

    public override void Show()
    {
        base.Show();
        Title = Text(Texts.TrackTitle);
        (Tip1, Tip2, Tip3) = (Text(Texts.TrackRule1), Text(Texts.TrackRule2), Text(Texts.TrackRule3));
        (Tip4, Tip5) = (Text(Texts.TrackRule4), Text(Texts.RewardTapToContinue));
    }
}
