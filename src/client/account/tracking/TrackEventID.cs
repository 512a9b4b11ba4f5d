/*
 * Holds the text keys by which milestone rows are found, so that calling code names a constant and
 * a misspelt name fails to compile. Each constant is named as its value with an underscore in
 * front. A key only picks the row: the row supplies the token that TrackEventHandlerProxy sends
 * and the rule that TrackEventDecider applies. Ladder and DayLadders build keys of the same shapes
 * from a format and a number without reading these constants, so a key that is renamed here must
 * also be renamed in its format and its row.
 */
namespace Mellowpop.Client.Account;

/// <summary>The milestone keys. Each has a row in <c>assets/tables/TrackEventData.csv</c>.</summary>
public static class TrackEventID
{
    // Logins and payments
    public const string _user_active = "user_active";
    /// <summary>
    /// The capital R is part of the key, and an ordinary string comparison tells Retain1d from
    /// retain1d. The numbers have gaps: in a Named ladder over 1, 3, 7, 14 and 30, At(8) gives
    /// null, while Reached(8) gives Retain7d.
    /// </summary>
    public const string _Retain1d = "Retain1d";
    public const string _Retain3d = "Retain3d";
    public const string _Retain7d = "Retain7d";
    public const string _Retain14d = "Retain14d";
    public const string _Retain30d = "Retain30d";
    /// <summary>
    /// The keys from here to the end of the group hold no number, so each stands for one milestone
    /// and not for a rung.
    /// </summary>
    public const string _pay_user = "pay_user";
    public const string _active_py = "active_py";
    public const string _gaming_py = "gaming_py";
    public const string _pay_total_amount = "pay_total_amount";
    public const string _star_game_act = "star_game_act";

    // Loading time
    public const string _1_loadingtime_more5s_act = "1_loadingtime_more5s_act";
    /// <summary>
    /// The value begins with a digit, which a C# identifier can't, so here the leading underscore
    /// is needed for the name to compile. In a Named ladder over 5, 10 and 15, an amount of 12
    /// reaches this key.
    /// </summary>
    public const string _1_loadingtime_more10s_act = "1_loadingtime_more10s_act";
    public const string _1_loadingtime_more15s_act = "1_loadingtime_more15s_act";
    /// <summary>
    /// The same three steps under the prefix 2_. The two sets need a format each, because the
    /// prefix is not the number that a ladder fills in.
    /// </summary>
    public const string _2_loadingtime_more5s_act = "2_loadingtime_more5s_act";
    public const string _2_loadingtime_more10s_act = "2_loadingtime_more10s_act";
    public const string _2_loadingtime_more15s_act = "2_loadingtime_more15s_act";

