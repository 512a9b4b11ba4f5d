namespace Mellowpop.Client.Events;

/// <summary>The track of a reward of the monthly pass.</summary>
public enum PraloPassRewardType
{
    Free,
    Token,
}
