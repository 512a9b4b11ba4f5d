namespace Mellowpop.Client.Player;

/// <summary>The only gateway to the player's preferences store. Every write is durable when it returns.</summary>
public sealed partial class PlayerPrefService
{
    public const string StoreName = "mellowpop@5";

    private readonly StoreCipher cipher = new();
    private bool isInit;

    /// <summary>Its values are enciphered.</summary>
    public Preferences UserPrefs { get; } = Preferences.Named(StoreName);

    /// <exception cref="SettingException">The save was enciphered with other settings; it is left as it was.</exception>
    public void Init()
    {
        if (!isInit)
        {
            var (storeKey, storeBytes) = cipher.Secret;
            new KeyChecks().Verify(
            [
                new(storeKey, storeBytes, AnyValueOpens),
                .. CryptoPrefs.Secrets.Select(secret => new KeySecret(secret.Setting, secret.Value, AnyAmountReads)),
            ]);
            DailyReset();
            isInit = true;
        }
    }

    public bool ContainsKey(string key) => UserPrefs.Contains(key);

    public bool GetBool(string key) => Get(key, SaveForms.Flag.Read, false);

    public void SetBool(string key, bool value) => SetString(key, SaveForms.Flag.Write(value));

    public int GetInt(string key, int defaultValue = 0) => Get(key, SaveForms.Number<int>().Read, defaultValue);

    public void SetInt(string key, int value) => SetLong(key, value);

    public long GetLong(string key, long defautValue = 0) => Get(key, SaveForms.Number<long>().Read, defautValue);

    public void SetLong(string key, long value) => SetString(key, SaveForms.Number<long>().Write(value));

    public string GetString(string key) => Get(key, SaveForms.Text.Read, "");

    public void SetString(string key, string value) => UserPrefs.SetString(key, cipher.Seal(value));

    public T? GetObject<T>(string key) => Get(key, SaveJson.Read<T>, default);

    /// <summary>Stores the public fields and properties.</summary>
    public void SetObject<T>(string key, T value) => SetString(key, SaveJson.Write(value));

    /// <summary>All writes of the action reach the disk together, or none does.</summary>
    public void Transaction(Action writes) => UserPrefs.Transaction(writes);

    public PlayerData GetPlayerData()
    {
        var data = new PlayerData();
        foreach (var part in SaveParts.AllTypes)
        {
            GetPlayerData(part, ref data);
        }

        return data;
    }

    /// <summary>A part that can't be read gets its default and joins <see cref="DamagedParts"/>.</summary>
    public void GetPlayerData(UserDataType dataType, ref PlayerData data)
    {
        var target = data;
        if (SaveParts.Find(dataType) is { Key: { } key } part
            && !Decoding.Try(() => part.Read(target, Open(key)), out var fault))
        {
            part.Read(target, "");
            Transaction(() =>
            {
                DamagedParts = [.. DamagedParts.Union([dataType])];
                SetAside(key, fault);
            });
        }
    }

    public void SetPlayerData(UserDataType dataType, PlayerData data)
    {
        if (SaveParts.Find(dataType) is { Key: { } key } part)
        {
            SetString(key, part.Write(data));
        }
    }

    public void SetPlayerData(PlayerData data) => SetPlayerData(data, SaveParts.AllTypes);

    public void SetPlayerData(PlayerData data, IEnumerable<UserDataType>? saveList) => Transaction(() =>
    {
        foreach (var part in saveList ?? [])
        {
            SetPlayerData(part, data);
        }
    });

    /// <summary>Also clears the engine's own preferences, which hold the developer switches.</summary>
    public void ClearData() => Transaction(() =>
    {
        ClearDataWithoutPlayerPrefs();
        Preferences.Default.Clear();
    });

    public void ClearDataWithoutPlayerPrefs() => UserPrefs.Clear();

    /// <summary>Writes the defaults of a first start; nothing happens daily.</summary>
    private void DailyReset()
    {
        if (!GetBool(KEY_FIRSTLOGINMARKED))
        {
            SetMusicState(true);
            SetSoundState(true);
            SetBool(KEY_FIRSTLOGINMARKED, true);
        }
    }

    /// <summary>A value that opens was sealed with this key: the cipher tells any other key at once.</summary>
    private bool? AnyValueOpens() => UserPrefs.Keys.Count == 0
        ? null
        : UserPrefs.Keys.Any(key => Decoding.Try(() => Open(key), out _));

    /// <summary>An amount deciphered with another key or vector is no number.</summary>
    private bool? AnyAmountReads()
    {
        PlayerKnapasackData? inventory = null;
        if (!Decoding.Try(() => inventory = PlayerKnapasackData.ToKnapasackData(Open(KEY_KNAPSACKDATA)), out _))
        {
            return null;
        }

        string[] amounts = [.. inventory!.KnapsackMap.Values.Where(amount => amount != KnapsackItemMgr.NeverStored)];
        return amounts.Length == 0
            ? null
            : amounts.Any(amount => Decoding.Try(() => KnapsackItemMgr.ReadAmount(amount), out _));
    }

    private string Open(string key) => ContainsKey(key) ? cipher.Open(UserPrefs.GetString(key)) : "";

    private T Get<T>(string key, Func<string, T> read, T fallback)
    {
        var value = fallback;
        if (ContainsKey(key) && !Decoding.Try(() => value = read(Open(key)), out var fault))
        {
            SetAside(key, fault);
        }

        return value;
    }
}