    // Level starts
    public const string _star_lv1_act = "star_lv1_act";
    /// <summary>
    /// From 1 to 50 there is a key for each number, so the key of such a level can be made from the
    /// number alone.
    /// </summary>
    public const string _star_lv2_act = "star_lv2_act";
    public const string _star_lv3_act = "star_lv3_act";
    public const string _star_lv4_act = "star_lv4_act";
    public const string _star_lv5_act = "star_lv5_act";
    public const string _star_lv6_act = "star_lv6_act";
    public const string _star_lv7_act = "star_lv7_act";
    public const string _star_lv8_act = "star_lv8_act";
    public const string _star_lv9_act = "star_lv9_act";
    public const string _star_lv10_act = "star_lv10_act";
    public const string _star_lv11_act = "star_lv11_act";
    public const string _star_lv12_act = "star_lv12_act";
    public const string _star_lv13_act = "star_lv13_act";
    public const string _star_lv14_act = "star_lv14_act";
    public const string _star_lv15_act = "star_lv15_act";
    public const string _star_lv16_act = "star_lv16_act";
    public const string _star_lv17_act = "star_lv17_act";
    public const string _star_lv18_act = "star_lv18_act";
    public const string _star_lv19_act = "star_lv19_act";
    public const string _star_lv20_act = "star_lv20_act";
    public const string _star_lv21_act = "star_lv21_act";
    public const string _star_lv22_act = "star_lv22_act";
    public const string _star_lv23_act = "star_lv23_act";
    public const string _star_lv24_act = "star_lv24_act";
    public const string _star_lv25_act = "star_lv25_act";
    public const string _star_lv26_act = "star_lv26_act";
    public const string _star_lv27_act = "star_lv27_act";
    public const string _star_lv28_act = "star_lv28_act";
    public const string _star_lv29_act = "star_lv29_act";
    public const string _star_lv30_act = "star_lv30_act";
    public const string _star_lv31_act = "star_lv31_act";
    public const string _star_lv32_act = "star_lv32_act";
    public const string _star_lv33_act = "star_lv33_act";
    public const string _star_lv34_act = "star_lv34_act";
    public const string _star_lv35_act = "star_lv35_act";
    public const string _star_lv36_act = "star_lv36_act";
    public const string _star_lv37_act = "star_lv37_act";
    public const string _star_lv38_act = "star_lv38_act";
    public const string _star_lv39_act = "star_lv39_act";
    public const string _star_lv40_act = "star_lv40_act";
    public const string _star_lv41_act = "star_lv41_act";
    public const string _star_lv42_act = "star_lv42_act";
    public const string _star_lv43_act = "star_lv43_act";
    public const string _star_lv44_act = "star_lv44_act";
    public const string _star_lv45_act = "star_lv45_act";
    public const string _star_lv46_act = "star_lv46_act";
    public const string _star_lv47_act = "star_lv47_act";
    public const string _star_lv48_act = "star_lv48_act";
    public const string _star_lv49_act = "star_lv49_act";
    public const string _star_lv50_act = "star_lv50_act";
    /// <summary>
    /// From here the keys go in steps of 50, and a key made from a number between, such as
    /// star_lv75_act, has no constant. In a Named ladder over these numbers, At(101) gives null,
    /// while Reached(101) gives star_lv100_act a second time.
    /// </summary>
    public const string _star_lv100_act = "star_lv100_act";
    public const string _star_lv150_act = "star_lv150_act";
    public const string _star_lv200_act = "star_lv200_act";
    public const string _star_lv250_act = "star_lv250_act";
    public const string _star_lv300_act = "star_lv300_act";
    public const string _star_lv350_act = "star_lv350_act";
    public const string _star_lv400_act = "star_lv400_act";
    public const string _star_lv450_act = "star_lv450_act";
    /// <summary>
    /// The top rung. Reached would return it for any amount from 500 up, At for 500 alone.
    /// </summary>
    public const string _star_lv500_act = "star_lv500_act";

    // Levels finished
    public const string _lv_finish_value1_day0 = "lv_finish_value1_day0";
    /// <summary>
    /// DayLadders makes this family from the prefix lv_finish and five thresholds. The number is
    /// the rung's place counted from 1 and not the threshold, so a threshold can change while its
    /// key stays. A sixth threshold would make lv_finish_value6_day0, which has no constant here.
    /// </summary>
    public const string _lv_finish_value2_day0 = "lv_finish_value2_day0";
    public const string _lv_finish_value3_day0 = "lv_finish_value3_day0";
    public const string _lv_finish_value4_day0 = "lv_finish_value4_day0";
    public const string _lv_finish_value5_day0 = "lv_finish_value5_day0";
    /// <summary>
    /// The first key of a ladder is also its CounterKey. The day0 and daily amounts are therefore
    /// counted under different names, and renaming a value1 key renames the counter as well.
    /// </summary>
    public const string _lv_finish_value1_daily = "lv_finish_value1_daily";
    public const string _lv_finish_value2_daily = "lv_finish_value2_daily";
    public const string _lv_finish_value3_daily = "lv_finish_value3_daily";
    public const string _lv_finish_value4_daily = "lv_finish_value4_daily";
    public const string _lv_finish_value5_daily = "lv_finish_value5_daily";

    // Continues
    public const string _continue_tool_ck5 = "continue_tool_ck5";
    /// <summary>
    /// Here the number is the threshold itself, as Ladder.Named writes it, so moving a threshold
    /// means a new key and a new row. The steps are uneven: an amount of 40 reaches
    /// continue_tool_ck30, and At(40) finds nothing.
    /// </summary>
    public const string _continue_tool_ck10 = "continue_tool_ck10";
    public const string _continue_tool_ck20 = "continue_tool_ck20";
    public const string _continue_tool_ck30 = "continue_tool_ck30";
    public const string _continue_tool_ck50 = "continue_tool_ck50";

