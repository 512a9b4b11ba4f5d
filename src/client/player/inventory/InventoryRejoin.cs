namespace Mellowpop.Client.Player;

/// <summary>An inventory that began again empty on the device, joined with the server's copy of the old one.</summary>
internal static class InventoryRejoin
{
    // A buff's entry holds the ticks of its end, which the two copies do not add up to.
    private static readonly HashSet<string> EndKeys =
        [.. Enum.GetValues<KnapsackItemType>().Where(kind => kind.IsBoosterBuff()).Select(KnapsackItemMgr.KeyOf)];

    /// <summary>
    /// The copy's amounts with the device's added, the later end of each buff, the boosters unlocked in either, and
    /// what either still owes, the device's under new ids after the copy's.
    /// </summary>
    public static PlayerKnapasackData Join(PlayerKnapasackData device, PlayerKnapasackData copy)
    {
        Dictionary<string, string> amounts = new(copy.KnapsackMap);
        foreach (var (key, stored) in device.KnapsackMap)
        {
            long mine = KnapsackItemMgr.ReadAmount(stored);
            long theirs = amounts.TryGetValue(key, out var other) ? KnapsackItemMgr.ReadAmount(other) : 0;
            long joined = EndKeys.Contains(key) ? Math.Max(mine, theirs) : mine + theirs;
            amounts[key] = CryptoPrefs.Encrypt(joined.ToString(CultureInfo.InvariantCulture));
        }

        int lastId = copy.owed.Count == 0 ? 0 : copy.owed.Max(owed => owed.id);
        List<OwedReward> owed = [.. copy.owed];
        foreach (var reward in device.owed)
        {
            reward.id = ++lastId;
            owed.Add(reward);
        }

        return new()
        {
            KnapsackMap = amounts,
            enableHammer = device.enableHammer || copy.enableHammer,
            enableHorizon = device.enableHorizon || copy.enableHorizon,
            enableVertical = device.enableVertical || copy.enableVertical,
            enableFilter = device.enableFilter || copy.enableFilter,
            enablePreProp = device.enablePreProp || copy.enablePreProp,
            owed = owed,
        };
    }
}
