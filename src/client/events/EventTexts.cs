namespace Mellowpop.Client;

public static partial class Texts
{
    public const int DailyCollectTitle = 1151;
}
