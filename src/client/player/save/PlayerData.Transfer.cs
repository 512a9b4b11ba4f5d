namespace Mellowpop.Client.Player;

// The server's copy is a map from the name of a save part to its value.
public sealed partial class PlayerData
{
    private static readonly UserDataType[] Identity =
    [
        UserDataType.UserID, UserDataType.DistinctID, UserDataType.AccountID,
        UserDataType.AppleLogin, UserDataType.UserNick, UserDataType.UserHead,
    ];

    /// <summary>Copies everything but the identity. The two then share their records.</summary>
    public static void CopyPlayerData(PlayerData sourceData, PlayerData targetData)
    {
        foreach (var part in SaveParts.All.ExceptBy(Identity, part => part.Type))
        {
            part.Copy(sourceData, targetData);
        }
    }

    public static void AddDataToMap(PlayerData data, UserDataType dataType, IDictionary<string, object> map)
    {
        if (SaveParts.Find(dataType) is { } part)
        {
            map.Add(dataType.ToString(), part.Upload(data));
        }
    }

    public static string ToDataString(PlayerData data) => SaveJson.Write(ToMap(data, SaveParts.AllTypes));

    public static void ToPlayerData(string? json, PlayerData data) => ToPlayerData(SaveJson.ReadTexts(json), data);

    /// <summary>Replaces the parts that the map names. If one of them can't be read, this throws and none is.</summary>
    public static void ToPlayerData(Dictionary<string, string>? map, PlayerData data)
    {
        var downloaded = new PlayerData();
        List<SavePart> parts = [];
        foreach (var (key, value) in map ?? [])
        {
            if (SaveParts.Find(key) is { } part)
            {
                ParsingJsonData(downloaded, part.Type, value);
                parts.Add(part);
            }
        }

        parts.ForEach(part => part.Copy(downloaded, data));
    }

    public static void ParsingJsonData(PlayerData data, UserDataType dataType, string value) =>
        SaveParts.Find(dataType)?.Download(data, value);

    internal static OrderedDictionary<string, object> ToMap(PlayerData data, IEnumerable<UserDataType> parts)
    {
        OrderedDictionary<string, object> map = [];
        foreach (var part in parts)
        {
            AddDataToMap(data, part, map);
        }

        return map;
    }
}