    // Minutes played
    public const string _online_time_value1_day0 = "online_time_value1_day0";
    /// <summary>
    /// The same two windows of five rungs, for an amount that may be fractional. At needs an exact
    /// match: were a threshold 10, an amount of 10.5 would give null there, while Reached would
    /// still find the rung.
    /// </summary>
    public const string _online_time_value2_day0 = "online_time_value2_day0";
    public const string _online_time_value3_day0 = "online_time_value3_day0";
    public const string _online_time_value4_day0 = "online_time_value4_day0";
    public const string _online_time_value5_day0 = "online_time_value5_day0";
    public const string _online_time_value1_daily = "online_time_value1_daily";
    public const string _online_time_value2_daily = "online_time_value2_daily";
    public const string _online_time_value3_daily = "online_time_value3_daily";
    public const string _online_time_value4_daily = "online_time_value4_daily";
    public const string _online_time_value5_daily = "online_time_value5_daily";

    // Coins
    public const string _cost_coin_value1_day0 = "cost_coin_value1_day0";
    /// <summary>
    /// The second of five thresholds: Ladder.Numbered adds 1 to the index, so index 1 becomes
    /// value2 and index 4 becomes value5.
    /// </summary>
    public const string _cost_coin_value2_day0 = "cost_coin_value2_day0";
    public const string _cost_coin_value3_day0 = "cost_coin_value3_day0";
    public const string _cost_coin_value4_day0 = "cost_coin_value4_day0";
    public const string _cost_coin_value5_day0 = "cost_coin_value5_day0";
    public const string _cost_coin_value1_daily = "cost_coin_value1_daily";
    public const string _cost_coin_value2_daily = "cost_coin_value2_daily";
    public const string _cost_coin_value3_daily = "cost_coin_value3_daily";
    public const string _cost_coin_value4_daily = "cost_coin_value4_daily";
    public const string _cost_coin_value5_daily = "cost_coin_value5_daily";
    /// <summary>
    /// Six rungs without a day0 or daily ending, so this family fits a single Numbered ladder and
    /// not DayLadders, which adds an ending to each key.
    /// </summary>
    public const string _coins_current_pay_value1 = "coins_current_pay_value1";
    public const string _coins_current_pay_value2 = "coins_current_pay_value2";
    public const string _coins_current_pay_value3 = "coins_current_pay_value3";
    public const string _coins_current_pay_value4 = "coins_current_pay_value4";
    public const string _coins_current_pay_value5 = "coins_current_pay_value5";
    public const string _coins_current_pay_value6 = "coins_current_pay_value6";
    /// <summary>
    /// These four are spelt cost_coins, against cost_coin in the rungs above, so a key built from
    /// the wrong stem finds no constant. They hold no rung number: each is one milestone for one
    /// window.
    /// </summary>
    public const string _cost_coins_revive_day0 = "cost_coins_revive_day0";
    public const string _cost_coins_life_day0 = "cost_coins_life_day0";
    public const string _cost_coins_revive_daily = "cost_coins_revive_daily";
    public const string _cost_coins_life_daily = "cost_coins_life_daily";

    // Ad revenue
    public const string _ecpm_cumulative_value1 = "ecpm_cumulative_value1";
    /// <summary>
    /// Ten rungs, whose order must come from the thresholds and not from sorted keys, since value10
    /// sorts before value2 as text. Reached takes the last match in the list, so the thresholds
    /// have to be given in rising order.
    /// </summary>
    public const string _ecpm_cumulative_value2 = "ecpm_cumulative_value2";
    public const string _ecpm_cumulative_value3 = "ecpm_cumulative_value3";
    public const string _ecpm_cumulative_value4 = "ecpm_cumulative_value4";
    public const string _ecpm_cumulative_value5 = "ecpm_cumulative_value5";
    public const string _ecpm_cumulative_value6 = "ecpm_cumulative_value6";
    public const string _ecpm_cumulative_value7 = "ecpm_cumulative_value7";
    public const string _ecpm_cumulative_value8 = "ecpm_cumulative_value8";
    public const string _ecpm_cumulative_value9 = "ecpm_cumulative_value9";
    public const string _ecpm_cumulative_value10 = "ecpm_cumulative_value10";
    /// <summary>
    /// An underscore stands between value and the number, unlike in the family above, and the
    /// number counts in tens and not from 1. Reached names one rung only: in a Named ladder over
    /// these numbers, 55 gives ecpm_once_value_50 and not the two below it, and 29 gives null.
    /// </summary>
    public const string _ecpm_once_value_30 = "ecpm_once_value_30";
    public const string _ecpm_once_value_40 = "ecpm_once_value_40";
    public const string _ecpm_once_value_50 = "ecpm_once_value_50";
    public const string _ecpm_once_value_60 = "ecpm_once_value_60";
    public const string _ecpm_once_value_70 = "ecpm_once_value_70";

