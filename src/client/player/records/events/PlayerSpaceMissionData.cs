namespace Mellowpop.Client.Player;

/// <summary>The space mission race.</summary>
public sealed class PlayerSpaceMissionData : SaveRecord
{
    public string rankId = "";
    public int collectLevelNum;
    public bool isReward;
    public string userId = "";
    public long rankEndTime;
    public int stage;

    public static string ToSpaceMissionString(PlayerSpaceMissionData data) => Write(data);

    public static PlayerSpaceMissionData ToPlayerSpaceMissionData(string? text) => Read<PlayerSpaceMissionData>(text);

    internal override void Exchange(RecordValues values)
    {
        values.Next(ref rankId);
        values.Next(ref collectLevelNum);
        values.Next(ref isReward);
        values.Next(ref userId);
        values.Next(ref rankEndTime);
        values.Next(ref stage);
    }
}
