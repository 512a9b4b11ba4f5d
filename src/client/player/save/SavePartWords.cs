/*
 * Turns save parts into the short phrase that tells a player which of them are meant. A fixed
 * table gives each part a text id, and List sorts, merges and joins those ids. The wording comes
 * from the function that the caller passes in, so no language is held here. Nothing changes after
 * the table is built, and calls do not depend on each other.
 */
namespace Mellowpop.Client.Player;

/// <summary>The words that a player knows each save part by. Several parts share the words of what they keep.</summary>
public static class SavePartWords
{
    /// <summary>Past this many, the rest are counted.</summary>
    private const int MostNamed = 3;

    /// <summary>
    /// The lookup in Of throws for a part with no entry, and List fails with it, so a new member of
    /// UserDataType needs a line here too.
    /// </summary>
    private static readonly Dictionary<UserDataType, int> Words = new()
    {
        [UserDataType.ChangeDataLastTime] = Texts.PartSettings,
        [UserDataType.UserID] = Texts.PartAccount,
        [UserDataType.DistinctID] = Texts.PartAccount,
        [UserDataType.AccountID] = Texts.PartAccount,
        [UserDataType.UserNick] = Texts.PartProfile,
        [UserDataType.UserHead] = Texts.PartProfile,
        [UserDataType.PlayerLevel] = Texts.PartLevel,
        [UserDataType.LevelScore] = Texts.PartStars,
        [UserDataType.UserGoldName] = Texts.PartProfile,
        [UserDataType.LevelData] = Texts.PartStreaks,
        [UserDataType.UserLife] = Texts.PartLives,
        [UserDataType.UserKnapasack] = Texts.PartInventory,
        [UserDataType.UserLogin] = Texts.PartDailyRewards,
        [UserDataType.AppleLogin] = Texts.PartAccount,
        [UserDataType.UserLottery] = Texts.PartDailyRewards,
        [UserDataType.UserFreeCoins] = Texts.PartDailyRewards,
        [UserDataType.UserDailyCollect] = Texts.PartEvents,
        [UserDataType.UserCollectKey] = Texts.PartEvents,
        [UserDataType.UserPraloPass] = Texts.PartPass,
        [UserDataType.UserTimeBundle] = Texts.PartShop,
        [UserDataType.UserDailyBonus] = Texts.PartDailyRewards,
        [UserDataType.UserAppPurchase] = Texts.PartShop,
        [UserDataType.TrackEvent] = Texts.PartSettings,
        [UserDataType.AdsData] = Texts.PartShop,
        [UserDataType.UserAgreePrivacy] = Texts.PartSettings,
        [UserDataType.UserRateData] = Texts.PartSettings,
        [UserDataType.UserStarRankData] = Texts.PartRaces,
        [UserDataType.UserShopData] = Texts.PartShop,
        [UserDataType.UserTradeUnionData] = Texts.PartTeam,
        [UserDataType.UserLuckyDiveData] = Texts.PartEvents,
        [UserDataType.AdventureIsland] = Texts.PartEvents,
        [UserDataType.SkyRace] = Texts.PartRaces,
        [UserDataType.SuperLollipop] = Texts.PartEvents,
        [UserDataType.PirateTreasure] = Texts.PartEvents,
        [UserDataType.SpaceMissionData] = Texts.PartRaces,
        [UserDataType.JungleTreasure] = Texts.PartShop,
        [UserDataType.FestivalsPack] = Texts.PartShop,
        [UserDataType.CalderaData] = Texts.PartRaces,
        [UserDataType.League] = Texts.PartLeague,
        [UserDataType.LeagueCupNum] = Texts.PartLeague,
        [UserDataType.LeagueEndTime] = Texts.PartLeague,
    };

    /// <summary>The text id of a part's words.</summary>
    public static int Of(UserDataType part) => Words[part];

    /// <summary>The parts' words, each once, in the order of the parts: "Level, Stars and 2 more".</summary>
    public static string List(IEnumerable<UserDataType> parts, Func<int, string> text)
    {
        // Sorting comes before the mapping, so the phrase does not depend on the caller's order.
        // Duplicates are dropped after it, by text id: PlayerLevel, UserHead and UserNick become
        // the profile words and then the level words, two entries for three parts.
        int[] words = [.. parts.Order().Select(Of).Distinct()];
        // An empty list of parts gives an empty text, not null.
        string named = string.Join(text(Texts.SavePartsSeparator), words.Take(MostNamed).Select(text));
        // The count is of words left out, not of parts: five different words give three names and
        // the number 2. The text for this case must therefore place the names at {0} and the
        // number at {1}.
        return words.Length <= MostNamed
            ? named
            : string.Format(CultureInfo.InvariantCulture, text(Texts.SavePartsMore), named, words.Length - MostNamed);
    }
}
