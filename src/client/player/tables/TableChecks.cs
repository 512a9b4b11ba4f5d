using System.Collections.Concurrent;
using System.Reflection;

namespace Mellowpop.Client.Player;

/// <summary>Proves the tables sound. Each check throws a <see cref="ContentException"/> at its first find.</summary>
internal static class TableChecks
{
    private const string Folder = "tables";

    // Read with nothing to fall back on: the coins as a reward, the price of a refill of lives and of each booster.
    private static readonly KnapsackItemType[] NeededItems =
        [KnapsackItemType.Coin, KnapsackItemType.LifeNum, .. GameStart.BoosterKinds];

    // The shop's video entry takes its limits from its placement when the services start.
    // So do the prize wheel and the login bonus.
    private static readonly string[] NeededPlacements =
        [AdsVideoIdType.PAGE_SHOP_VIDEO, AdsVideoIdType.PAGE_LOTTERY_FREE_SPIN, AdsVideoIdType.PAGE_DAILY,
        AdsVideoIdType.PAGE_BANK_FREECOIN];

    /// <summary>The getters of each kind of row that give its lists, which are cut at their first request.</summary>
    private static readonly ConcurrentDictionary<Type, MethodInfo[]> ListGetters = new();

    public static IEnumerable<string> Tables =>
        Assets.List(Folder, TableFile.Extension).Where(name => !name.Contains('/'));

    public static T Load<T>()
        where T : ConfigureDataBase, new() => (T)Load(typeof(T).Name);

    public static void VerifyTable(string name) => Verify(Load(name));

    /// <summary>
    /// For the game's start, since a mistake that showed only when a window read it would leave that window dead.
    /// Pictures are left to load at their first use.
    /// </summary>
    public static void VerifyLoaded(params ConfigureDataBase[] tables)
    {
        var known = PerHost.Get<KnownTables>();
        foreach (var table in tables)
        {
            known.Tables[table.GetType().Name] = table;
            table.InitDictIfNeed();
        }

        foreach (var table in Array.FindAll(tables, table => table is not SpriteData))
        {
            Verify(table);
            known.Verified.Add(table);
        }
    }

    /// <summary>
    /// For the tables that the services loaded as they were made: a run of an event that names a row that isn't
    /// there would otherwise stop the game when it began. A reward whose item is unknown is left to the window that
    /// shows it, which leaves that reward out. The rows that they name are looked for in the tables that the game
    /// loaded, and those checked already are not checked again.
    /// </summary>
    public static void VerifyStarted(IEnumerable<ConfigureDataBase> tables)
    {
        var known = PerHost.Get<KnownTables>();
        List<ConfigureDataBase> started = [.. tables];
        foreach (var table in started)
        {
            known.Tables.TryAdd(table.GetType().Name, table);
        }

        foreach (var table in started.Where(table => table is not SpriteData && !known.Verified.Contains(table)))
        {
            Verify(table, rewards: false);
            known.Verified.Add(table);
        }
    }

    private static void Verify(ConfigureDataBase table) => Verify(table, rewards: true);

    private static void Verify(ConfigureDataBase table, bool rewards)
    {
        table.InitDictIfNeed();
        foreach (var row in table.Rows)
        {
            VerifyLists(row);
            if (rewards)
            {
                VerifyRewards(row);
            }

            VerifyReferences(row);
        }

        VerifyNeededRows(table);
    }

    private static ConfigureDataBase Load(string name) =>
        PerHost.Get<KnownTables>().Tables is var loaded && loaded.TryGetValue(name, out var table)
            ? table
            : loaded[name] = Read(name);

