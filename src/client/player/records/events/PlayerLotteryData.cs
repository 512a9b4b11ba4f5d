/*
 * Stores just what FreeVideoRecord exchanges, under a type of the wheel's own.
 */
namespace Mellowpop.Client.Player;

/// <summary>The prize wheel.</summary>
public sealed class PlayerLotteryData : FreeVideoRecord
{
    public static string ToLotteryString(PlayerLotteryData data) => Write(data);

    public static PlayerLotteryData ToLotteryData(string? text) => Read<PlayerLotteryData>(text);
}
