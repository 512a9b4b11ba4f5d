/*
 * Names the text ids for the notice that no video is available.
 */
namespace Mellowpop.Client;

public static partial class Texts
{
    public const int NoVideoTitle = 1551;
    public const int NoVideoTip = 1552;
    public const int NoVideoContinue = 1553;
}
