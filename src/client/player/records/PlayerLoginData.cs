/*
 * Keeps the login history as five positional values in one compressed text; Write and Read both
 * run Exchange, so its order is the stored format.
 */
namespace Mellowpop.Client.Player;

/// <summary>The login history.</summary>
public sealed class PlayerLoginData : SaveRecord
{
    public DateTime FirstLoginTime;
    public DateTime LastLoginTime;

    /// <summary>The calendar days on which the game was started.</summary>
    public int LoginNum;
    public DateTime LastEnterGameTime;
    public string AdjustCampaign = "";

    public static string ToDataString(PlayerLoginData data) => Write(data);

    public static PlayerLoginData ToPlayerData(string? text) => Read<PlayerLoginData>(text);

    internal override void Exchange(RecordValues values)
    {
        // The stored list carries no names, so swapping two of these calls would load existing
        // saves into the wrong fields.
        values.Next(ref FirstLoginTime);
        values.Next(ref LastLoginTime);
        values.Next(ref LoginNum);
        values.Next(ref LastEnterGameTime);
        values.Next(ref AdjustCampaign);
    }
}