    // Ad counts
    public const string _ad_all_10 = "ad_all_10";
    /// <summary>
    /// This family goes up in tens to 60, while ad_video goes up in fives to 30. Both have six
    /// rungs, but they can't share a list of thresholds.
    /// </summary>
    public const string _ad_all_20 = "ad_all_20";
    public const string _ad_all_30 = "ad_all_30";
    public const string _ad_all_40 = "ad_all_40";
    public const string _ad_all_50 = "ad_all_50";
    public const string _ad_all_60 = "ad_all_60";
    public const string _ad_video_5 = "ad_video_5";
    public const string _ad_video_10 = "ad_video_10";
    public const string _ad_video_15 = "ad_video_15";
    public const string _ad_video_20 = "ad_video_20";
    public const string _ad_video_25 = "ad_video_25";
    public const string _ad_video_30 = "ad_video_30";
    /// <summary>
    /// The stem is watch_adall, without the underscore inside ad_all that the keys above have. The
    /// prefix for DayLadders has to be spelt this way.
    /// </summary>
    public const string _watch_adall_value1_day0 = "watch_adall_value1_day0";
    public const string _watch_adall_value2_day0 = "watch_adall_value2_day0";
    public const string _watch_adall_value3_day0 = "watch_adall_value3_day0";
    public const string _watch_adall_value4_day0 = "watch_adall_value4_day0";
    public const string _watch_adall_value5_day0 = "watch_adall_value5_day0";
    public const string _watch_adall_value1_daily = "watch_adall_value1_daily";
    public const string _watch_adall_value2_daily = "watch_adall_value2_daily";
    public const string _watch_adall_value3_daily = "watch_adall_value3_daily";
    public const string _watch_adall_value4_daily = "watch_adall_value4_daily";
    public const string _watch_adall_value5_daily = "watch_adall_value5_daily";
    /// <summary>
    /// Has the same ten endings as watch_adall under a stem of its own, so the two amounts are
    /// counted separately.
    /// </summary>
    public const string _watch_video_value1_day0 = "watch_video_value1_day0";
    public const string _watch_video_value2_day0 = "watch_video_value2_day0";
    public const string _watch_video_value3_day0 = "watch_video_value3_day0";
    public const string _watch_video_value4_day0 = "watch_video_value4_day0";
    public const string _watch_video_value5_day0 = "watch_video_value5_day0";
    public const string _watch_video_value1_daily = "watch_video_value1_daily";
    public const string _watch_video_value2_daily = "watch_video_value2_daily";
    public const string _watch_video_value3_daily = "watch_video_value3_daily";
    public const string _watch_video_value4_daily = "watch_video_value4_daily";
    public const string _watch_video_value5_daily = "watch_video_value5_daily";

