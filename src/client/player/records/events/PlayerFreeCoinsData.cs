/*
 * Declares no Exchange, so the stored values and their order are those of FreeVideoRecord.
 */
namespace Mellowpop.Client.Player;

/// <summary>The free-coins video.</summary>
public sealed class PlayerFreeCoinsData : FreeVideoRecord
{
    public static string ToFreeCoinsString(PlayerFreeCoinsData data) => Write(data);

    public static PlayerFreeCoinsData ToFreeCoinsData(string? text) => Read<PlayerFreeCoinsData>(text);
}
