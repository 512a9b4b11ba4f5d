/*
 * Extends the stored race values with a stage of its own.
 */
namespace Mellowpop.Client.Player;

/// <summary>The space mission race.</summary>
public sealed class PlayerSpaceMissionData : RaceRecord
{
    public int stage;

    public static string ToSpaceMissionString(PlayerSpaceMissionData data) => Write(data);

    public static PlayerSpaceMissionData ToPlayerSpaceMissionData(string? text) => Read<PlayerSpaceMissionData>(text);

    internal override void Exchange(RecordValues values)
    {
        // The base fills indexes 0 to 4, which puts stage at 5; calling it second would misread
        // existing saves.
        base.Exchange(values);
        values.Next(ref stage);
    }
}
