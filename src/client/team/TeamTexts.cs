namespace Mellowpop.Client;

public static partial class Texts
{
    /// <summary>The backend did not answer.</summary>
    public const int TeamNoAnswer = 2006;
    public const int TeamUnlockTip = 2010;
    public const int TeamLifeTip = 2011;
    public const int TeamChatTip = 2012;
    public const int TeamCoinTip = 2013;
    public const int TeamLogoTitle = 2201;
    public const int InboxTitle = 2551;
    public const int InboxEmpty = 2552;
    public const int InboxGiftTitle = 2553;
    public const int InboxGiftContent = 2554;
    public const int InboxGiftCollect = 2555;
    public const int TeamClosedTip = 5710;
}