    private static ConfigureDataBase Read(string name)
    {
        var type = typeof(ConfigureDataBase).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ConfigureDataBase)))
            .FirstOrDefault(type => type.Name == name
                || type.BaseType!.GenericTypeArguments.Any(row => row.Name == name))
            ?? throw new ContentException($"{Folder}/{name}{TableFile.Extension}: No table type has this name.");
        var table = (ConfigureDataBase)Activator.CreateInstance(type)!;
        table.Load($"{Folder}/{name}");
        return table;
    }

    // Lists are cut at their first request, so request them all.
    private static void VerifyLists(ConfigureParser row)
    {
        (row as WeekdayRow)?.GetActivityFirstDay();
        var getters = ListGetters.GetOrAdd(
            row.GetType(), static type => Array.FindAll(type.GetMethods(), method => method.ReturnType == typeof(int[])));
        foreach (var getter in getters)
        {
            getter.Invoke(row, BindingFlags.DoNotWrapExceptions, null, [], null);
        }
    }

    private static void VerifyRewards(ConfigureParser row)
    {
        foreach (var (ids, amounts) in row.RewardPairs)
        {
            if (ids.Length != amounts.Length)
            {
                throw row.Fault($"It has {ids.Length} items and {amounts.Length} amounts.");
            }

            Array.ForEach(ids, id => Expect<ItemTypeData>(row, id));
        }
    }

    private static void VerifyReferences(ConfigureParser row)
    {
        switch (row)
        {
            case SpriteData.Item { Sprite: null } sprite:
                throw row.Fault($"There is no picture '{sprite.Path}'.");
            case ItemTypeData.Item { ItemType: ItemType.KnapsackItemType } item when item.ID != item.TypeStr:
                throw row.Fault("An inventory item's id must be its kind.");
            case ItemTypeData.Item item:
                Expect<SpriteData>(row, item.IconID);
                break;
            case TimeBundleData.Item { TitleID: > 0 } bundle:
                Expect<LanguageData>(row, bundle.TitleID);
                Expect<InAppPurchaseData>(row, bundle.InAppPurchaseID);
                break;
            case PackRow pack:
                Expect<InAppPurchaseData>(row, pack.InAppPurchaseID);
                break;
            case ShopItemData.Item entry:
                Expect<InAppPurchaseData>(row, entry.InAppPurchaseID);
                ExpectText(row, entry.Title);
                ExpectText(row, entry.TipStr);
                break;
            case PrePropConfigData.Item { LanguageNo: > 0 } unlock:
                Expect<LanguageData>(row, unlock.LanguageNo);
                break;
            case LanguageData.Item text:
                TextChecks.VerifyPlaceholders(text);
                break;
            case GameLanguageData.Item text:
                Expect<LanguageData>(row, text.LanguageId);
                break;
            case PraloPassData.Item task:
                Expect<SpriteData>(row, task.FreeRewardIconID);
                Expect<SpriteData>(row, task.TokenRewardIconID);
                break;
            case LotteryData.Item slot:
                Expect<SpriteData>(row, slot.rewardIcon);
                break;
            case JungleTreasureData.Item { InAppPurchaseId: > 0 } step:
                Expect<InAppPurchaseData>(row, step.InAppPurchaseId);
                break;
            case FestivalsPackData.Item festival:
                Expect<LanguageData>(row, festival.TitleID);
                Array.ForEach([.. festival.PayPackIds, .. festival.FreePackIds], id => Expect<GiftPackData>(row, id));
                break;
            case DailyCollectionSubTasksData.Item chest:
                Expect<SpriteData>(row, chest.IconID);
                break;
            case DailyCollectionActivitiesData.Item run:
                Array.ForEach(run.GetSubtasksIDs(), chest => Expect<DailyCollectionSubTasksData>(row, chest));
                Array.ForEach(run.GetCollectItemIds(), target => ExpectTarget(row, target));
                break;
        }
    }

    private static void VerifyNeededRows(ConfigureDataBase table)
    {
        switch (table)
        {
            case ItemTypeData items:
                foreach (var kind in NeededItems.Where(kind => items.GetItem((int)kind)?.KnapsackItemType != kind))
                {
                    throw Missing(table, $"row {(int)kind}, the inventory item {kind}");
                }

                break;
            case AdData placements:
                foreach (string id in NeededPlacements.Where(id => placements.GetItem(id) is null))
                {
                    throw Missing(table, $"row of the placement {id}");
                }

                break;
            case DailyBonusData days:
                foreach (int day in Enumerable.Range(1, SevenDailyBonusService.Period).Where(day => days.GetItem(day) is null))
                {
                    throw Missing(table, $"day {day} of the login bonus");
                }

                break;
        }
    }

    private static ContentException Missing(ConfigureDataBase table, string row) =>
        new($"{Folder}/{table.GetType().Name}{TableFile.Extension}: {table.GetType().Name} has no {row}.");

    private static void ExpectText(ConfigureParser row, string id)
    {
        if (id.Length > 0)
        {
            Expect<LanguageData>(row, int.TryParse(id, CultureInfo.InvariantCulture, out int number)
                ? number
                : throw row.Fault($"'{id}' is not a text id."));
        }
    }

    // What a win counts: pieces of a kind, which the board counts as they go, its stars or the moves left.
    private static void ExpectTarget(ConfigureParser row, int id)
    {
        if (Load<ItemTypeData>().GetItem(id) is not
            { ItemType: ItemType.EliminateItemType or ItemType.WinStars or ItemType.RemainingSteps })
        {
            throw row.Fault($"The target {id} is not a row of ItemTypeData for a kind of piece, stars or moves.");
        }
    }

    private static void Expect<T>(ConfigureParser row, int key)
        where T : ConfigureDataBase, new()
    {
        if (Load<T>().Rows.All(other => other.Key != key))
        {
            throw row.Fault($"{typeof(T).Name} has no row {key}.");
        }
    }

    /// <summary>The tables of a host that the checks have read or been given, by name, and those checked.</summary>
    private sealed class KnownTables
    {
        public Dictionary<string, ConfigureDataBase> Tables { get; } = [];

        public HashSet<ConfigureDataBase> Verified { get; } = [];
    }
}
