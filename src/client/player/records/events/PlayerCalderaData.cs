/*
 * Saves the challenge as six values whose position is their only label.
 */
namespace Mellowpop.Client.Player;

/// <summary>The daily seven-win challenge.</summary>
public sealed class PlayerCalderaData : SaveRecord
{
    public DateTime LastOpenActivityTime;
    public int ActivityStageIndex;
    public int ActivityPlayLevel;
    public int ResiduePlayerNum;
    public DateTime ActivityReStartTime;
    public int ActivityPlayAnimIndex;

    public static string ToDataString(PlayerCalderaData data) => Write(data);

    public static PlayerCalderaData ToPlayerData(string? text) => Read<PlayerCalderaData>(text);

    /// <summary>
    /// Times stand at indexes 0 and 4 among integers; a value inserted before the end would make
    /// existing saves read counts as times and times as counts, so additions belong after
    /// ActivityPlayAnimIndex.
    /// </summary>
    internal override void Exchange(RecordValues values)
    {
        values.Next(ref LastOpenActivityTime);
        values.Next(ref ActivityStageIndex);
        values.Next(ref ActivityPlayLevel);
        values.Next(ref ResiduePlayerNum);
        values.Next(ref ActivityReStartTime);
        values.Next(ref ActivityPlayAnimIndex);
    }
}
