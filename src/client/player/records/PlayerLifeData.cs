namespace Mellowpop.Client.Player;

/// <summary>Lives; the dates are on the device's local clock.</summary>
public sealed class PlayerLifeData : SaveRecord
{
    /// <summary>Whether the first fill has been given.</summary>
    public bool LifeFirstAdd;
    public int LifeNum;

    /// <summary>Whether timed infinite lives are on.</summary>
    public bool LifeState;
    public DateTime InifiteLife_Deadline;
    public bool Unlimit_InifiteLife;
    public DateTime NextLife_Deadline;
    public int MaxLifeNum;

    public static string ToLifeString(PlayerLifeData data) => Write(data);

    public static PlayerLifeData ToLifeData(string? text) => Read<PlayerLifeData>(text);

    internal override void Exchange(RecordValues values)
    {
        values.Next(ref LifeFirstAdd);
        values.Next(ref LifeNum);
        values.Next(ref LifeState);
        values.Next(ref InifiteLife_Deadline);
        values.Next(ref Unlimit_InifiteLife);
        values.Next(ref NextLife_Deadline);
        values.Next(ref MaxLifeNum);
    }
}
