/*
 * Keys for AudioService, which turns a name into the path of a template and pools idle copies
 * under the same name. The names are constants, so callers share one spelling, and All lists them
 * by reflection.
 */
namespace Mellowpop.Client.Core;

/// <summary>The names under which the client plays its sounds, each by the template audio_&lt;name&gt;.</summary>
public static class AudioNames
{
    public const string ButtonClick = "ui_button_click";
    public const string FirstStar = "ui_star1";
    public const string SecondStar = "ui_star2";
    public const string ThirdStar = "ui_star3";
    public const string LevelFailed = "ui_level_failed";
    public const string WheelTick = "ui_wheel_tick";
    public const string ChestOpen = "ui_chest_open";
    public const string BoxFail = "ui_box_fail";
    public const string WindowOpen = "ui_window_open";
    public const string WindowClose = "ui_window_close";
    public const string RewardClaim = "ui_reward_claim";
    public const string CoinsLand = "ui_coins_land";
    public const string LivesLand = "ui_lives_land";
    public const string Purchase = "ui_purchase";
    public const string MapNodeOpen = "ui_map_node_open";
    public const string TabChange = "ui_tab_change";
    public const string Background = "background";

    /// <summary>
    /// Reads the public constants of this class, so a new one is listed without further work. Each
    /// has to be a string, or the cast throws while the result is enumerated.
    /// </summary>
    public static IEnumerable<string> All => typeof(AudioNames).GetFields()
        .Where(constant => constant.IsLiteral)
        .Select(constant => (string)constant.GetRawConstantValue()!);
}
