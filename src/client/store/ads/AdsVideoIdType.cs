/*
 * Keys that name the places where a video ad can be offered. Callers pass one to look up a
 * placement's row in AdData, to ask AdsService whether a video is ready, or to start watching. A
 * value has to match its key in that table, so the two must change together.
 */
namespace Mellowpop.Client.Store;

/// <summary>The ad placements: the keys of <see cref="AdData"/>.</summary>
public static class AdsVideoIdType
{
    public const string PAGE_SUCCESS_INTERRUPT = "levelPass";
    public const string PAGE_LOSE_INTERRUPT = "levelFail";
    public const string PAGE_REVIVE = "addStep";
    public const string PAGE_NOTSTEP = "notStep";
    public const string PAGE_REWARDSTEP = "rewardStep";
    public const string PAGE_REWARDSTEP_FINISH = "rewardStepFinish";
    public const string PROPS_GAME_BEGIN = "propsGameBegin";
    public const string LIFE_REWARD = "lifeReward";
    public const string PAGE_WINDOUBLE = "coinLevel";
    /// <summary>
    /// Required: FreeCoinService throws on construction if AdData has no row for it.
    /// </summary>
    public const string PAGE_BANK_FREECOIN = "freeCoins";
    public const string PAGE_SHOP_VIDEO = "shopVideo";
    public const string PAGE_SHOP_DOUBLE = "ShopVideoDouble";
    public const string PAGE_FREETOOLS = "gameGift";
    public const string GAMEGIFT_PANEL = "gameGiftPanel";
    public const string PAGE_DAILY = "dailyBonus";
    public const string PAGE_LOTTERY_FREE_SPIN = "LotteryFreeSpin";
    public const string PAGE_SUCCESS_MINIGAME = "miniGameSuccess";
    public const string LUCKYDIVE_OPEN = "LuckyDiveOpen";
    public const string SEAFARINGFESTIVALDAILYVIDEO = "SeafaringFestivalDailyVideo";
}
