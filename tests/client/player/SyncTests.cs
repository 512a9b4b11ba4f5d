/*
 * Plays one or two devices against a local server to check when progress is uploaded, restored,
 * joined or given up. A typical test makes progress with Play, then breaks something: the
 * connection, one request, a stored value or the server's memory of the player. It restarts the
 * device and compares Progress. Wiping the device before another start shows what the server
 * holds, since nothing local is left to restore. The server keeps its own clock, apart from the
 * devices'.
 */
using System.Text;
using System.Text.Json;
using Mellowpop.Backend.Records;
using Mellowpop.Standins.Server;

namespace Mellowpop.Client.Tests;

public sealed class SyncTests : IDisposable
{
    private readonly TestClock serverClock = new() { Now = DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_000) };
    private readonly LocalServer server;
    private readonly TestDevice device;

    public SyncTests()
    {
        // The server must run first, since the device is built upon it. The device is left
        // unstarted, so that a test can set its network or clock before the first start.
        server = LocalServer.Start(new(null, TestDevice.Mask, serverClock));
        device = new TestDevice(server);
    }

    private PlayerManager Player => device.Player;

    private (int Level, int Coins) Progress => (Player.GetPlayerLevel(), device.Inventory.GetCurPlayerCoins());

    public void Dispose()
    {
        // The device goes first, while the server it talks to is still there.
        device.Dispose();
        server.Dispose();
    }

    [Fact]
    public void AFirstStartRegistersAndLaterOnesRestoreTheStateEvenFromAWipedStore()
    {
        device.Start();
        string user = Player.GetUserId();
        Assert.True(Player.IsFirstLogin);
        Assert.Equal($"Player-{user[^4..]}", Player.GetPlayerNick());
        Assert.Equal((1, 1000), Progress);
        Assert.Equal(41, PartsOf(device.Network.Uploads.First()).Length);
        Play(device, level: 37, coins: 250);

        // The first start has both the store and the server to draw on, the second only the
        // server, and both must give the same player: 1000 coins at first and 250 won.
        foreach (var start in new Action[] { () => device.Start(), () => device.Wipe().Start() })
        {
            start();
            Assert.Equal((user, false, 2), (Player.GetUserId(), Player.IsFirstLogin, Player.GetPlayerStarNum(36)));
            Assert.Equal((37, 1250), Progress);
            Assert.Empty(device.Log.Errors);
        }
    }

    [Fact]
    public void ABurstOfChangesIsUploadedOnceHalfASecondAfterTheFirst()
    {
        device.Start().Network.Uploads.Clear();
        Player.SetPlayerLevel(2);
        // The half second runs from the first change and later ones do not extend it: at 0.4 the
        // new level is not yet stored, at 0.5 it is. Level 2 was overtaken and is never uploaded.
        device.Host.Run(0.4f);
        Player.SetPlayerNick("Mo");
        Player.SetPlayerLevel(3);
        Assert.NotEqual(3, device.Store.GetPlayerData().playerLevel);

        device.Host.Run(0.1f);
        Assert.Equal(3, device.Store.GetPlayerData().playerLevel);
        string upload = Assert.Single(device.Settle().Network.Uploads);
        Assert.Equal(["PlayerLevel", "UserNick", "ChangeDataLastTime"], PartsOf(upload));
        Assert.Contains("""{"country":"NZ","version":"1.0.0","userData":{"PlayerLevel":3,"UserNick":"Mo",""", upload);
    }

    [Theory]
    [InlineData(Connection.Down)]
    [InlineData(Connection.Slow)]
    public void WithoutTheBackendTheGameStartsAndSavesAndCatchesUpLater(Connection trouble)
    {
        device.Network.Connection = trouble;
        Play(device.Start(), level: 4, coins: 10);
        // The user id is given by the server, so a device that has never reached it plays without
        // one.
        Assert.Equal("", Player.GetUserId());
        Assert.Empty(device.Network.Uploads);

        Restart(Connection.Up);
        Assert.Equal((4, 1010), Progress);

        Restart(trouble);
        Play(device, level: 9, coins: 10);
        Restart(Connection.Up);
        device.Wipe().Start();
        // 1000 + 10 + 10 coins, read after a wipe, so the progress made in the second outage did
        // reach the server too.
        Assert.Equal((9, 1020), Progress);
    }

    [Fact]
    public void AtRegistrationTheServersCopyWins()
    {
        Play(device.Start(), level: 37, coins: 250);
        device.Wipe();
        Restart(Connection.Down);
        // This is a new player's play on a wiped device, 1001 coins at level 2. Registering finds
        // the earlier player of the same device, whose 37 and 1250 replace it and are not added to
        // it.
        Play(device, level: 2, coins: 1);

        Restart(Connection.Up);
        Assert.Equal((37, 1250), Progress);
    }

    [Theory]
    [InlineData("the store's cipher")]
    [InlineData("the record")]
    [InlineData("an amount")]
    public void ADamagedPartStartsOverAloneAndComesBackFromTheServer(string layer)
    {
        Play(device.Start(), level: 37, coins: 250);
        const string key = PlayerPrefService.KEY_KNAPSACKDATA;
        // Written through Store, the text passes the store's own cipher, so the damage lies
        // deeper: in the record, or in one encrypted amount of a record that is otherwise sound.
        // Writing to UserPrefs below goes underneath that cipher.
        device.Store.SetString(key, layer == "an amount"
            ? PlayerKnapasackData.ToKnapasackString(new() { KnapsackMap = { [CryptoPrefs.GetHash("Coin")] = "AAAA" } })
            : "not a record");
        if (layer == "the store's cipher")
        {
            device.Store.UserPrefs.SetString(key, "AAAA");
        }

        string damaged = device.Store.UserPrefs.GetString(key);
        // Only the download is blocked, so the device can find the damage but not yet mend it.
        device.Network.Blocked = "queryUserData";
        device.Start();
        // The damaged part starts at 0 coins, not at the 1000 of a new player, or these would be
        // added to the server's copy later.
        Assert.Equal((37, 0), Progress);
        Assert.Contains(key, Assert.Single(device.Log.Errors));
        var copies = Preferences.Named(PlayerPrefService.DamagedStoreName);
        Assert.Equal(damaged, copies.GetString(Assert.Single(copies.Keys)));
        Play(device, level: 38, coins: 5);

        device.Network.Blocked = null;
        device.Start();
        // The copy's 1250 and the 5 won meanwhile. Had the part been uploaded while it waited, it
        // would have replaced the 1250.
        Assert.Equal((38, 1255), Progress);
        Play(device, level: 39, coins: 50);
        device.Wipe().Start();
        Assert.Equal((39, 1305), Progress);
    }

    // A part began again from nothing, so all that it holds when the server's copy comes was earned since: amounts
    // join those of the copy, and progress, deadlines and what is owed stay where the device is ahead.
    [Theory]
    [InlineData(PlayerPrefService.KEY_PLAYERLEVEL)]
    [InlineData(PlayerPrefService.KEY_LEVELWINSCORE)]
    [InlineData(PlayerPrefService.KEY_LIFEDATA)]
    [InlineData(PlayerPrefService.KEY_KNAPSACKDATA)]
    [InlineData(PlayerPrefService.KEY_KNAPSACKDATA, PlayerPrefService.KEY_USERLOGINDATA)]
    public void WhatADamagedPartEarnedWhileTheServerWasOutOfReachIsKeptWhenItsCopyComesBack(params string[] keys)
    {
        Play(device.Start(), level: 37, coins: 250);
        Earn(device, boosters: 3, minutes: 10);
        foreach (string key in keys)
        {
            device.Store.UserPrefs.SetString(key, "AAAA");
        }

        // Twenty minutes outlast the ten of the first free use, so the deadline found at the end
        // can only be the one set after the damage.
        device.Network.Blocked = "queryUserData";
        device.Start().Pass(20 * 60);
        Play(device, level: 38, coins: 5);
        Earn(device, boosters: 1, minutes: 60);
        device.Lives.ChangeLifeToInifiteState(60 * 60, 38, "gift");
        // Taken straight after the gifts of an hour; the checks below need the clock to stand
        // still between those and this line.
        var until = device.Clock.Now.DateTime.AddHours(1);

        device.Network.Blocked = null;
        foreach (var start in new Action[] { () => device.Start(), () => device.Wipe().Start() })
        {
            start();
            Assert.Equal((38, 2, 2, 1255), (Player.GetPlayerLevel(), Player.GetPlayerStarNum(36),
                Player.GetPlayerStarNum(37), device.Inventory.GetCurPlayerCoins()));
            // Boosters add up, 3 + 1 = 4. Deadlines do not: the later one stays. The rewards owed
            // from before and after the damage both remain, under ids 1 and 2.
            Assert.Equal((4, until, until, "1 2"), (device.Inventory.GetPropCountByItemType(KnapsackItemType.PreBomb),
                device.Inventory.GetInfiniteBufCountdown(KnapsackItemType.PreBomb)!.ActivityEndDateTime,
                device.Lives.LifeInifiteNextDate, string.Join(' ', Player.GetOwedRewards().Select(owed => owed.id))));
        }
    }

    // An event's record joins the copy's where both are of the same season: here the month's pass, whose stars the
    // device collected while its part waited for the server, on top of the copy's tasks and claims.
    [Fact]
    public void WhatADamagedEventPartCollectedWhileTheServerWasOutOfReachIsKeptWhenItsCopyComesBack()
    {
        device.Start();
        var month = device.Clock.Now.DateTime;
        device.Host.Invoke(() =>
        {
            Player.SetLastCollectTimeInPraloPass(month);
            Player.SetUnlockTaskIndexInPraloPass(2);
            Player.SetUnlockFreeRewardInPraloPass(1, true);
        });
        device.Settle();
        device.Store.UserPrefs.SetString(PlayerPrefService.KEY_PRALOPASSDATA, "AAAA");
        device.Network.Blocked = "queryUserData";
        device.Start().Pass(60);
        device.Host.Invoke(() =>
        {
            Player.SetLastCollectTimeInPraloPass(device.Clock.Now.DateTime);
            Player.SetCollectStarNumInPraloPass(3);
            Player.SetUnlockFreeRewardInPraloPass(2, true);
        });
        device.Settle();

        device.Network.Blocked = null;
        foreach (var start in new Action[] { () => device.Start(), () => device.Wipe().Start() })
        {
            start();
            // The 2 tasks and the first claim come from the copy, the 3 stars and the second claim
            // from the device.
            Assert.Equal((2, 3, true, true), (Player.GetUnlockTaskIndexInPraloPass(),
                Player.GetCollectStarNumInPraloPass(), Player.GetIsUnlockFreeRewardInPraloPass(1),
                Player.GetIsUnlockFreeRewardInPraloPass(2)));
        }
    }

    // Without its user id the device registers again and finds its player, whose copy on the server lacks what was
    // played out of its reach: that copy makes good only what could not be read. The same holds for the player's
    // save signed in to their own social account.
    [Theory]
    [InlineData(PlayerPrefService.KEY_USERID, false, 1255)]
    [InlineData(PlayerPrefService.KEY_USERID, true, 1255)]
    [InlineData(PlayerPrefService.KEY_KNAPSACKDATA, false, 1250)]
    [InlineData(PlayerPrefService.KEY_KNAPSACKDATA, true, 1250)]
    public void ALostUserIdIsFoundAgainWithoutTakingBackWhatWasPlayedOutOfTheServersReach(
        string alsoLost, bool signedIn, int coins)
    {
        Play(device.Start(), level: 37, coins: 250);
        string user = Player.GetUserId();
        if (signedIn)
        {
            SignIn(device);
        }

        Restart(Connection.Down);
        Play(device, level: 38, coins: 5);
        // Where alsoLost is the user id itself, Distinct leaves one key to damage and the 5 coins
        // won offline survive. With the inventory lost as well, the server's 1250 takes its place,
        // while the level stays at 38.
        foreach (string key in new[] { PlayerPrefService.KEY_USERID, alsoLost }.Distinct())
        {
            device.Store.UserPrefs.SetString(key, "AAAA");
        }

        Restart(Connection.Up);

        Assert.Equal((user, signedIn, (38, coins)), (Player.GetUserId(), Player.IsAccountLogn, Progress));
        device.Wipe().Start();
        Assert.Equal((user, (38, coins)), (Player.GetUserId(), Progress));
    }

    // The device's registration finds its own player, not the account signed in to: that save is not made theirs.
    // The two players first started at different times, as any two do.
    [Fact]
    public void AnotherAccountsSaveThatLostItsUserIdGivesWayToTheDevicesPlayer()
    {
        using var other = AnotherAccount();
        device.Clock.Now += TimeSpan.FromMinutes(5);
        Play(device.Start(), level: 37, coins: 250);
        string user = Player.GetUserId();
        SignIn(device);
        device.Store.UserPrefs.SetString(PlayerPrefService.KEY_USERID, "AAAA");

        device.Start();

        Assert.Equal((user, (37, 1250)), (Player.GetUserId(), Progress));
    }

    /// <summary>
    /// An upload stamped an hour earlier than the one before must not be taken for an old one and
    /// dropped.
    /// </summary>
    [Fact]
    public void AChangeMadeAfterTheClockWentBackStillReachesTheServer()
    {
        Play(device.Start(), level: 50, coins: 0);
        device.Clock.Now -= TimeSpan.FromHours(1);
        Play(device, level: 51, coins: 0);

        Assert.Equal("51", ServersCopy(Player.GetUserId())!["PlayerLevel"]);
    }

    [Theory]
    [InlineData("has it", SaveDamageOutcome.Restored, 1250)]
    [InlineData("is out of reach", SaveDamageOutcome.AwaitingServer, 0)]
    [InlineData("has lost the player", SaveDamageOutcome.StartedAfresh, 0)]
    public void ADamagedPartIsToldByNameWithWhatBecameOfItAndTheStoreIsCopiedAsItWas(
        string server, SaveDamageOutcome outcome, int coins)
    {
        Play(device.Start(), level: 37, coins: 250);
        device.Store.SetString(PlayerPrefService.KEY_KNAPSACKDATA, "not a record");
        // Read back from beneath the cipher, since this is the text that the copy of the store
        // must contain.
        string damaged = device.Store.UserPrefs.GetString(PlayerPrefService.KEY_KNAPSACKDATA);
        if (server == "is out of reach")
        {
            device.Network.Blocked = "queryUserData";
        }
        else if (server == "has lost the player")
        {
            // The player is deleted straight at the backend, so the device learns of it only at
            // its next start.
            Assert.Equal(200, device.Ask<Res_UserDelete?>(done => Forget(Player.GetUserId(), done))?.code);
        }

        device.Start();

        var told = Assert.Single(device.Damage);
        var expected = (outcome, nameof(UserDataType.UserKnapasack), "preferences.damaged.db");
        Assert.Equal(expected, (told.Outcome, string.Join(' ', told.Parts), told.Copy));
        Assert.Equal((37, coins), Progress);
        // The copy is a binary file. Reading it as ASCII turns other bytes into question marks but
        // leaves the stored text searchable.
        string copy = Encoding.ASCII.GetString(File.ReadAllBytes(Path.Combine(device.Folder, told.Copy)));
        Assert.Contains(damaged, copy, StringComparison.Ordinal);

        // What has started afresh is the server's copy too, and is no more held back from it.
        device.Network.Blocked = null;
        device.Wipe().Start();
        // While the server was out of reach its copy was left alone and still holds 1250. In the
        // case that started afresh, the 0 coins have been uploaded as the player's state.
        Assert.Equal((37, outcome == SaveDamageOutcome.AwaitingServer ? 1250 : coins), Progress);
    }

    [Theory]
    [InlineData("at the next start")]
    [InlineData("during play")]
    public void AServerThatForgetsThePlayerGetsTheWholeLocalStateBack(string when)
    {
        Play(device.Start(), level: 37, coins: 250);
        string forgotten = Player.GetUserId();
        device.Host.Invoke(() => Player.AddUnansweredRequest(
            new() { kind = "team.give", userId = forgotten, subject = "1", key = "k", made = Time.UtcNow }));
        // Without the restart below, the device finds out only when the changes made by Play are
        // sent.
        Assert.True(device.Ask<Res_UserDelete?>(done => Forget(forgotten, done))?.code == 200);
        if (when == "at the next start")
        {
            device.Start();
        }

        Play(device, level: 38, coins: 5);

        string user = Player.GetUserId();
        Assert.NotEqual(forgotten, user);
        Assert.Equal((38, 1255), Progress);
        Assert.Equal("38", ServersCopy(user)!["PlayerLevel"]);

        // The id is the credential: the log tells the two users apart without holding either.
        string[] lines = [.. device.Log.Lines];
        Assert.DoesNotContain(lines, line => line.Contains(forgotten) || line.Contains(user));
        Assert.Contains(lines, line => line.Contains($"does not know the user {UserTag.Of(forgotten)}"));
        Assert.Contains(lines, line => line.Contains($"registered again as {UserTag.Of(user)}"));

        // What the forgotten player asked of the server is sent no more, and leaves the save.
        Assert.Empty(device.Store.ReadUnansweredRequests());
        device.Wipe().Start();
        Assert.Equal((user, (38, 1255)), (Player.GetUserId(), Progress));
    }

    [Fact]
    public void AnUnreadableDownloadIsNotAppliedAndNotOverwritten()
    {
        Play(device.Start(), level: 37, coins: 250);
        string user = Player.GetUserId();
        // Puts a bare number where the server keeps the record of lives. The later Settle lets the
        // request arrive before the wipe.
        device.Host.Invoke(() => device.Http.SetActivityCollectData(user, nameof(UserDataType.UserLife), 7));

        Play(device.Settle().Wipe().Start(), level: 2, coins: 0);

        // One bad part stops the whole download. The device goes on as a new player without a user
        // id, and so cannot upload over the good parts, as the level of 37 on the server shows.
        Assert.Equal(("", (2, 1000)), (Player.GetUserId(), Progress));
        Assert.Single(device.Log.Errors);
        Assert.Single(Preferences.Named(PlayerPrefService.DamagedStoreName).Keys);
        Assert.Equal("37", ServersCopy(user)!["PlayerLevel"]);
    }

    [Fact]
    public void SigningInToAnotherPlayersAccountReplacesEverythingAndSigningOutComesBack()
    {
        using var other = new TestDevice(server, "device-2");
        Play(other.Start(), level: 50, coins: 500);
        string owner = other.Player.GetUserId();
        other.Lives.ChangeLifeNum(-3, 1, "");
        // Kept for comparison: the deadline for the next life must travel with the account. The
        // five minutes added below are less than the 720 seconds that a life takes, so the count
        // is still 2.
        var nextLife = other.Lives.LifeRecoveryNextDate;
        SignIn(other);
        Assert.Equal(owner, other.Player.GetUserId());
        other.Quit();

        device.Clock.Now += TimeSpan.FromMinutes(5);
        Play(device.Start(), level: 5, coins: 5);
        string hashed = device.Http.EncryUserId;
        // A prepared bonus and a level still unsaved when the switch begins. The bonus must not
        // pass into the other account, and the level must be there after signing out.
        device.Inventory.AddPreKnapsackItem(KnapsackItemType.Coin, 100, 5, "bonus");
        Player.SetPlayerLevel(6);
        SignIn(device);

        Assert.Equal((50, 1500), Progress);
        Assert.Equal(ZoduzOdivUtil.GetMD5Str(owner), device.Http.EncryUserId);
        Assert.Null(device.Inventory.GetPreKnapsackItem(KnapsackItemType.Coin));
        Assert.Equal((2, nextLife), (device.Lives.Life, device.Lives.LifeRecoveryNextDate));

        // The restart puts signing out in a later run, so the device's own player has to come back
        // from what was saved, not from memory.
        device.Start().Host.Invoke(Player.ChangeToDistinctData);
        device.WaitFor(() => !Player.IsAccountLogn);
        Assert.Equal(((6, 1005), hashed), (Progress, device.Http.EncryUserId));
    }

    [Theory]
    [InlineData("its own account")]
    [InlineData("another player's")]
    public void SigningOutKeepsWhatWasPlayedWhileTheServerWasOutOfReach(string signedInTo)
    {
        using var other = new TestDevice(server, "device-2");
        if (signedInTo == "another player's")
        {
            Play(other.Start(), level: 50, coins: 500);
            SignIn(other);
            other.Quit();
        }

        Play(device.Start(), level: 37, coins: 250);
        if (signedInTo == "its own account")
        {
            SignIn(device);
        }

        // The order of the two cases differs: the device's own account is signed in to before the
        // outage, the other player's after it. Either way the 50 coins won offline are not yet on
        // the server when the switch begins.
        device.Network.Connection = Connection.Down;
        Play(device, level: 38, coins: 50);
        device.Network.Connection = Connection.Up;
        if (signedInTo == "another player's")
        {
            SignIn(device);
            Assert.Equal((50, 1500), Progress);
        }

        device.Host.Invoke(Player.ChangeToDistinctData);
        device.WaitFor(() => !Player.IsAccountLogn);
        device.Settle();
        Assert.Equal((38, 1300), Progress);
    }

    // What the device leaves for another account's save is gone from it, so it must be on the server first: a switch
    // whose upload fails does not happen, nor one after coins won while it was on its way failed to go up, and a kill
    // after it finds the device's player as they were.
    [Theory]
    [InlineData(false, 1300)]
    [InlineData(true, 1305)]
    public void SigningInToAnotherAccountWaitsUntilTheServerHoldsWhatWasPlayedOutOfItsReach(
        bool winsOnTheWay, int coins)
    {
        using var other = AnotherAccount();
        Play(device.Start(), level: 37, coins: 250);
        device.Network.Connection = Connection.Down;
        Play(device, level: 38, coins: 50);
        device.Network.Connection = Connection.Up;
        const string upload = "userSaveData";
        device.Network.Blocked = winsOnTheWay ? null : upload;
        // Blocking makes the upload fail at once, while holding it keeps it on its way so that
        // coins can be won in between.
        device.Network.Held = winsOnTheWay ? upload : null;

        device.Host.Invoke(() => Player.ChangeToAccountData(new() { account_id = "social-1" }));
        if (winsOnTheWay)
        {
            device.WaitFor(() => device.Network.Waiting == 1);
            // Set while the first upload is held: that one may still arrive, but the one carrying
            // the 5 new coins fails, and this alone must stop the switch.
            device.Network.Blocked = upload;
            device.Inventory.ComputePlayerCoins(5, 38, "win");
            device.Host.Step();
            device.Network.Release();
        }

        device.Settle().Start();
        // Neither case has signed in, and after the restart the device's player has all that was
        // won: 1250 + 50, and 5 more in the second case.
        Assert.Equal((false, (38, coins)), (Player.IsAccountLogn, Progress));
        device.Network.Blocked = null;
        SignIn(device.Start());
        Assert.Equal((50, 1500), Progress);
        device.Host.Invoke(Player.ChangeToDistinctData);
        device.WaitFor(() => !Player.IsAccountLogn);
        // The wipe leaves only the server's copy, so this shows that the switch, once it went
        // through, had uploaded everything first.
        device.Settle().Wipe().Start();
        Assert.Equal((38, coins), Progress);
    }

    [Fact]
    public void ADeletionCountsOnlyWhenTheBackendConfirmsIt()
    {
        Play(device.Start(), level: 37, coins: 250);
        string user = Player.GetUserId();
        // Set so that the check after the deletion can show that this choice is reset with the
        // player.
        device.Http.SetUseLocalTime(true);

        device.Network.Connection = Connection.Down;
        // With no answer from the backend the deletion reports failure and the local save stays.
        Assert.False(device.Ask<bool>(Player.ClearPlayerData));
        Assert.Equal(37, device.Store.GetPlayerData().playerLevel);

        device.Network.Connection = Connection.Up;
        Assert.True(device.Ask<bool>(Player.ClearPlayerData));
        Assert.False(device.Http.GetUseLocalTime());
        device.Start();
        Assert.Equal((1, 1000), Progress);
        Assert.NotEqual(user, Player.GetUserId());
    }

    [Fact]
    public void ThePlayerFindsTheirOwnRowInTheRanking()
    {
        // A letter beyond ASCII, quotes and a plus sign must pass through the request and the
        // ranking unchanged.
        device.Start().Player.SetPlayerNick("Mö \"+\"");
        Play(device, level: 170, coins: 0);

        var top = device.Ask<List<RankingPlayerInfo>?>(
            done => device.Http.RequestRankingData(Player.GetUserId(), done));

        // Rows carry the hashed user id, so players find their own by comparing EncryUserId, not
        // the plain id.
        Assert.Equal((device.Http.EncryUserId, "Mö \"+\"", 170), (top![0].userId, top[0].nick, top[0].playLevel));
    }

    [Fact]
    public void TheServerClockIsRetriedEveryMinuteAndThenFollowsRealTime()
    {
        Restart(Connection.Down);
        int heard = 0;
        device.Http.ServerTimeChanged.AddListener("league", _ => heard++);
        // Adding a second listener under the same name does not make two: the event is heard once
        // in all.
        device.Http.ServerTimeChanged.AddListener("league", _ => heard++);
        device.Network.Connection = Connection.Up;
        device.Host.Run(50);
        Assert.Equal(0, device.Settle().Http.ServerNowTimeUtc_8.Ticks);

        device.WaitFor(() => heard > 0);
        device.Pass(90);

        // The server's clock stands at 22:13:20 UTC. The value lies eight hours behind UTC,
        // 14:13:20, and the 90 seconds passed since make it 14:14:50, so it runs on without asking
        // the server again.
        Assert.Equal((1, new DateTime(2023, 11, 14, 14, 14, 50)), (heard, device.Http.ServerNowTimeUtc_8));
    }

    /// <summary>
    /// Sets the level outright, gives the level before it two stars and adds the coins to those
    /// held. Settling at the end lets the upload finish, or fail, before the test goes on.
    /// </summary>
    private static void Play(TestDevice on, int level, int coins)
    {
        on.Player.SetPlayerLevel(level);
        on.Player.SetPlayerStarNum(level - 1, 2);
        on.Inventory.ComputePlayerCoins(coins, level, "win");
        on.Settle();
    }

    /// <summary>Boosters, their free use for some minutes, and a reward owed.</summary>
    private static void Earn(TestDevice on, int boosters, int minutes)
    {
        on.Inventory.ComputePlayerPropNum(KnapsackItemType.PreBomb, boosters, 1, "win");
        on.Inventory.AddInfiniteBufTime(KnapsackItemType.PreBomb, minutes * 60);
        // The reward is given no id here; it gets one when it is added, which lets a test tell
        // earlier rewards from later ones.
        on.Player.AddOwedReward(new() { items = [1], nums = [boosters] });
        on.Settle();
    }

    /// <summary>
    /// The account id is the same for every device, so a second device that signs in reaches the
    /// save of the first. The wait is needed because the switch ends some time after it is asked
    /// for.
    /// </summary>
    private static void SignIn(TestDevice on)
    {
        on.Host.Invoke(() => on.Player.ChangeToAccountData(new() { account_id = "social-1" }));
        on.WaitFor(() => on.Player.IsAccountLogn);
        on.Settle();
    }

    private static string[] PartsOf(string upload)
    {
        int start = upload.IndexOf("{\"country\"", StringComparison.Ordinal);
        // The first "}}" is taken as the end of userData and of the envelope around it, so
        // userData must come last and nothing within it may hold that pair.
        int end = upload.IndexOf("}}", start, StringComparison.Ordinal) + 2;
        using var envelope = JsonDocument.Parse(upload[start..end]);
        // The names are copied into an array before the document is disposed of, in the order in
        // which they were sent.
        return [.. envelope.RootElement.GetProperty("userData").EnumerateObject().Select(part => part.Name)];
    }

    /// <summary>Another device's player, at level 50 with 1500 coins, signed in to the social account.</summary>
    private TestDevice AnotherAccount()
    {
        var other = new TestDevice(server, "device-2");
        Play(other.Start(), level: 50, coins: 500);
        SignIn(other);
        // Quitting ends its play, so the account stays at these numbers. The caller owns the
        // device and disposes of it.
        other.Quit();
        return other;
    }

    /// <summary>
    /// The connection is set before the start, because the start itself already talks to the
    /// server.
    /// </summary>
    private void Restart(Connection connection)
    {
        device.Network.Connection = connection;
        device.Start();
    }

    /// <summary>
    /// Returns nothing, so that it fits the callback form that device.Ask waits on; the answer
    /// arrives through done.
    /// </summary>
    private async void Forget(string user, Action<Res_UserDelete?> done) =>
        done(await device.Http.Backend.DeleteUser(user));

    /// <summary>
    /// Asks the server afresh for its parts, by name and as text. It may answer null, so callers
    /// that expect a player say so with "!".
    /// </summary>
    private Dictionary<string, string>? ServersCopy(string user) =>
        device.Ask<Dictionary<string, string>?>(done => device.Http.GetPlayerData(user, (_, map) => done(map)));
}
