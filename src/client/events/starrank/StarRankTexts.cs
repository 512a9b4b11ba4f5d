/*
 * Gives the star rank windows named constants for the text numbers they pass to the text lookup.
 */
namespace Mellowpop.Client;

public static partial class Texts
{
    public const int StarRankFestivalTitle = 1259;
    public const int StarRankTitle = 1801;
    public const int StarRankTip = 1807;
    public const int StarRankRule1 = 1808;
    public const int StarRankRule2 = 1809;
    public const int StarRankRule3 = 1810;
    public const int StarRankJoinRewardTitle = 1813;
}
