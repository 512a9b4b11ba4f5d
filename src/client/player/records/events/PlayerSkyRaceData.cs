/*
 * Adds no values to RaceRecord; EventRejoins.SkyRace joins two records only when their rankEndTime
 * is equal.
 */
namespace Mellowpop.Client.Player;

/// <summary>The weekend race.</summary>
public sealed class PlayerSkyRaceData : RaceRecord
{
    public static string ToSkyRaceDataString(PlayerSkyRaceData data) => Write(data);

    public static PlayerSkyRaceData ToSkyRaceData(string? text) => Read<PlayerSkyRaceData>(text);
}
