namespace Mellowpop.Client.Player;

/// <summary>The weekend race.</summary>
public sealed class PlayerSkyRaceData : SaveRecord
{
    public string rankId = "";
    public int collectLevelNum;
    public bool isReward;
    public string userId = "";
    public long rankEndTime;

    public static string ToSkyRaceDataString(PlayerSkyRaceData data) => Write(data);

    public static PlayerSkyRaceData ToSkyRaceData(string? text) => Read<PlayerSkyRaceData>(text);

    internal override void Exchange(RecordValues values)
    {
        values.Next(ref rankId);
        values.Next(ref collectLevelNum);
        values.Next(ref isReward);
        values.Next(ref userId);
        values.Next(ref rankEndTime);
    }
}
