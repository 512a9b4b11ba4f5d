namespace Mellowpop.Client.Player;

public sealed partial class PlayerPrefService
{
    /// <summary>The store that keeps copies of what could not be read, for whoever helps the player.</summary>
    public const string DamagedStoreName = StoreName + ".damaged";

    private const string DamagedPartsKey = "DamagedParts";
    private const string DamagedCopyKey = "DamagedCopy";
    private const string DownloadKey = "Download";

    private readonly Preferences damagedCopies = Preferences.Named(DamagedStoreName);

    /// <summary>
    /// The parts that began again from their defaults. The server may still hold them whole, so they are not uploaded
    /// until it has been asked.
    /// </summary>
    public UserDataType[] DamagedParts
    {
        get => GetObject<UserDataType[]>(DamagedPartsKey) ?? [];
        set => SetObject(DamagedPartsKey, value);
    }

    /// <summary>
    /// The file in the data folder that holds the store as it was when damage was last found; the store's own file
    /// if that copy could not be made, as its copies of what could not be read are kept inside it too.
    /// </summary>
    public string DamagedCopy => GetString(DamagedCopyKey) is { Length: > 0 } copy ? copy : Preferences.FileName;

    internal PlayerPreKnapasackData ReadPendingItems() =>
        Get(KEY_PRE_KNAPSACKDATA, PlayerPreKnapasackData.ToKnapasackData, new());

    /// <summary>A record that can't be read is set aside and begins empty: what it held is sent no more.</summary>
    internal List<UnansweredRequest> ReadUnansweredRequests() =>
        Get(KEY_UNANSWERED_REQUESTS, SaveJson.Read<List<UnansweredRequest>>, null) ?? [];

    internal void SetUnansweredRequests(List<UnansweredRequest> requests) =>
        SetObject(KEY_UNANSWERED_REQUESTS, requests);

    /// <summary>Only the latest is kept, since the server still has it.</summary>
    internal void KeepBadDownload(Dictionary<string, string>? map, Exception fault)
    {
        damagedCopies.SetString(DownloadKey, cipher.Seal(SaveJson.Write(map)));
        Log.Error($"The server's copy of the save can't be read and was not applied: {fault.Message}");
    }

    internal void ForgetDamagedCopies() => damagedCopies.Clear();

    private void SetAside(string key, Exception fault) => Transaction(() =>
    {
        string? copy = Preferences.CopyAside();
        damagedCopies.SetString($"{key} {Time.UtcNow:O}", UserPrefs.GetString(key));
        UserPrefs.Remove(key);
        if (copy is not null)
        {
            SetString(DamagedCopyKey, copy);
        }

        Log.Error($"The saved '{key}' can't be read and starts over; '{DamagedStoreName}' and {DamagedCopy} have "
            + $"copies. {fault.Message}");
    });
}
