namespace Mellowpop.Client.Events;

/// <summary>A dive with a stage cleared: the player takes the haul, or dives on for more.</summary>
public sealed partial class LuckyDiveRewardViewModel : LuckyDiveHaulViewModel<LuckyDiveRewardViewModel>
{
    /// <summary>The event's name, on the ribbon as the dive's other windows have it.</summary>
    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string Tips { get; set; } = "";

    [ObservableProperty]
    public partial string CloseBtnText { get; set; } = "";

    [ObservableProperty]
    public partial string GetBtnText { get; set; } = "";

    public IRelayCommand GetBtnCommand => field ??= CommandFor(() => Choose(isContinue: false));

    public override void Show()
    {
        IsContinueActivity = true;
        Title = Text(Texts.DiveTitle);
        (Tips, CloseBtnText, GetBtnText) = (Text(Texts.DiveTakeTip), Text(Texts.DiveOn), Text(Texts.DiveTake));
        base.Show();
    }

    protected override void OnClickCloseBtn() => Choose(isContinue: true);
}
