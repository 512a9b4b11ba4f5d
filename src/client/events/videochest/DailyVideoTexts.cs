/*
 * Adds the daily video chest's text ids to Texts.
 */
namespace Mellowpop.Client;

public static partial class Texts
{
    public const int DailyVideoPick = 2651;
    public const int DailyVideoOpenAll = 2652;
    public const int DailyVideoTitle = 3000;
}