    // Video offers
    public const string _video_lv_addlife_imp = "video_lv_addlife_imp";
    /// <summary>
    /// Each offer in this group has four keys: imp, click, and both again with _user. They are
    /// separate milestones, each with a row and a send rule of its own. Records are looked up by
    /// the row's token and not by this key, so two keys keep separate counts only while their rows
    /// hold different tokens.
    /// </summary>
    public const string _video_lv_addlife_click = "video_lv_addlife_click";
    public const string _video_lv_addlife_imp_user = "video_lv_addlife_imp_user";
    public const string _video_lv_addlife_click_user = "video_lv_addlife_click_user";
    public const string _video_lv_tryagain_imp = "video_lv_tryagain_imp";
    public const string _video_lv_tryagain_click = "video_lv_tryagain_click";
    public const string _video_lv_tryagain_imp_user = "video_lv_tryagain_imp_user";
    public const string _video_lv_tryagain_click_user = "video_lv_tryagain_click_user";
    public const string _video_lv_revive_imp = "video_lv_revive_imp";
    public const string _video_lv_revive_click = "video_lv_revive_click";
    public const string _video_lv_revive_imp_user = "video_lv_revive_imp_user";
    public const string _video_lv_revive_click_user = "video_lv_revive_click_user";
    public const string _video_lv_spin_imp = "video_lv_spin_imp";
    public const string _video_lv_spin_click = "video_lv_spin_click";
    public const string _video_lv_spin_imp_user = "video_lv_spin_imp_user";
    public const string _video_lv_spin_click_user = "video_lv_spin_click_user";
    public const string _video_lv_logindouble_imp = "video_lv_logindouble_imp";
    public const string _video_lv_logindouble_click = "video_lv_logindouble_click";
    public const string _video_lv_logindouble_imp_user = "video_lv_logindouble_imp_user";
    public const string _video_lv_logindouble_click_user = "video_lv_logindouble_click_user";
    public const string _video_lv_freerewards_imp = "video_lv_freerewards_imp";
    public const string _video_lv_freerewards_click = "video_lv_freerewards_click";
    public const string _video_lv_freerewards_imp_user = "video_lv_freerewards_imp_user";
    public const string _video_lv_freerewards_click_user = "video_lv_freerewards_click_user";
    /// <summary>
    /// From here to the end of the group the stems have no lv_ after video_. A pattern that inserts
    /// an offer's name can't serve both halves: video_lv_mysteryrewards_imp has no constant.
    /// </summary>
    public const string _video_mysteryrewards_imp = "video_mysteryrewards_imp";
    public const string _video_mysteryrewards_click = "video_mysteryrewards_click";
    public const string _video_mysteryrewards_imp_user = "video_mysteryrewards_imp_user";
    public const string _video_mysteryrewards_click_user = "video_mysteryrewards_click_user";
    public const string _video_levelrewards_imp = "video_levelrewards_imp";
    public const string _video_levelrewards_click = "video_levelrewards_click";
    public const string _video_levelrewards_imp_user = "video_levelrewards_imp_user";
    public const string _video_levelrewards_click_user = "video_levelrewards_click_user";
    public const string _video_starrewards_imp = "video_starrewards_imp";
    public const string _video_starrewards_click = "video_starrewards_click";
    public const string _video_starrewards_imp_user = "video_starrewards_imp_user";
    public const string _video_starrewards_click_user = "video_starrewards_click_user";
    public const string _video_play_imp = "video_play_imp";
    public const string _video_play_click = "video_play_click";
    public const string _video_play_imp_user = "video_play_imp_user";
    public const string _video_play_click_user = "video_play_click_user";
    /// <summary>
    /// Spelt winreward in the singular, unlike levelrewards and starrewards above.
    /// </summary>
    public const string _video_winreward_imp = "video_winreward_imp";
    public const string _video_winreward_click = "video_winreward_click";
    public const string _video_winreward_imp_user = "video_winreward_imp_user";
    public const string _video_winreward_click_user = "video_winreward_click_user";
    public const string _video_bountytreasure_imp = "video_bountytreasure_imp";
    public const string _video_bountytreasure_click = "video_bountytreasure_click";
    public const string _video_bountytreasure_imp_user = "video_bountytreasure_imp_user";
    public const string _video_bountytreasure_click_user = "video_bountytreasure_click_user";
    /// <summary>
    /// Not to be mixed up with video_lv_spin, which is a separate offer with four keys of its own.
    /// </summary>
    public const string _video_spindouble_imp = "video_spindouble_imp";
    public const string _video_spindouble_click = "video_spindouble_click";
    public const string _video_spindouble_imp_user = "video_spindouble_imp_user";
    public const string _video_spindouble_click_user = "video_spindouble_click_user";

    // Shop time
    public const string _shop_stay5 = "shop_stay5";
    /// <summary>
    /// Ladder.Named with the format shop_stay{0} and the thresholds 5, 10, 20, 30 and 60 gives this
    /// group. An amount of 45 reaches shop_stay30. Below 5 no rung matches, and the search returns
    /// an empty tuple whose key is null, so callers must expect null.
    /// </summary>
    public const string _shop_stay10 = "shop_stay10";
    public const string _shop_stay20 = "shop_stay20";
    public const string _shop_stay30 = "shop_stay30";
    public const string _shop_stay60 = "shop_stay60";

