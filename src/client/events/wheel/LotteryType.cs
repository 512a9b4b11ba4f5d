namespace Mellowpop.Client.Events;

public enum LotteryType
{
    /// <summary>The free spin, paid for by a video.</summary>
    Ad,
    CostCoins,
}
