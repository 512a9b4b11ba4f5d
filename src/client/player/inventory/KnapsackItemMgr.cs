/*
 * Keeps coins, boosters and the ends of booster buffs in memory, with an encrypted copy of each
 * held amount in the player's saved state. Init fills itemDatas first and then builds a countdown
 * for each buff from it, so that order must stay. Amounts change through Change, which computes
 * the new count, stores it and returns a record for the event that follows. Buffs take another
 * path: AddInfiniteBufTime moves the countdown's end and stores its ticks. The pre-level selection
 * is not held here, and those calls go straight on to PlayerManager.
 */
namespace Mellowpop.Client.Player;

/// <summary>The coins, the boosters and their buffs. Lives and double collection have services of their own.</summary>
public sealed class KnapsackItemMgr
{
    /// <summary>
    /// Plain text, unlike the encrypted amounts, so ReadAmount must recognise it before it tries to
    /// decrypt.
    /// </summary>
    internal const string NeverStored = "0";

    /// <summary>
    /// The range follows the enum's order: PreBomb to InfinitePreSame gives twelve kinds, thirteen
    /// with Coin. A kind moved out of that range is no longer loaded, and reading its count throws.
    /// </summary>
    private static readonly KnapsackItemType[] HeldKinds =
    [
        KnapsackItemType.Coin,
        .. Enum.GetValues<KnapsackItemType>()
            .Where(kind => kind is >= KnapsackItemType.PreBomb and <= KnapsackItemType.InfinitePreSame),
    ];

    private readonly PlayerManager playerManager;
    private readonly CountdownService countdownService;

    // An amount, or for a buff the ticks of its end.
    private readonly Dictionary<KnapsackItemType, long> itemDatas = [];
    /// <summary>
    /// Keyed by the buff, not by its booster, so lookups go through ToBuff first.
    /// </summary>
    private readonly Dictionary<KnapsackItemType, KnapsackCountdown> countdownItems = [];

    /// <summary>
    /// Init must come before the first-login check, which reads the coin count from itemDatas.
    /// </summary>
    public KnapsackItemMgr(PlayerManager playerManager, CountdownService countdownService)
    {
        this.playerManager = playerManager;
        this.countdownService = countdownService;
        Init();
        OnPlayerFirstLoginListener();
    }

    /// <summary>Reads everything anew from the saved state.</summary>
    public void RefreshData()
    {
        // The old timers are closed while the dictionary still holds them; Init then puts new ones
        // in their place.
        ClearCountdownItems();
        Init();
    }

    public int GetCurPlayerCoins() => GetPropCountByItemType(KnapsackItemType.Coin);

    /// <summary>There is no lower bound: the caller checks that the player can pay.</summary>
    public void ComputePlayerCoins(int addCoins, int curLevel, string changeReason, bool isInAppPay = false) =>
        EventManager.TriggerEvent(
            MatchEventConst.GameCoinChangeEvent, Change(KnapsackItemType.Coin, addCoins, curLevel, changeReason));

    /// <summary>
    /// For amounts only: a buff's entry holds ticks, which do not fit an int. A kind that is not
    /// held, such as LifeNum, throws.
    /// </summary>
    public int GetPropCountByItemType(KnapsackItemType type) => (int)itemDatas[type];

    /// <summary>
    /// Change runs while the arguments are evaluated, so listeners already find the new count
    /// stored.
    /// </summary>
    public void ComputePlayerPropNum(KnapsackItemType type, int num, int curLevel, string changeReason) =>
        EventManager.TriggerEvent(MatchEventConst.GamePropChangeEvent, type, Change(type, num, curLevel, changeReason));

    public bool IsDefaultUsePreProp(KnapsackItemType itemType) => playerManager.IsDefaultUsePreProp(itemType);

    public void SetDefaultUsePreProp(KnapsackItemType itemType, bool value) =>
        playerManager.SetDefaultUsePreProp(itemType, value);

    public void AddPreKnapsackItem(KnapsackItemType itemType, int num, int level, string changeReason) =>
        playerManager.AddPreKnapsackItemValue(itemType, num, level, changeReason);

    public void RemovePreKnapsackItem(KnapsackItemType itemType) => playerManager.RemovePreKnapsackItemValue(itemType);

    public PlayerPreKnapasackData GetPrePreKnapsackData() => playerManager.GetPreKnapsackData();

    /// <inheritdoc cref="PlayerManager.BeginHandOverPreKnapsackItemValue"/>
    public PreKnapasackInfo? BeginHandOverPreKnapsackItem(KnapsackItemType itemType) =>
        playerManager.BeginHandOverPreKnapsackItemValue(itemType);

