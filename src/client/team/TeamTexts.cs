namespace Mellowpop.Client;

public static partial class Texts
{
    public const int TeamUnlockTip = 2010;
    public const int TeamLifeTip = 2011;
    public const int TeamChatTip = 2012;
    public const int TeamCoinTip = 2013;
    public const int TeamClosedTip = 5710;
}
