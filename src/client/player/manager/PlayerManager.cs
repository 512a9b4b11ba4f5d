namespace Mellowpop.Client.Player;

/// <summary>
/// The only reader and writer of the saved state. A setter marks its save part; half a second after the first mark
/// the marked parts are stored and uploaded together.
/// </summary>
/// <param name="refreshService">Reloads every service, after the state was replaced by another account's.</param>
public sealed partial class PlayerManager(IDeviceInfo device, Action refreshService)
{
    public const string UidCategoryKey = "deviceId";

    private const float SaveDelaySeconds = 0.5f;

    // Coins, boosters, lives and what is owed of them are shown as the player's as soon as they change, so they are
    // written in the step of the change, before its frame is drawn; the rest waits for the timer.
    private static readonly UserDataType[] GoodsParts = [UserDataType.UserKnapasack, UserDataType.UserLife];

    private readonly List<UserDataType> saveDataList = [];
    private readonly TimerHandle saveTimer = new();

    /// <summary>Entries taken from those that wait, whose grant is still to come.</summary>
    private readonly Dictionary<KnapsackItemType, PreKnapasackInfo> handingOver = [];
    private Ticker? stepEndSave;
    private PlayerPrefService playerPrefService = null!;
    private PlayerHttpService playerHttpService = null!;
    private PlayerData? userData;
    private PlayerPreKnapasackData? preKnapasackData;
    private bool isPendingItemsChanged;
    private bool isRegisteringAgain;

    // The user id that the server last said it did not know.
    private string? forgottenUserId;

    public PlayerData PlayerData => userData ?? throw new InvalidOperationException("The save is not loaded yet.");

    /// <summary>Raised when the server had lost the player, and the whole local state has gone to it again.</summary>
    public event Action? RegisteredAgain;

    /// <summary>
    /// Raised at the start when parts of the save could not be read, and again once it is known what became of them.
    /// </summary>
    public event Action<SaveDamage>? SaveDamaged;

    /// <summary>True during the player's first start.</summary>
    public bool IsFirstLogin { get; private set; }

    /// <summary>Whether the player is signed in with a social account.</summary>
    public bool IsAccountLogn => HasUserId && playerPrefService.GetPlayerLoginType().Length > 0;

    private bool HasUserId => userData is { user_id.Length: > 0 };

    /// <summary>Writes the pending parts now.</summary>
    public void TriggerSaveData()
    {
        if (saveDataList.Count == 0)
        {
            playerPrefService.Transaction(WriteOwnRecords);
            return;
        }

        PlayerData.changeDataLastTime = ChangeTimeAfter(PlayerData.changeDataLastTime);
        UserDataType[] parts = [.. saveDataList, UserDataType.ChangeDataLastTime];
        playerPrefService.Transaction(() =>
        {
            playerPrefService.SetPlayerData(PlayerData, parts);
            WriteOwnRecords();
        });
        saveDataList.Clear();
        Upload(parts);
    }

    /// <summary>What the store keeps of its own beside the save parts: these are never uploaded.</summary>
    private void WriteOwnRecords()
    {
        WriteUnansweredRequests();
        WritePendingItems();
    }

    private void Set<T>(out T field, T value, UserDataType part)
    {
        field = value;
        AddSaveDataType(part);
    }

    private void AddSaveDataType(UserDataType part)
    {
        if (!saveDataList.Contains(part))
        {
            saveDataList.Add(part);
        }

        if (GoodsParts.Contains(part))
        {
            SaveAtStepEnd();
        }
        else
        {
            OpenTimerSaveData();
        }
    }

    /// <summary>
    /// Writes the pending parts at the end of this step, after all that it changes and before its frame is drawn:
    /// a payment and what it buys, or a grant and the claim that it answers, reach the disk in one write.
    /// </summary>
    public void SaveAtStepEnd()
    {
        stepEndSave ??= new Ticker(StepPhase.Destruction, SaveNowAtStepEnd);
        stepEndSave.IsAwake = true;
    }

    private void SaveNowAtStepEnd()
    {
        stepEndSave!.IsAwake = false;
        TriggerSaveData();
    }

    /// <summary>A running timer is left alone, so that a stream of changes can't put the write off.</summary>
    private void OpenTimerSaveData()
    {
        if (!saveTimer.IsActive)
        {
            Timers.After(SaveDelaySeconds, TriggerSaveData, saveTimer);
        }
    }

    /// <summary>A failed upload is made good by the next one of the same parts, at the latest by a start.</summary>
    /// <param name="onSaved">With whether the server holds them; not called without a user id.</param>
    private void Upload(IEnumerable<UserDataType> parts, Action<bool>? onSaved = null)
    {
        if (HasUserId)
        {
            playerHttpService.SetPlayerData(
                GetUserId(), PlayerData, [.. parts.Except(playerPrefService.DamagedParts)], onSaved);
        }
    }

    /// <summary>
    /// Now, or just after the last save where the clock has gone back since, as at the end of summer time or on a
    /// flight west: the server keeps the save of each part with the latest change time, and would drop this one.
    /// </summary>
    private static DateTime ChangeTimeAfter(DateTime last)
    {
        var now = Time.LocalNow;
        return now > last ? now : last == DateTime.MaxValue ? last : last.AddTicks(1);
    }

    private void SaveOnEveryWayOut()
    {
        var host = Host.Current;
        host.Closing += TriggerSaveData;
        host.PausedChanged += _ => TriggerSaveData();

        // What changes while the scene is torn down; the services that an upload needs may be gone by then.
        host.OnDisposed(() => playerPrefService.Transaction(() =>
        {
            playerPrefService.SetPlayerData(PlayerData, saveDataList);
            WriteOwnRecords();
        }));
    }
}
