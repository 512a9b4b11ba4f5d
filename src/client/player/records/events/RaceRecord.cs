/*
 * Supplies the leading stored values of the race records, so adding one here moves whatever a
 * subclass stores after them.
 */
namespace Mellowpop.Client.Player;

/// <summary>The player's place in a weekend race.</summary>
public abstract class RaceRecord : SaveRecord
{
    public string rankId = "";
    public int collectLevelNum;
    public bool isReward;
    public string userId = "";
    /// <summary>
    /// EventRejoins.RaceEnd treats 0 or less as no race.
    /// </summary>
    public long rankEndTime;

    internal override void Exchange(RecordValues values)
    {
        values.Next(ref rankId);
        values.Next(ref collectLevelNum);
        values.Next(ref isReward);
        values.Next(ref userId);
        values.Next(ref rankEndTime);
    }
}
