/*
 * Adds the ids of the team and inbox texts to the shared Texts class. Each is a key that is looked
 * up when the text is shown, as TeamForm does through GetLocalText, so a wrong number compiles and
 * merely shows a different text. As constants they are copied into the code that uses them, so an
 * assembly that refers to them has to be rebuilt after a change.
 */
namespace Mellowpop.Client;

public static partial class Texts
{
    /// <summary>The backend did not answer.</summary>
    public const int TeamNoAnswer = 2006;
    public const int TeamNameEntryTitle = 1951;
    public const int TeamNameEntryTip = 1952;
    public const int TeamNameEntryHint = 1953;
    public const int TeamCannotJoin = 2008;
    public const int TeamUnlockTip = 2010;
    public const int TeamLifeTip = 2011;
    public const int TeamChatTip = 2012;
    public const int TeamCoinTip = 2013;
    public const int TeamCardTitle = 2101;
    public const int TeamMembers = 2102;
    public const int TeamScore = 2103;
    public const int TeamMinLevel = 2104;
    public const int TeamWeeklyHelps = 2105;
    public const int TeamType = 2106;
    /// <summary>
    /// TeamForm.TypeText takes this for the state Open and TeamClosed for any other.
    /// </summary>
    public const int TeamOpen = 2107;
    public const int TeamClosed = 2108;
    public const int TeamJoin = 2109;
    public const int TeamLeader = 2110;
    public const int TeamMemberLevel = 2111;
    public const int TeamName = 2152;
    public const int TeamBadge = 2153;
    public const int TeamDescription = 2155;
    public const int TeamJoinType = 2156;
    public const int TeamJoinLevel = 2157;
    public const int TeamLogoTitle = 2201;
    public const int TeamEditTitle = 2351;
    public const int TeamSave = 2352;
    public const int TeamEditRefused = 2354;
    public const int TeamLeaveQuestion = 2402;
    public const int InboxTitle = 2551;
    public const int InboxEmpty = 2552;
    public const int InboxGiftTitle = 2553;
    public const int InboxGiftContent = 2554;
    public const int InboxGiftCollect = 2555;
    public const int TeamClosedTip = 5710;
}
