/*
 * Text ids for the offer chain's title, tip and free-step button.
 */
namespace Mellowpop.Client;

public static partial class Texts
{
    public const int JungleTitle = 2801;
    public const int JungleTip = 2802;
    public const int JungleFree = 2803;
}