    /// <inheritdoc cref="PlayerManager.EndHandOverPreKnapsackItemValue"/>
    public PreKnapasackInfo? EndHandOverPreKnapsackItem(KnapsackItemType itemType) =>
        playerManager.EndHandOverPreKnapsackItemValue(itemType);

    public PreKnapasackInfo? GetPreKnapsackItem(KnapsackItemType itemType) =>
        playerManager.GetPreKnapsackItemValue(itemType);

    /// <param name="itemType">A pre-level booster or its buff.</param>
    public bool IsHasInfiniteBuf(KnapsackItemType itemType) =>
        GetInfiniteBufCountdown(itemType) is { IsHasActivityBUF: true };

    /// <summary>
    /// PreHor and InfinitePreHor both find the timer of InfinitePreHor. A kind without a buff, such
    /// as Coin, gives null.
    /// </summary>
    public KnapsackCountdown? GetInfiniteBufCountdown(KnapsackItemType itemType) =>
        countdownItems.GetValueOrDefault(itemType.ToBuff());

    /// <summary>Starts a buff, or lengthens a running one.</summary>
    public void AddInfiniteBufTime(KnapsackItemType itemType, int seconds)
    {
        // Throws for a kind without a buff, where GetInfiniteBufCountdown would give null.
        var timer = countdownItems[itemType.ToBuff()];
        var now = Time.LocalNow;
        // An expired buff adds nothing. With 600 seconds left, a gift of 900 ends 1500 seconds
        // from now.
        int left = timer.IsHasActivityBUF ? TimeUtil.ComputeDeltaTime(now, timer.ActivityEndDateTime) : 0;
        // The sum is made in double, as two large ints could overflow.
        timer.ActivityEndDateTime = now.AddSeconds((double)seconds + left);
        SetItemCount(timer.KnapsackItemType, timer.ActivityEndDateTime.Ticks);
    }

    /// <summary>
    /// The never-stored mark and an empty decryption both count as 0; other text that is not a
    /// number throws.
    /// </summary>
    internal static long ReadAmount(string stored) =>
        stored != NeverStored && CryptoPrefs.Decrypt(stored) is { Length: > 0 } digits
            ? long.Parse(digits, CultureInfo.InvariantCulture)
            : 0;

    /// <summary>
    /// The key comes from the enum member's name, so renaming a member loses sight of the amount
    /// saved under the old one.
    /// </summary>
    internal static string KeyOf(KnapsackItemType kind) => CryptoPrefs.GetHash(kind.ToString());

    private void Init()
    {
        Array.ForEach(HeldKinds, kind => itemDatas[kind] = GetItemCount(kind));
        InitialCountdownItems();
    }

    private void OnPlayerFirstLoginListener()
    {
        // Both conditions matter: a first login that already has coins gets no second grant.
        if (playerManager.IsFirstLogin && GetCurPlayerCoins() < 1)
        {
            ComputePlayerCoins(ZoduzOdivConst.PLAYER_INITIAL_COIN, 1, "玩家初始金币数");
        }
    }

    private void InitialCountdownItems()
    {
        foreach (var kind in HeldKinds.Where(kind => kind.IsBoosterBuff()))
        {
            // DateTime throws outside this range. A buff that was never stored has 0 ticks, which
            // is an end long past.
            long end = Math.Clamp(itemDatas[kind], 0, DateTime.MaxValue.Ticks);
            countdownItems[kind] = new(countdownService, kind) { ActivityEndDateTime = new DateTime(end) };
        }
    }

    private void ClearCountdownItems()
    {
        foreach (var timer in countdownItems.Values)
        {
            timer.CloseActivity();
        }

        countdownItems.Clear();
    }

    private KnapsackItemChangeData Change(KnapsackItemType kind, int added, int level, string reason)
    {
        // The record takes the old count before SetItemCount overwrites it: 100 coins and -30 give
        // before 100, after 70 and a change of 30.
        var change = new KnapsackItemChangeData(kind, GetPropCountByItemType(kind), added, level, reason);
        SetItemCount(kind, change.change_after);
        return change;
    }

    private long GetItemCount(KnapsackItemType kind) =>
        ReadAmount(playerManager.GetKnapsackItemValue(KeyOf(kind), NeverStored));

    /// <summary>
    /// Memory and saved state are written together, so a later RefreshData reads back the same
    /// number.
    /// </summary>
    private void SetItemCount(KnapsackItemType kind, long count)
    {
        itemDatas[kind] = count;
        playerManager.SetKnapsackItemValue(
            KeyOf(kind), CryptoPrefs.Encrypt(count.ToString(CultureInfo.InvariantCulture)));
    }
}
