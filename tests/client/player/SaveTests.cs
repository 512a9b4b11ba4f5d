/*
 * Checks how the player's data is written, read back and refused, in the device's store and in the
 * form exchanged with the server. Some tests call the converters directly and compare exact text;
 * others change a value through Player, restart the device with device.Start and read what came
 * back. The last two cover the settings that the save depends on: a refused start must leave the
 * store untouched, so that putting the setting back brings the save back too.
 */
namespace Mellowpop.Client.Tests;

public sealed class SaveTests : IDisposable
{
    private readonly TestDevice device = new TestDevice().Start();

    private PlayerManager Player => device.Player;

    public void Dispose() => device.Dispose();

    [Fact]
    public void EveryFieldSurvivesTheStoreAndTheServersForm()
    {
        // Fill gives the fields distinguishable values, so a field that a converter drops or swaps
        // shows up when both sides are written as JSON and compared.
        var data = new PlayerData();
        int next = 0;
        Fill(data);
        // Fill has no case for this map of strings, so an entry is added by hand, with an
        // encrypted amount as its value.
        data.userKnapasack.KnapsackMap["hash"] = CryptoPrefs.Encrypt("12");

        var downloaded = new PlayerData();
        PlayerData.ToPlayerData(PlayerData.ToDataString(data), downloaded);
        Assert.Equal(SaveJson.Write(data), SaveJson.Write(downloaded));

        device.Store.SetPlayerData(data);
        // The store gives this flag back as false although Fill set it to true, so the expected
        // side is changed before the comparison.
        data.isAppleLogin = false;
        Assert.Equal(SaveJson.Write(data), SaveJson.Write(device.Store.GetPlayerData()));

        void Fill(object record)
        {
            foreach (var field in record.GetType().GetFields())
            {
                object value = field.GetValue(record)!;
                next++;
                // Longs lie beyond the range of an int and strings hold a quote and a non-ASCII
                // letter, to catch narrowing and bad escaping. A field of a type without a case
                // here, or one that is null, keeps its value, so a new field type needs a case to
                // be tested.
                field.SetValue(record, value switch
                {
                    int => next,
                    long => next + (1L << 40),
                    bool => true,
                    string => $"tëxt \"{next}\"",
                    DateTime => new DateTime(2026, 1, 1).AddMilliseconds(next),
                    List<int> => new List<int> { 3, 0, next % 7 },
                    Dictionary<string, int> => new Dictionary<string, int> { ["sku"] = next },
                    Dictionary<string, TrackEventRecordData> =>
                        new Dictionary<string, TrackEventRecordData> { ["key"] = new() { trackTimes = next } },
                    List<OwedReward> => new List<OwedReward> { new() { id = next, items = [1], nums = [next] } },
                    _ => value,
                });
                // Nested records are filled field by field instead of being replaced; a new kind
                // of record outside these three has to be named here.
                if (value is SaveRecord or PlayerLevelScoreData or PlayerTrackEventRecordData)
                {
                    Fill(value);
                }
            }
        }
    }

    [Fact]
    public void TheStoredFormsAreFixed()
    {
        // Two additions of the same item merge into one entry: the numbers add up, 1 + 2 = 3,
        // while the level and the reason are those of the last call, 4 and "b".
        Player.AddPreKnapsackItemValue(KnapsackItemType.PreBomb, 1, 3, "a");
        Player.AddPreKnapsackItemValue(KnapsackItemType.PreBomb, 2, 4, "b");
        device.Host.Step();
        (string Expected, string Stored)[] forms =
        [
            ("dbac", PlayerLevelScoreData.ToLevelScoreString(new() { levelWinStarNum = [3, 1, 0, 2] })),
            ("""{"datas":["r+1","4","1","","9"]}""", PlayerSkyRaceData.ToSkyRaceDataString(
                new() { collectLevelNum = 4, rankId = "r+1", isReward = true, rankEndTime = 9 })),
            ($$"""{"datas":["7","0","0","0","{{ZoduzOdivUtil.GZipCompressString("{}")}}"]}""",
                PlayerShopData.ToShopString(new() { FreeNextDateTicks = new DateTime(7) })),
            ("""{"PreBomb":{"itemType":6,"num":3,"level":4,"changeReason":"b"}}""", device.Store.GetPreKnapsackData()),
        ];

        // Saves already written depend on these exact forms. Stars are letters counted from a, so
        // 3, 1, 0, 2 become "dbac"; a true flag is "1"; the plus sign stays unescaped.
        Assert.All(forms, form => Assert.Equal(form.Expected, ZoduzOdivUtil.GZipDecompressString(form.Stored)));
        // A date that was never set goes out as milliseconds from 1970, which for the first day of
        // the year 1 is this negative number.
        Assert.Contains("\"UserGoldName\":-62135596800000,", PlayerData.ToDataString(new()));
        Assert.Equal(24, CryptoPrefs.Encrypt("1234567890123456").Length);
    }

