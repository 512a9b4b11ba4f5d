/*
 * Turns an item and its number into what KnapsackItemView binds to. It grants nothing: after a
 * video the number comes in already doubled, for display alone.
 */
namespace Mellowpop.Client.Core;

/// <summary>A reward line as the reward window shows it.</summary>
public sealed partial class KnapsackItemViewModel : ObservableObject
{
    private const int CountSize = 35;
    private const int InfinitySize = 55;

    [ObservableProperty]
    public partial Picture? CurrentIcon { get; set; }

    [ObservableProperty]
    public partial string CountFormat { get; set; } = "";

    [ObservableProperty]
    public partial int ItemCount { get; set; }

    [ObservableProperty]
    public partial int FontSize { get; set; } = CountSize;

    [ObservableProperty]
    public partial bool ShowItemCount { get; set; }

    public void Init(ItemTypeData.Item item, int num)
    {
        // RewardInfo chooses icon and text, as for the burst icons, so both show an amount alike.
        var line = new RewardInfo(item, num);
        CurrentIcon = line.Icon;
        CountFormat = line.AmountText;
        ItemCount = num;
        FontSize = item.KnapsackItemType == KnapsackItemType.UnlimitedInfiniteLife ? InfinitySize : CountSize;
        // Init only turns this on: 3 and then 0 leaves it true.
        ShowItemCount |= num > 0;
    }
}
