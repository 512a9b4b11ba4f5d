namespace Mellowpop.Client.Player;

/// <summary>
/// How a part that began again from its default on the device takes the server's copy back. All that the part holds
/// on the device was earned since it began again, while the server was out of reach or not yet asked, so amounts are
/// added to the copy's and progress and deadlines stay where the device is ahead; an event's record is joined where
/// both are of one season or day (see <see cref="EventRejoins"/>). A part without a rule here takes the copy as it is.
/// </summary>
internal static class PartRejoins
{
    private static readonly Dictionary<UserDataType, Action<PlayerData, PlayerData>> Rejoins = new()
    {
        [UserDataType.PlayerLevel] = (device, copy) =>
            device.playerLevel = Math.Max(device.playerLevel, copy.playerLevel),
        [UserDataType.LevelScore] = (device, copy) => device.userLevelScore.levelWinStarNum =
            BestOfEach(device.userLevelScore.levelWinStarNum, copy.userLevelScore.levelWinStarNum),
        [UserDataType.UserLife] = (device, copy) => device.userLife = Ahead(device.userLife, copy.userLife),
        [UserDataType.UserKnapasack] = (device, copy) =>
            device.userKnapasack = InventoryRejoin.Join(device.userKnapasack, copy.userKnapasack),
        [UserDataType.UserLottery] = (device, copy) =>
            device.userLottery = EventRejoins.FreeVideos(device.userLottery, copy.userLottery),
        [UserDataType.UserFreeCoins] = (device, copy) =>
            device.userFreeCoins = EventRejoins.FreeVideos(device.userFreeCoins, copy.userFreeCoins),
        [UserDataType.UserDailyCollect] = (device, copy) =>
            device.userDailyCollect = EventRejoins.Collection(device.userDailyCollect, copy.userDailyCollect),
        [UserDataType.UserPraloPass] = (device, copy) =>
            device.userPraloPass = EventRejoins.Pass(device.userPraloPass, copy.userPraloPass),
        [UserDataType.PirateTreasure] = (device, copy) => device.playerPirateTreasureData =
            EventRejoins.Track(device.playerPirateTreasureData, copy.playerPirateTreasureData),
        [UserDataType.UserDailyBonus] = (device, copy) =>
            device.userDailyBonus = EventRejoins.Bonus(device.userDailyBonus, copy.userDailyBonus),
        [UserDataType.UserStarRankData] = (device, copy) =>
            device.userStarRankData = EventRejoins.StarRank(device.userStarRankData, copy.userStarRankData),
        [UserDataType.SkyRace] = (device, copy) =>
            device.playerSkyRaceData = EventRejoins.SkyRace(device.playerSkyRaceData, copy.playerSkyRaceData),
    };

    /// <summary>Leaves in <paramref name="device"/> the part as the device and the copy make it together.</summary>
    public static void Rejoin(SavePart part, PlayerData device, PlayerData copy)
    {
        if (Rejoins.TryGetValue(part.Type, out var rejoin))
        {
            rejoin(device, copy);
        }
        else
        {
            part.Copy(copy, device);
        }
    }

    /// <summary>The stars of each level, the more of the two.</summary>
    private static List<int> BestOfEach(List<int> device, List<int> copy) =>
        [.. Enumerable.Range(0, Math.Max(device.Count, copy.Count))
            .Select(level => Math.Max(device.ElementAtOrDefault(level), copy.ElementAtOrDefault(level)))];

    /// <summary>
    /// The lives that are more, with the time that the next one grows back; the infinite lives that end later; the
    /// higher maximum. The device's part began with a full stock, so it is ahead until it spends it.
    /// </summary>
    private static PlayerLifeData Ahead(PlayerLifeData device, PlayerLifeData copy)
    {
        var (more, longer) = (device.LifeNum >= copy.LifeNum ? device : copy,
            device.InifiteLife_Deadline >= copy.InifiteLife_Deadline ? device : copy);
        return new()
        {
            LifeFirstAdd = device.LifeFirstAdd || copy.LifeFirstAdd,
            LifeNum = more.LifeNum,
            NextLife_Deadline = more.NextLife_Deadline,
            LifeState = longer.LifeState,
            InifiteLife_Deadline = longer.InifiteLife_Deadline,
            Unlimit_InifiteLife = device.Unlimit_InifiteLife || copy.Unlimit_InifiteLife,
            MaxLifeNum = Math.Max(device.MaxLifeNum, copy.MaxLifeNum),
        };
    }
}
