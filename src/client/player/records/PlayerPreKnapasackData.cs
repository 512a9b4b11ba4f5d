namespace Mellowpop.Client.Player;

/// <summary>Rewards that wait for the home screen to hand them over. They stay on this device.</summary>
public sealed class PlayerPreKnapasackData
{
    public Dictionary<KnapsackItemType, PreKnapasackInfo> KnapsackMap = [];

    public static string ToKnapasackString(PlayerPreKnapasackData data) => SaveJson.Pack(data.KnapsackMap);

    public static PlayerPreKnapasackData ToKnapasackData(string? text) =>
        new() { KnapsackMap = SaveJson.Unpack<Dictionary<KnapsackItemType, PreKnapasackInfo>>(text) ?? [] };
}

public sealed class PreKnapasackInfo
{
    public KnapsackItemType itemType;
    public int num;
    public int level;
    public string changeReason = "";
}
