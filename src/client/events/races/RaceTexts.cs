namespace Mellowpop.Client;

// The weekend races. Where a text has one for each space mission stage, the constant is stage 0's and the next two
// ids follow it.
public static partial class Texts
{
    public const int SkyRacePrizeFirst = 2713;
    public const int SkyRacePrizeSecond = 2714;
    public const int SkyRacePrizeOther = 2715;
    public const int SpaceMissionTitle = 2804;
    public const int SpaceMissionStartTip = 2807;
    public const int SpaceMissionRaceTitle = 2810;
    public const int SpaceMissionStageTip = 2811;
    public const int SpaceMissionRaceTip = 2814;
    public const int SpaceMissionRule1 = 2817;
    public const int SpaceMissionRule5 = 2818;
    public const int SpaceMissionRuleClose = 2819;
    public const int SkyRaceStripTip = 2767;
    public const int SpaceMissionStripTip = 2824;
}
