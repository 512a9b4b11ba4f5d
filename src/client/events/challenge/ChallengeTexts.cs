/*
 * Ids by which the challenge's windows look up their texts in the current language, so a changed
 * number shows a different text.
 */
namespace Mellowpop.Client;

public static partial class Texts
{
    /// <summary>
    /// Has to stay a constant, being the default argument of ShowTitleRow.
    /// </summary>
    public const int CalderaTitle = 2851;
    public const int CalderaRewardTitle = 2852;
    public const int CalderaInvite = 2853;
    /// <summary>
    /// Formatted with the number of steps to win as its only argument.
    /// </summary>
    public const int CalderaGoal = 2854;
    public const int CalderaLost = 2855;
    public const int CalderaNextWin = 2856;
    public const int CalderaPlay = 2857;
    public const int CalderaOk = 2858;
    public const int CalderaSteps = 2859;
    public const int CalderaPlayersLeft = 2860;
    public const int CalderaLostAgain = 2861;
    public const int CalderaPlayersJoined = 2862;
    public const int CalderaSettlementTitle = 2863;
    public const int CalderaWinTitle = 2864;
    public const int CalderaShareTip = 2865;
    public const int CalderaRule1 = 2866;
    public const int CalderaRule2 = 2867;
    public const int CalderaRule3 = 2868;
    /// <summary>
    /// Also the main window's hint line after a loss.
    /// </summary>
    public const int CalderaRule4 = 2869;
}
