/*
 * Exercises accounts on the server through its client: device logins, saves, bound identities,
 * deletion and the clock. Tests about storage restart the server, and some change the database
 * files through the action they give to Restart. Results are judged by their code: 200 is success,
 * 1001 an unknown user, 1003 an identity the user already holds and 100 an identity that another
 * user holds.
 */
using System.Text.RegularExpressions;
using Mellowpop.Tests;

namespace Mellowpop.Standins.Tests.Server;

public class AccountTests : ServerTest
{
    [Fact]
    public async Task ADeviceGetsOneUserHoweverOftenItAsks()
    {
        // The eight logins overlap, so looking for the device and then adding it in separate steps
        // could make two users. Distinct has to leave one pair of id and data.
        var answers = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Sdk.UserUidLogin("pc", "deviceId", true)));

        var users = answers.Select(answer => answer!.serverUserInfo!);
        var (userId, data) = Assert.Single(users.Select(user => (user.userId, user.data)).Distinct());
        Assert.Matches("^[0-9a-f]{32}$", userId);
        Assert.Equal("{}", data);
        Assert.NotEqual(userId, await Register("laptop"));
        Assert.Equal(200, (await Sdk.UserLogin(userId, false))!.code);
    }

    [Fact]
    public async Task UploadsMergeByPartAndSurviveARestart()
    {
        // The quotes would break a statement or a JSON text put together by joining strings, and
        // the first name has a letter outside ASCII.
        const string Nick = "Zoë \"'); DROP TABLE users; --";
        string userId = await Register("pc");
        Assert.Equal(200, await Save(userId, new { UserNick = Nick, PlayerLevel = 3, AccountID = (string?)null }));
        // Names two parts only: PlayerLevel goes from 3 to 4, LeagueEndTime is added, and the
        // other two stay as the first save left them.
        Assert.Equal(200, await Save(userId, new { PlayerLevel = 4, LeagueEndTime = long.MaxValue }));

        Restart();

        var user = (await Sdk.UserUidLogin("pc", "deviceId", true))!.serverUserInfo!;
        Assert.Equal(userId, user.userId);
        // Values are compared as text, so the largest long must keep each digit, which a double
        // would round. A part saved as null stays as a key with a null value.
        Assert.Equal(
            new Dictionary<string, string?>
            {
                ["UserNick"] = Nick,
                ["PlayerLevel"] = "4",
                ["AccountID"] = null,
                ["LeagueEndTime"] = "9223372036854775807",
            },
            PartsOf(user.data));
    }

    [Fact]
    public async Task AnUploadOlderThanTheSaveThatWroteAPartLeavesThatPartAlone()
    {
        // Both stamps have 18 digits, so they sort the same as text and as numbers.
        const string Older = "638000000000000000", Newer = "638000000010000000";
        string userId = await Register("pc");
        Assert.Equal(200, await Save(userId, new { ChangeDataLastTime = Newer, PlayerLevel = 50, UserNick = "Mo" }));
        Restart();

        // Sent before the newer one, it comes after it, and again; a part that the newer one did not hold is taken.
        for (int i = 0; i < 2; i++)
        {
            // The answer is 200 although the older stamp and level 7 are dropped, so the code does
            // not tell the client that parts were passed over.
            Assert.Equal(200, await Save(userId, new { ChangeDataLastTime = Older, PlayerLevel = 7, UserLife = "5" }));
        }

        Assert.Equal(
            new Dictionary<string, string?>
            {
                ["ChangeDataLastTime"] = Newer,
                ["PlayerLevel"] = "50",
                ["UserNick"] = "Mo",
                ["UserLife"] = "5",
            },
            await Saved(userId));
        // An equal stamp is not older, so level 51 replaces 50.
        Assert.Equal(200, await Save(userId, new { ChangeDataLastTime = Newer, PlayerLevel = 51 }));
        Assert.Equal("51", (await Saved(userId))["PlayerLevel"]);
    }

    [Theory]
    [InlineData("a bit flipped in an early frame", true)]
    [InlineData("its last frame cut short by a kill", false)]
    public async Task ALogWithADamagedFrameBeforeWholeOnesIsSetAsideAndOneCutShortAtItsEndIsNot(
        string damage, bool isSetAside)
    {
        string userId = await Register("pc");
        // Each save is a commit of its own, which gives the log its fifty frames or more and lets
        // a cut at the end cost one level.
        for (int level = 1; level <= 50; level++)
        {
            Assert.Equal(200, await Save(userId, new { PlayerLevel = level }));
        }

        // The files as a kill leaves them: the commits are still in the log, which a clean stop empties.
        string file = Path.Combine(Folder, "backend.db");
        // Both files are read while the server still runs, and the restart writes them back over
        // what its stop left behind.
        var (main, killed) = (File.ReadAllBytes(file), KilledLog.Of(file));
        Assert.True(killed.Frames >= 50, damage);
        // Whole frames follow the damaged frame 2, so a replay that ended there would drop later
        // commits without a word. A cut last frame loses just the commit that was never fully
        // written.
        var log = isSetAside ? killed.WithABitFlippedInThePageOf(2) : killed.WithTheLastFrameCutShort();
        Restart(() =>
        {
            File.WriteAllBytes(file, main);
            File.WriteAllBytes(file + "-wal", log);
        });

        string aside = Path.Combine(Folder, "backend.damaged.db");
        if (isSetAside)
        {
            Assert.Equal(1001, (await Sdk.UserLogin(userId, false))!.code);
            // The log has to be kept along with the main file, byte for byte, because it holds
            // commits that the main file may lack.
            Assert.Equal(main, File.ReadAllBytes(aside));
            Assert.Equal(log, File.ReadAllBytes(aside + "-wal"));
            Assert.Matches(
                $"^The database {Regex.Escape(file)} is damaged \\(The log backend.db-wal is damaged at frame 2 "
                + $".*set aside as {Regex.Escape(aside)}",
                Assert.Single(ServerLog));
        }
        else
        {
            // Level 50 was in the cut frame, so the save before it stands.
            Assert.Equal("49", (await Saved(userId))["PlayerLevel"]);
            Assert.Empty(ServerLog);
            Assert.False(File.Exists(aside));
        }
    }

    [Fact]
    public async Task ADatabaseWithADamagedPageIsSetAsideAndANewOneBegins()
    {
        string userId = await Register("pc");
        // Forty nicks of 900 letters make 36,000 bytes, well past the 12,288 that three pages of
        // 4096 take, so the page damaged below lies inside the file.
        for (int i = 0; i < 40; i++)
        {
            Assert.Equal(200, await Save(await Register($"pc-{i}"), new { UserNick = new string('n', 900) }));
        }

        string file = Path.Combine(Folder, "backend.db");
        byte[] damaged = [];
        Restart(() =>
        {
            // OpenWrite keeps the bytes already there, so only 8192 to 12287, the third page, are
            // replaced. The stream has to be closed before the file is read back for the
            // comparison.
            using (var stream = File.OpenWrite(file))
            {
                // Past the first pages, which say what the file is and hold the schema.
                stream.Position = 4096 * 2;
                stream.Write(Enumerable.Repeat((byte)0x5A, 4096).ToArray());
            }

            damaged = File.ReadAllBytes(file);
        });

        Assert.Equal(1001, (await Sdk.UserLogin(userId, false))!.code);
        // The new database does not know the device, so the same name gets another user.
        Assert.NotEqual(userId, await Register("pc"));
        string aside = Path.Combine(Folder, "backend.damaged.db");
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains(aside, Assert.Single(ServerLog));
    }

    [Fact]
    public async Task BindingATakenIdentityGivesItsOwner()
    {
        var (first, second) = (await Register("pc"), await Register("laptop"));
        await Save(first, new { PlayerLevel = 30 });

        Assert.Equal(200, (await Sdk.UserUidBind(first, "apple", "me"))!.code);
        Assert.Equal(1003, (await Sdk.UserUidBind(first, "apple", "me"))!.code);
        // The provider is part of the identity: "me" is free at one although it is taken at the
        // other.
        Assert.Equal(200, (await Sdk.UserUidBind(second, "facebook", "me"))!.code);
        var taken = await Sdk.UserUidBind(second, "apple", "me");

        Assert.Equal((100, first), (taken!.code, taken.serverUserInfo!.userId));
        Assert.Equal("30", PartsOf(taken.serverUserInfo.data)["PlayerLevel"]);
        // Being shown the owner's data does not move the device, which still leads to the second
        // user.
        Assert.Equal(second, await Register("laptop"));
    }

    [Fact]
    public async Task ADeletedUserIsUnknownEverywhereAndLeavesNothing()
    {
        string userId = await Register("pc");
        await Save(userId, new { PlayerLevel = 999, UserNick = "Gone" });
        await Sdk.UserUidBind(userId, "apple", "me");
        // Its result is kept with the user for good.
        await Sdk.EmailComplete(userId, "1", null, "claim-1");

        Assert.Equal(200, (await Sdk.DeleteUser(userId))!.code);

        // The last call repeats a claim that already has a result; once the user is gone, that
        // result must not be answered either.
        int?[] codes =
        [
            await Save(userId, new { PlayerLevel = 1 }),
            (await Sdk.UserLogin(userId, true))?.code,
            (await Sdk.QueryUserData(userId))?.code,
            (await Sdk.UserUidBind(userId, "apple", "me"))?.code,
            (await Sdk.DeleteUser(userId))?.code,
            (await Sdk.QueryTopInfo(userId, [1]))?.code,
            (await Sdk.Launch(userId, new() { keyList = [8] }))?.code,
            (await Sdk.EmailComplete(userId, "1", null, "claim-1"))?.code,
        ];
        Assert.All(codes, code => Assert.Equal(1001, code));

        // Deletion frees both the device and the identity: the device gets a new user without
        // data, and the identity can be bound again without an old owner coming back.
        string successor = await Register("pc");
        Assert.NotEqual(userId, successor);
        Assert.Empty(await Saved(successor));
        Assert.Equal(200, (await Sdk.UserUidBind(successor, "apple", "me"))!.code);
        var ranking = (await Sdk.QueryTopInfo(successor, [1]))!.topInfoDictionary[1];
        Assert.DoesNotContain(ranking, row => row.topData!.Contains("Gone"));
    }

    [Fact]
    public async Task TheTimeIsTheGivenClocksAndLaunchOffersOnlyTheLeague()
    {
        Clock.Advance(TimeSpan.FromSeconds(90));
        // The test clock starts at 1,700,000,000,000 milliseconds, and 90 seconds add 90,000.
        Assert.Equal(1_700_000_090_000, (await Sdk.QueryServerTime())!.curServerTime);

        var launch = await Sdk.Launch(await Register("pc"), new() { keyList = [3, 6, 4, 8, 6] });
        Assert.Equal((200, ""), (launch!.code, launch.userTeamId));
        // Several keys are asked for, 6 of them twice, and the list still holds one entry.
        Assert.Equal(101, Assert.Single(launch.seniorGroupInfoList!).category);
    }
}
