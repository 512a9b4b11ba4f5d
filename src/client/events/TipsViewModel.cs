namespace Mellowpop.Client.Events;

/// <summary>What the rule and purchase pages of the events share: a title and five lines of tips.</summary>
public abstract partial class TipsViewModel<TSelf> : WindowViewModel<TSelf>
    where TSelf : TipsViewModel<TSelf>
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
}
