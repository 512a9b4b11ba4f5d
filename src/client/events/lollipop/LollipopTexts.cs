/*
 * Keeps the lollipop bonus's text ids: a title, a tip for each state and four rule lines.
 */
namespace Mellowpop.Client;

public static partial class Texts
{
    public const int LollipopTitle = 2760;
    public const int LollipopTipOff = 2761;
    public const int LollipopTipOn = 2762;
    public const int LollipopRule1 = 2763;
    public const int LollipopRule2 = 2764;
    public const int LollipopRule3 = 2765;
    public const int LollipopRule4 = 2766;
}