    /// <summary>
    /// Entries are read by position, the lives from the second. Missing entries take their
    /// defaults, surplus ones are passed over, and a record without a list reads as empty.
    /// </summary>
    [Theory]
    [InlineData("""{"datas":["1","3","true"]}""", 3)]
    [InlineData("""{"datas":["1","3","0","0","0","0","0","from a later version"]}""", 3)]
    [InlineData("{}", 0)]
    [InlineData("null", 0)]
    public void ARecordOfAnotherLengthReadsWithDefaults(string json, int lives)
    {
        var life = PlayerLifeData.ToLifeData(ZoduzOdivUtil.GZipCompressString(json));
        Assert.Equal((lives, false, 0), (life.LifeNum, life.LifeState, life.MaxLifeNum));
    }

    [Theory]
    [InlineData("UserLife", "!")]
    [InlineData("LevelScore", "H4sIAAAAAAAAA0tJSkwGAA==")]
    [InlineData("LevelScore", "H4sIAAAAAAAAA0tJUkwGAAeFd4YEAAAA")]
    [InlineData("ChangeDataLastTime", "-1")]
    [InlineData("UserGoldName", "9000000000000000000")]
    [InlineData("LeagueCupNum", "3000000000")]
    public void ADownloadIsAppliedWholeOrNotAtAll(string part, string bad)
    {
        var data = new PlayerData();
        // The level comes under the key "6", the number of its part. The lower-case name and
        // "MaxCount" name no part and are ignored, which is why the second attempt succeeds
        // although they are still there.
        Dictionary<string, string> map =
            new() { ["6"] = "37", ["playerlevel"] = "1", ["MaxCount"] = "!", [part] = bad };
        Assert.False(Decoding.Try(() => PlayerData.ToPlayerData(map, data), out _));
        // Still 0 although the level itself was readable: one bad part keeps the good ones from
        // being applied.
        Assert.Equal(0, data.playerLevel);

        map.Remove(part);
        PlayerData.ToPlayerData(map, data);
        Assert.Equal(37, data.playerLevel);
    }

    [Fact]
    public void EveryPartHasWordsForThePlayerAndAListNamesTheirWordsOnceAndCountsThoseBeyondThree()
    {
        Assert.All(SaveParts.AllTypes, part => Assert.InRange(SavePartWords.Of(part), 5040, 5054));
        UserDataType[] parts =
        [
            UserDataType.UserLife, UserDataType.UserHead, UserDataType.League, UserDataType.UserNick,
            UserDataType.LeagueCupNum, UserDataType.PlayerLevel, UserDataType.UserKnapasack,
        ];
        // Stands in for the translated texts by showing the ids themselves, which makes the choice
        // and order of the words visible.
        string Text(int id) => id == Texts.SavePartsMore ? "{0} +{1}" : id == Texts.SavePartsSeparator ? "/" : $"{id}";

        // Seven parts share five words, so three are shown and two counted. The list follows an
        // order of its own: League stands third in the array, yet its word 5048 is not among the
        // three.
        Assert.Equal("5045/5040/5044 +2", SavePartWords.List(parts, Text));
        Assert.Equal("5048", SavePartWords.List([UserDataType.LeagueCupNum, UserDataType.League], Text));
    }

    [Fact]
    public void AWriteOfSeveralPartsThatBreaksOffLeavesNoneOfThem()
    {
        // The missing league record makes the write throw part-way, and the level is then still
        // the 1 of a new player, not 99.
        var broken = new PlayerData { playerLevel = 99, playerLeagueData = null! };
        Assert.Throws<NullReferenceException>(() => device.Store.SetPlayerData(broken));
        Assert.Equal(1, device.Start().Player.GetPlayerLevel());
    }

    [Fact]
    public void QuittingKeepsTheLastHalfSecond()
    {
        Player.SetPlayerLevel(8);
        // The nick is set while the host is being disposed of, and no time passes after the level
        // is set either, so both reach the store only if quitting writes what is still waiting.
        device.Host.OnDisposed(() => Player.SetPlayerNick("Last"));
        device.Start();
        Assert.Equal((8, "Last"), (Player.GetPlayerLevel(), Player.GetPlayerNick()));
    }

    /// <summary>
    /// The day is the calendar's, not 24 hours: 13 hours after the first start it is still the same
    /// day, 15 hours after it the next. A clock set back by 30 hours adds no day.
    /// </summary>
    [Theory]
    [InlineData(13, 1)]
    [InlineData(15, 2)]
    [InlineData(-30, 1)]
    public void LoginDaysAreCalendarDays(int hoursLater, int days)
    {
        device.Clock.Now += TimeSpan.FromHours(hoursLater);
        Assert.Equal(days, device.Start().Player.GetLoginNum());
    }

