namespace Mellowpop.Client.Player;

public sealed partial class PlayerManager
{
    public bool GetEnableHammer() => PlayerData.userKnapasack.enableHammer;

    public void SetEnableHammer(bool enable) =>
        Set(out PlayerData.userKnapasack.enableHammer, enable, UserDataType.UserKnapasack);

    public bool GetEnableHorizon() => PlayerData.userKnapasack.enableHorizon;

    public void SetEnableHorizon(bool enable) =>
        Set(out PlayerData.userKnapasack.enableHorizon, enable, UserDataType.UserKnapasack);

    public bool GetEnableFilter() => PlayerData.userKnapasack.enableFilter;

    public void SetEnableFilter(bool enable) =>
        Set(out PlayerData.userKnapasack.enableFilter, enable, UserDataType.UserKnapasack);

    public bool GetEnablePreProp() => PlayerData.userKnapasack.enablePreProp;

    public void SetEnablePreProp(bool value) =>
        Set(out PlayerData.userKnapasack.enablePreProp, value, UserDataType.UserKnapasack);

    public string GetKnapsackItemValue(string key, string defaultValue) =>
        PlayerData.userKnapasack.KnapsackMap.GetValueOrDefault(key, defaultValue);

    public void SetKnapsackItemValue(string key, string value)
    {
        PlayerData.userKnapasack.KnapsackMap[key] = value;
        AddSaveDataType(UserDataType.UserKnapasack);
    }

    public IReadOnlyList<OwedReward> GetOwedRewards() => PlayerData.userKnapasack.owed;

    /// <returns>The id that the grant settles.</returns>
    public int AddOwedReward(OwedReward owed)
    {
        var list = PlayerData.userKnapasack.owed;
        owed.id = list.Count == 0 ? 1 : list.Max(other => other.id) + 1;
        list.Add(owed);
        AddSaveDataType(UserDataType.UserKnapasack);
        return owed.id;
    }

    public void RemoveOwedReward(int id)
    {
        if (PlayerData.userKnapasack.owed.RemoveAll(owed => owed.id == id) > 0)
        {
            AddSaveDataType(UserDataType.UserKnapasack);
        }
    }

    /// <summary>
    /// The items that wait to be handed over. They are not uploaded, and are stored at the end of the step that
    /// changes them, in the write of the goods: a hand-over takes them from here and grants them in one.
    /// </summary>
    public PlayerPreKnapasackData GetPreKnapsackData() => preKnapasackData ??= playerPrefService.ReadPendingItems();

    public void SetPreKnapsackData(PlayerPreKnapasackData value)
    {
        preKnapasackData = value;
        isPendingItemsChanged = true;
        SaveAtStepEnd();
    }

    private void WritePendingItems()
    {
        if (isPendingItemsChanged && preKnapasackData is not null)
        {
            playerPrefService.SetPreKnapsackData(PlayerPreKnapasackData.ToKnapasackString(GetOwedPreKnapsackData()));
        }

        isPendingItemsChanged = false;
    }

    /// <summary>What waits, with what is on its way to the player: all that the store keeps as still to be given.</summary>
    public PlayerPreKnapasackData GetOwedPreKnapsackData()
    {
        var owed = new PlayerPreKnapasackData { KnapsackMap = new(GetPreKnapsackData().KnapsackMap) };
        foreach (var (itemType, going) in handingOver)
        {
            owed.KnapsackMap[itemType] = owed.KnapsackMap.GetValueOrDefault(itemType) is { } waiting
                ? Joined(waiting, going)
                : going;
        }

        return owed;
    }

    /// <summary>Two entries of one kind as one, under the first one's level and reason.</summary>
    private static PreKnapasackInfo Joined(PreKnapasackInfo first, PreKnapasackInfo second) => new()
    {
        itemType = first.itemType,
        num = first.num + second.num,
        level = first.level,
        changeReason = first.changeReason
    };

    /// <summary>
    /// Takes an entry from those that wait, as its hand-over begins. The store keeps it until
    /// <see cref="EndHandOverPreKnapsackItemValue"/>, so that a game that ends meanwhile has it wait again. While an
    /// earlier hand-over of the kind is still on its way, the entry joins it, and the first to end grants both.
    /// </summary>
    public PreKnapasackInfo? BeginHandOverPreKnapsackItemValue(KnapsackItemType itemType)
    {
        if (!GetPreKnapsackData().KnapsackMap.Remove(itemType, out var item))
        {
            return null;
        }

        handingOver[itemType] = handingOver.Remove(itemType, out var going) ? Joined(going, item) : item;
        return item;
    }

    /// <returns>The entry to grant in this step, or none if the player's data was replaced meanwhile.</returns>
    public PreKnapasackInfo? EndHandOverPreKnapsackItemValue(KnapsackItemType itemType)
    {
        if (!handingOver.Remove(itemType, out var item))
        {
            return null;
        }

        isPendingItemsChanged = true;
        SaveAtStepEnd();
        return item;
    }

    public PreKnapasackInfo? GetPreKnapsackItemValue(KnapsackItemType itemType) =>
        GetPreKnapsackData().KnapsackMap.GetValueOrDefault(itemType);

    public void AddPreKnapsackItemValue(KnapsackItemType itemType, int num, int level, string changeReason)
    {
        var pending = GetPreKnapsackData();
        var item = pending.KnapsackMap[itemType] = GetPreKnapsackItemValue(itemType) ?? new() { itemType = itemType };
        (item.num, item.level, item.changeReason) = (item.num + num, level, changeReason);
        SetPreKnapsackData(pending);
    }

    public void RemovePreKnapsackItemValue(KnapsackItemType itemType)
    {
        var pending = GetPreKnapsackData();
        if (pending.KnapsackMap.Remove(itemType))
        {
            SetPreKnapsackData(pending);
        }
    }

    public bool IsDefaultUsePreProp(KnapsackItemType itemType) =>
        DefaultUseKey(itemType) is { } key && playerPrefService.GetBool(key);

    public void SetDefaultUsePreProp(KnapsackItemType itemType, bool value)
    {
        if (DefaultUseKey(itemType) is { } key)
        {
            playerPrefService.SetBool(key, value);
        }
    }

    // The line booster has no slot before a level; the missile has its key.
    private static string? DefaultUseKey(KnapsackItemType itemType) => itemType switch
    {
        KnapsackItemType.PreBomb => PlayerPrefService.KEY_USEPREPROP_BOMB,
        KnapsackItemType.PreMissle => PlayerPrefService.KEY_USEPREPROP_HOR,
        KnapsackItemType.PreSame => PlayerPrefService.KEY_USEPREPROP_SAME,
        _ => null,
    };
}
