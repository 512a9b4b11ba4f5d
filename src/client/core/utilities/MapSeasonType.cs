/*
 * Names four seasons, numbered 0 to 3 in the order declared.
 */
namespace Mellowpop.Client.Core;

public enum MapSeasonType
{
    Spring,
    Summer,
    Autumn,
    Winter,
}
