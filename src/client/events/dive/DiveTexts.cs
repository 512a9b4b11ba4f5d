namespace Mellowpop.Client;

public static partial class Texts
{
    /// <summary>The dive's name, also the caption of its entry and of the island's while they have no countdown.</summary>
    public const int DiveTitle = 2501;
    public const int DiveHaul = 2502;
    public const int DiveTake = 2503;
    public const int DiveJackpot = 2504;
    public const int DiveStartTip = 2505;
    public const int DiveFailureTitle = 2506;
    public const int DiveFailureTip = 2507;
    public const int DiveGiveUp = 2508;
    public const int DiveOn = 2509;
    public const int DiveTakeTip = 2510;
    public const int DiveFree = 2511;
    public const int DivePickTip = 2512;
}
