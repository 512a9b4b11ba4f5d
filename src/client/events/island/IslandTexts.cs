namespace Mellowpop.Client;

public static partial class Texts
{
    public const int IslandRuleTitle = 2701;
    public const int IslandRule1 = 2702;
    public const int IslandRule2 = 2703;
    public const int IslandRule3 = 2704;
    public const int IslandRule4 = 2705;
    public const int IslandRule5 = 2706;
    public const int IslandTitle = 2707;

    /// <summary>The anchors still wanted for the first, the second and any later box; each holds one number.</summary>
    public const int IslandTipFirst = 2708;
    public const int IslandTipSecond = 2709;
    public const int IslandTipLast = 2710;
    public const int IslandClaim = 1812;
}
