/*
 * Holds ids of localized texts; the chapter window takes its title and the names of its rows from
 * here.
 */
namespace Mellowpop.Client;

public static partial class Texts
{
    public const int ChaptersTitle = 351;
    public const int ChapterName = 352;
    public const int RankingTab = 1001;
    public const int ShopTab = 1301;
    public const int LivesAtMost = 1401;
    public const int LivesUnlimited = 1402;
    public const int CrownRushEntry = 1405;
    public const int HomeTab = 1414;
    public const int TeamTab = 2001;
}
