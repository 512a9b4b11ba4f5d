/*
 * Maps coin spending, verified payments, ad revenue and shop time to milestone keys.
 * OnCoinsChanged, OnPaymentVerified and OnAdPaid run as event handlers that the constructor
 * registers, while the public methods are called directly. Where a running total is needed, it is
 * first written to the saved map, then looked up in a ladder, and the resulting key goes to Send,
 * which skips null.
 */
using static Mellowpop.Client.Account.TrackEventID;

namespace Mellowpop.Client.Account;

public sealed partial class TrackEventService
{
    private const double Millionths = 1_000_000;
    /// <summary>
    /// SingleRevenue's steps are per thousand views, so an ad that earned 0.0625 is looked up as
    /// 62.5, between 60 and 70.
    /// </summary>
    private const double PerThousandViews = 1000;

    private static readonly DayLadders CoinsSpent = new("cost_coin", 800, 1000, 1200, 1400, 2600);
    private static readonly Ladder ShopSeconds = Ladder.Named("shop_stay{0}", 5, 10, 20, 30, 60);
    private static readonly Ladder AllAds = Ladder.Named("ad_all_{0}", 10, 20, 30, 40, 50, 60);
    private static readonly Ladder Videos = Ladder.Named("ad_video_{0}", 5, 10, 15, 20, 25, 30);
    private static readonly DayLadders AllAdsByDay = new("watch_adall", 10, 20, 30, 40, 50);
    private static readonly DayLadders VideosByDay = new("watch_video", 5, 10, 15, 20, 30);
    private static readonly Ladder SingleRevenue = Ladder.Named("ecpm_once_value_{0}", 30, 40, 50, 60, 70);

    private static readonly Ladder TotalRevenue =
        Ladder.Numbered("ecpm_cumulative_value{0}", 0.1, 0.2, 0.3, 0.4, 0.5, 0.6, 0.7, 0.8, 0.9, 1.0);

    /// <summary>
    /// The lowest possible first step gives balances under 500 a step too.
    /// </summary>
    private static readonly Ladder CoinsBeforePayment =
        Ladder.Numbered("coins_current_pay_value{0}", double.MinValue, 500, 1000, 1500, 2000, 3000);

    /// <summary>Lives were bought with coins.</summary>
    public void TrackCoinLifeDay0() => Send(IsDayZero ? _cost_coins_life_day0 : null, _cost_coins_life_daily);

    public void TrackShopStayTime(int seconds) => Send(ShopSeconds.Reached(seconds));

    private void OnCoinsChanged(KnapsackItemChangeData change)
    {
        if (change.change_after >= change.change_before)
        {
            return;
        }

        // Day zero lasts 24 hours from the first login, but the daily counter turns at midnight.
        // After a first login at 22:00, spending at 09:00 still adds to the day-zero sum while the
        // daily one starts afresh.
        if (IsDayZero)
        {
            Send(CoinsSpent.DayZero.Reached(Count(CoinsSpent.DayZero, change.change_num)));
        }

        Send(CoinsSpent.Daily.Reached(CountToday(CoinsSpent.Daily, change.change_num)));
    }

    private void OnPaymentVerified(InPayOrderData order)
    {
        if (order.isPaySuccess && order.is_true_pay)
        {
            Send(
                _pay_user,
                _gaming_py,
                DaysSince(playerManager.GetLastEnterGameTime()) <= 0 ? _active_py : null,
                CoinsBeforePayment.Reached(order.current_gold_pre),
                order.payAdjustKey);
        }
    }

    private void OnAdPaid(CrashlyticsInit.AdRevenuePaidInfo? ad)
    {
        if (ad is null)
        {
            return;
        }

        // Other formats count as no ad, yet their revenue is still added below.
        if (ad.ad_format is "REWARDED" or "INTER")
        {
            CountAd(isVideo: ad.ad_format == "REWARDED");
        }

        // This counter keeps its sum in the time field, the only one that is wide enough.
        var total = Update(TotalRevenue, counter => counter.trackDateTicks += (long)(ad.revenue * Millionths));
        // Dividing turns whole millionths back into the unit of the steps: 250000 becomes 0.25,
        // past 0.2 but short of 0.3.
        Send(TotalRevenue.Reached(total.trackDateTicks / Millionths));
        Send(SingleRevenue.Reached(ad.revenue * PerThousandViews));
    }

    private void CountAd(bool isVideo)
    {
        Send(AllAds.Reached(Count(AllAds)));
        if (isVideo)
        {
            Send(Videos.Reached(Count(Videos)));
        }

        CountByDay(AllAdsByDay);
        if (isVideo)
        {
            CountByDay(VideosByDay);
        }
    }

    private void CountByDay(DayLadders ads)
    {
        if (IsDayZero)
        {
            Send(ads.DayZero.At(Count(ads.DayZero)));
        }

        Send(ads.Daily.At(CountToday(ads.Daily)));
    }
}