    // Boosters
    public const string _cost_preitems_bomb_act = "cost_preitems_bomb_act";
    /// <summary>
    /// One key for each booster, with no number to fill in, so these are named directly and don't
    /// come from a ladder.
    /// </summary>
    public const string _cost_preitems_same_act = "cost_preitems_same_act";
    public const string _cost_preitems_plane_act = "cost_preitems_plane_act";
    /// <summary>
    /// The steps are 5, 10, 20 and 50, without the 30 that continue_tool has. Sharing that list of
    /// thresholds would make front_tool_ck30, which has no constant.
    /// </summary>
    public const string _front_tool_ck5 = "front_tool_ck5";
    public const string _front_tool_ck10 = "front_tool_ck10";
    public const string _front_tool_ck20 = "front_tool_ck20";
    public const string _front_tool_ck50 = "front_tool_ck50";
    /// <summary>
    /// Differs from the cost_preitems keys above in the stem as well as in the booster, so the two
    /// sets can't be made by swapping the booster's name alone.
    /// </summary>
    public const string _cost_initems_hammer_act = "cost_initems_hammer_act";
    public const string _cost_initems_cross_act = "cost_initems_cross_act";
    public const string _cost_initems_vertical_act = "cost_initems_vertical_act";
    public const string _cost_initems_dice_act = "cost_initems_dice_act";
    /// <summary>
    /// Has the same four steps as front_tool, so one list of thresholds fits both, with a format
    /// for each.
    /// </summary>
    public const string _level_tool_ck5 = "level_tool_ck5";
    public const string _level_tool_ck10 = "level_tool_ck10";
    public const string _level_tool_ck20 = "level_tool_ck20";
    public const string _level_tool_ck50 = "level_tool_ck50";

    // Purchases
    public const string _pay_coins1000_0199 = "pay_coins1000_0199";
    /// <summary>
    /// The last four digits keep their leading zeros. Ladder's formatting would write the number
    /// 799 as 799 and not as 0799, so these keys have to be spelt out in full.
    /// </summary>
    public const string _pay_coins5000_0799 = "pay_coins5000_0799";
    public const string _pay_coins10000_1499 = "pay_coins10000_1499";
    public const string _pay_coins25000_2999 = "pay_coins25000_2999";
    public const string _pay_coins50000_5499 = "pay_coins50000_5499";
    public const string _pay_coins100000_9999 = "pay_coins100000_9999";
    /// <summary>
    /// The closing number does not identify a purchase: 0199 also ends pay_coins1000, and 0299 ends
    /// both the limited and the mini bundle. The whole key is needed to find the right row.
    /// </summary>
    public const string _pay_special_bundle_0199 = "pay_special_bundle_0199";
    public const string _pay_honeyed_bundle_0599 = "pay_honeyed_bundle_0599";
    public const string _pay_sweet_bundle_0999 = "pay_sweet_bundle_0999";
    public const string _pay_yummy_bundle_1999 = "pay_yummy_bundle_1999";
    public const string _pay_tasty_bundle_3999 = "pay_tasty_bundle_3999";
    public const string _pay_fruity_bundle_7999 = "pay_fruity_bundle_7999";
    public const string _pay_delicious_bundle_9999 = "pay_delicious_bundle_9999";
    public const string _pay_beginners_bundle_0099 = "pay_beginners_bundle_0099";
    public const string _pay_limited_bundle_0299 = "pay_limited_bundle_0299";
    public const string _pay_mini_bundle_0299 = "pay_mini_bundle_0299";
    public const string _pay_small_bundle_0499 = "pay_small_bundle_0499";
    public const string _pay_medium_bundle_0799 = "pay_medium_bundle_0799";
    public const string _pay_large_bundle_1499 = "pay_large_bundle_1499";
    public const string _pay_maximum_bundle_2999 = "pay_maximum_bundle_2999";
    /// <summary>
    /// The one key of this group that is neither coins nor a bundle. It shares the ending 0999 with
    /// the sweet bundle.
    /// </summary>
    public const string _pay_pralo_pass_0999 = "pay_pralo_pass_0999";
}
