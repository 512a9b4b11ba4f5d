/*
 * Text ids for the ranking page; RankingMe and RankingNameless replace empty nicknames.
 */
namespace Mellowpop.Client;

public static partial class Texts
{
    public const int RankingMe = 1002;
    public const int RankingSignIn = 1003;
    public const int RankingSignInTip = 1004;
    public const int RankingNameless = 1005;
    public const int RankingLevel = 5700;
}
