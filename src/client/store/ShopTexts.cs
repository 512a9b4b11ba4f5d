/*
 * Names the text ids used by the shop, its offers and the free-coins window. Each number is the id
 * of a LanguageData row, so changing one here means changing that row too. The list is not sorted
 * by number (1102 follows 2823), so search it all before adding an id.
 */
namespace Mellowpop.Client;

public static partial class Texts
{
    public const int FreeCoinsTitle = 601;
    public const int FreeCoinsTarget = 603;
    public const int FreeCoinsVideo = 604;
    public const int FreeCoinsFree = 606;
    public const int TimeBundleTitle = 1101;
    public const int FreeCoinsEntry = 1408;
    public const int FestivalPackTip = 2822;
    public const int FestivalPackRewardTip = 2823;
    public const int TimeBundleOver = 1102;
    public const int ShopVideoEntry = 1311;
    public const int ShopVideoButton = 1312;
    public const int ShopRemoveAdsTip = 1313;
    public const int RemoveAdsTitle = 1861;
    public const int RemoveAdsTarget = 1862;
    public const int RemoveAdsDecline = 1863;
    public const int ShopVideoTitle = 1901;
    public const int ShopVideoReceive = 1902;
    public const int ShopVideoDouble = 1903;
    public const int ShopVideoTip = 1904;
}