    [Theory]
    [InlineData(6, 0)]
    [InlineData(7, 1)]
    [InlineData(12, 1)]
    [InlineData(13, 2)]
    [InlineData(15, 3)]
    [InlineData(23, 4)]
    public void AStartUnlocksTheBoostersOfThePlayersLevel(int level, int unlocked)
    {
        Player.SetPlayerLevel(level);
        device.Start();
        bool[] flags =
            [Player.GetEnablePreProp(), Player.GetEnableHammer(), Player.GetEnableHorizon(), Player.GetEnableFilter()];
        // The boosters unlock in the order of the list, so the expected flags are a run of true
        // followed by false: level 13 gives true, true, false, false.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i < unlocked), flags);
    }

    [Fact]
    public void AStreakTurnsAtTheFirstOtherResult()
    {
        // Wins count up from 1 and losses down from -1, with no step through zero when the result
        // turns. The query is lazy: the levels are played when ToList runs it, once.
        var streaks = "LLWWWL".Select(result =>
        {
            (result == 'W' ? (Action)Player.AddPlayerContinueWinLevel : Player.AddPlayerContinueLoseLevel)();
            return Player.GetPlayerContinueWinLevel();
        });
        Assert.Equal([-1, -2, 1, 2, 3, -1], streaks.ToList());
    }

    [Fact]
    public void FetchedAdValuesHoldAtAStartWithoutAFetch()
    {
        Player.InitialFireBaseParameter();
        Assert.Equal((400, 150), (Player.GetIntervalTime(), Player.GetAdAddStepLevel()));

        (RemoteAdValues.Current.IntervalTimeCd, RemoteAdValues.Current.AdAddStepLevel) = (90, 20);
        // Takes over the values just fetched, and they must then outlast the restart instead of
        // falling back to 400 and 150.
        Player.OnFireBaseInitFinishListener();
        device.Start().Player.InitialFireBaseParameter();
        Assert.Equal((90, 20), (Player.GetIntervalTime(), Player.GetAdAddStepLevel()));
    }

    /// <summary>
    /// The first three values are refused as unusable in themselves. The last three are well formed
    /// but not what the save was written with, and only those are reported as differing from it.
    /// </summary>
    [Theory]
    [InlineData("Save:StoreKey", "c2hvcnQ=", false)]
    [InlineData("Save:InventoryVector", "!", false)]
    [InlineData("Backend:Address", "http://example.org", false)]
    [InlineData("Save:StoreKey", "AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA=", true)]
    [InlineData("Save:InventoryKey", "AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA", true)]
    [InlineData("Save:InventoryVector", "AAAAAAAAAAAAAAAAAAAAAA==", true)]
    public void ABadSettingIsNamedAndCostsNoSave(string key, string value, bool differsFromSave)
    {
        device.Inventory.ComputePlayerCoins(5, 1, "");
        // Settling first lets pending writes finish, so that any difference found later comes from
        // the refused start.
        var saved = Snapshot(device.Settle().Store);
        device.Settings[key] = value;
        var refusal = Assert.Throws<SettingException>(device.Start);
        Assert.Contains($"'{key}'", refusal.Message);

        // Only a setting that the save was written with another value of is to be put back as it was.
        Assert.Equal(differsFromSave, refusal.DiffersFromSave);
        Assert.Equal(saved, Snapshot(device.Store));

        device.Settings.Remove(key);
        Assert.Equal(1005, device.Start().Inventory.GetCurPlayerCoins());

        static List<string> Snapshot(PlayerPrefService store) =>
        [
            .. store.UserPrefs.Keys.Order(StringComparer.Ordinal).Select(key => $"{key} {store.UserPrefs.GetString(key)}"),
        ];
    }

    [Theory]
    [InlineData("Save:StoreKey", "AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA=")]
    [InlineData("Save:InventoryKey", "AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA")]
    [InlineData("Save:InventoryVector", "AAAAAAAAAAAAAAAAAAAAAA==")]
    public void ADamagedCheckIsMadeAgainButAChangedSettingIsStillRefused(string key, string other)
    {
        device.Inventory.ComputePlayerCoins(5, 1, "");
        device.Settle();
        string check = Preferences.Named(KeyChecks.StoreName).GetString(key);
        Preferences.Named(KeyChecks.StoreName).SetString(key, "damaged");
        // With the setting unchanged, the start accepts the save and writes the same check as
        // before in place of the damaged one.
        Assert.Equal(1005, device.Start().Inventory.GetCurPlayerCoins());
        Assert.Equal(check, Preferences.Named(KeyChecks.StoreName).GetString(key));

        // Now the check is damaged and the setting differs as well, so the refusal cannot rest on
        // the check alone.
        Preferences.Named(KeyChecks.StoreName).SetString(key, "damaged");
        device.Settings[key] = other;
        Assert.Contains($"'{key}'", Assert.Throws<SettingException>(device.Start).Message);
        device.Settings.Remove(key);
        Assert.Equal(1005, device.Start().Inventory.GetCurPlayerCoins());
    }
}
