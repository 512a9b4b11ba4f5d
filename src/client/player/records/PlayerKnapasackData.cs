namespace Mellowpop.Client.Player;

/// <summary>The inventory, and which boosters are unlocked.</summary>
public sealed class PlayerKnapasackData : SaveRecord
{
    /// <summary>Hashed kind to enciphered amount: see <see cref="CryptoPrefs"/>.</summary>
    public Dictionary<string, string> KnapsackMap = [];
    public bool enableHammer;
    public bool enableHorizon;
    public bool enableVertical;
    public bool enableFilter;
    public bool enablePreProp;

    /// <summary>Added after the others, so that an older save reads with nothing owed.</summary>
    public List<OwedReward> owed = [];

    public static string ToKnapasackString(PlayerKnapasackData data) => Write(data);

    public static PlayerKnapasackData ToKnapasackData(string? text) => Read<PlayerKnapasackData>(text);

    internal override void Exchange(RecordValues values)
    {
        values.Next(ref KnapsackMap);
        values.Next(ref enableHammer);
        values.Next(ref enableHorizon);
        values.Next(ref enableVertical);
        values.Next(ref enableFilter);
        values.Next(ref enablePreProp);
        values.Next(ref owed);
    }
}
