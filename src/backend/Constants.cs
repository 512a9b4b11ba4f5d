/*
 * Names the codes and keys that the client and server exchange, so that calling code needn't
 * repeat bare values. The numbers form separate families that reuse the same small range: 2 is the
 * Android platform, the Apple channel and a closed team, so a value means something only within
 * its family. The compiler copies a constant into the assembly that uses it, so after a change the
 * users must be rebuilt, and both ends must agree on the new value.
 */
namespace Mellowpop.Backend;

/// <summary>The protocol's numeric and text codes.</summary>
public static class Constants
{
    /// <summary>
    /// UploadArchive also produces this code itself when a reply can't be parsed, so it needn't
    /// have come from the server.
    /// </summary>
    public const int code_100 = 100;
    /// <summary>
    /// The archive operations read an upload code, and replace the local file, only on this value.
    /// </summary>
    public const int code_200 = 200;

    public const int platform_ios = 1;
    public const int platform_android = 2;
    public const int platform_weChatMiniGame = 3;

    public const int channel_google = 1;
    public const int channel_apple = 2;
    public const int channel_official = 3;
    public const int channel_huawei = 4;
    public const int channel_oppo = 5;
    public const int channel_vivo = 6;
    public const int channel_xiaomi = 7;
    public const int channel_bilibili = 8;
    /// <summary>
    /// The mini game is 9 here but 3 among the platforms, so a platform value can't serve as a
    /// channel value.
    /// </summary>
    public const int channel_wechat_miniGame = 9;

    /// <summary>
    /// Identity categories are case-sensitive text: "weChat" and "wechat" are different values.
    /// </summary>
    public const string Uid_Category_Device = "deviceId";
    public const string Uid_Category_Facebook = "facebook";
    public const string Uid_Category_Apple = "apple";
    public const string Uid_Category_Google = "google";
    public const string Uid_Category_WeChat = "weChat";
    public const string Uid_Category_QQ = "qq";
    public const string Uid_Category_WeChat_MiniGame = "weChatMiniGame";

    /// <summary>
    /// SdkConfig.getBaseData writes some of these names, such as "version" and "platform", as its
    /// own literals, so changing a value here doesn't change it there.
    /// </summary>
    public const string user_info_Project = "projectId";
    public const string user_info_UserId = "userId";
    public const string user_info_Country = "country";
    public const string user_info_Platform = "platform";
    public const string user_info_Channel = "channel";
    public const string user_info_Version = "version";
    public const string user_info_UidData = "uidData";
    public const string user_info_UserCategory = "userCategory";
    public const string user_info_Origin = "origin";
    public const string user_info_Campaign = "campaign";
    public const string user_info_RegisterTime = "registerTime";
    public const string user_info_LastLoginTime = "lastLoginTime";
    public const string user_info_SumLoginDays = "sumLoginDays";
    public const string user_info_LastPayTime = "lastPayTime";
    public const string user_info_SumPay = "sumPay";
    public const string user_info_PayCount = "payCount";
    public const string user_info_MaxPay = "maxPay";
    public const string user_info_LastWatchAdTime = "lastWatchAdTime";
    public const string user_info_SumWatchAd = "sumWatchAd";
    public const string user_info_UserData = "userData";

    /// <summary>
    /// The number inside each name repeats the value, so a new key has to keep the two in step.
    /// </summary>
    public const int launch_key_1_server_time = 1;
    public const int launch_key_2_top = 2;
    public const int launch_key_3_email = 3;
    public const int launch_key_4_strategy = 4;
    public const int launch_key_5_user_data = 5;
    public const int launch_key_6_team_info = 6;
    public const int launch_key_7_config_info = 7;
    public const int launch_key_8_senior_group = 8;

    public const int email_category_normal = 1;
    public const int email_category_levelUp = 2;
    public const int email_category_orderRecover = 3;
    public const int email_category_feedbackAward = 4;
    public const int email_category_gameNotify = 5;
    public const int email_category_teamGiveLife = 6;
    public const int email_category_system = 7;

    /// <summary>
    /// 0 is also the default of an int, so a status that was never set reads as uncompleted. The
    /// values don't follow progress, as completed is 1 and read is 2: test for equality, not for
    /// greater or less.
    /// </summary>
    public const int email_status_uncompleted = 0;
    public const int email_status_completed = 1;
    public const int email_status_read = 2;

    public const int top_category_global = 1;
    public const int top_category_local = 2;
    public const int top_category_friend_fb = 3;
    public const int top_category_team = 4;
    public const int top_category_team_local = 5;

    public const int team_msg_category_join = 1;
    public const int team_msg_category_leave = 2;
    public const int team_msg_category_kick = 3;
    public const int team_msg_category_help = 4;
    public const int team_msg_category_chat = 5;
    public const int team_msg_category_add_admin = 6;
    public const int team_msg_category_remove_admin = 7;
    public const int team_msg_category_welfare = 8;
    public const int team_msg_category_new_leader = 9;

    public const int team_status_open = 1;
    public const int team_status_close = 2;

    public const int config_category_common = 1;
    public const int config_category_msg = 2;
    public const int config_category_region = 3;

    public const int pay_type_weChat_mini_iOS = 1;

    /// <summary>
    /// Success is 1 and waiting is 2, so the numbers give no order in time and should be compared
    /// for equality.
    /// </summary>
    public const int transaction_status_pay_success = 1;
    public const int transaction_status_waiting_pay = 2;
    public const int transaction_status_close = 3;
    public const int transaction_status_notified = 4;
    public const int transaction_status_expire = 5;

    public const int cycle_top_category_user = 1;
    public const int cycle_top_category_team = 2;

    /// <summary>
    /// The numbers rise as the period shrinks, from 1 for a month to 5 for a minute.
    /// </summary>
    public const int cycle_category_every_month = 1;
    public const int cycle_category_every_week = 2;
    public const int cycle_category_every_day = 3;
    public const int cycle_category_every_hour = 4;
    public const int cycle_category_every_minute = 5;

    /// <summary>
    /// Global is 1 here and in top_category too, but 2 means region here and local there.
    /// </summary>
    public const int top_item_detail_category_global = 1;
    public const int top_item_detail_category_region = 2;
}
