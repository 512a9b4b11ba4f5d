namespace Mellowpop.Client.Core;

/// <summary>A row of the rewards in a box, joined by plus signs.</summary>
public class RewardDetailList : RewardContentView
{
    protected override void Fill(RewardContentItem item, RewardInfo line, int index) =>
        ((RewardDetailItem)item).Show(line.Icon, line.AmountText, index);
}
