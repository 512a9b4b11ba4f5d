/*
 * Text ids that CollectKeyViewModel.Show looks up for its window.
 */
namespace Mellowpop.Client;

public static partial class Texts
{
    public const int KeysTitle = 401;
    public const int KeysTip = 402;
}
