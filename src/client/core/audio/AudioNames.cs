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
    public const string Background = "background";

    public static IEnumerable<string> All => typeof(AudioNames).GetFields()
        .Where(constant => constant.IsLiteral)
        .Select(constant => (string)constant.GetRawConstantValue()!);
}
