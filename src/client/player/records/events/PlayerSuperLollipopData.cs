/*
 * Saves Progress and then Enable by position; a list of one value restores the progress and leaves
 * the bonus off, and an empty list gives 0 and false.
 */
namespace Mellowpop.Client.Player;

/// <summary>The lollipop streak bonus.</summary>
public sealed class PlayerSuperLollipopData : SaveRecord
{
    public int Progress;
    public bool Enable;

    public static string ToSuperLollipopDataString(PlayerSuperLollipopData data) => Write(data);

    public static PlayerSuperLollipopData ToSuperLollipopData(string? text) => Read<PlayerSuperLollipopData>(text);

    internal override void Exchange(RecordValues values)
    {
        values.Next(ref Progress);
        values.Next(ref Enable);
    }
}
