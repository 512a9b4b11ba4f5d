/*
 * Checks groups that run for a fixed window: category 0 is the star rank, 1 the sky race and 2 the
 * space mission. A test sets the clock, registers players, enters them through Join and reads the
 * lanes through Members, looking players up by Key. Windows are sent in Unix milliseconds, while
 * the finish times of races are ticks in the server's local time. Code 1019 answers a window that
 * is closed or not the server's, 1018 a player outside the group and 1002 a group not found in
 * that category.
 */
using System.Text.Json;
using Mellowpop.Backend.Records;

namespace Mellowpop.Standins.Tests.Server;

public class GroupTests : ServerTest
{
    // Week 1 of 2027 is odd: its weekend is the sky race's, the next one the space mission's. The server's clock
    // runs eight hours behind UTC, so its Friday begins at 08:00 UTC.
    private static readonly DateTimeOffset SkyFriday = new(2027, 1, 1, 8, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset SpaceFriday = SkyFriday.AddDays(7);
    private static readonly TimeSpan Weekend = TimeSpan.FromDays(3);

    [Fact]
    public async Task ASkyRaceGroupHasSixLanesWhoseRivalsRunToFifteenAndStopAtTheEnd()
    {
        Clock.SetUtcNow(SkyFriday.AddHours(1));
        string userId = await Register("pc");
        await Save(userId, new { UserNick = "Me", UserHead = "3" });

        var joined = await Join(userId, 1, SkyFriday, Weekend);

        Assert.Equal(200, joined.code);
        var first = Members(joined);
        Assert.Equal(6, first.Count);
        // The record sent by Join has neither nick nor head, so the server takes both from the
        // player's earlier save.
        Assert.Equal(("Me", "3", 0), (first[Key(userId)].Nick, first[Key(userId)].Head, first[Key(userId)].Steps));
        Assert.Distinct(first.Values.Select(member => member.Nick));
        Clock.Advance(TimeSpan.FromHours(20));
        var later = Members((await Sdk.GroupQuery(joined.groupId, 1))!);
        Assert.Equal(first.Keys, later.Keys);
        Assert.Contains(later.Values, member => member.Steps > 0);
        // Time may move a rival forward but never back, and the lanes stay the same.
        Assert.All(later.Keys, key => Assert.True(later[key].Steps >= first[key].Steps));

        // The state at the exact end is compared as JSON with the one 30 days and a restart later,
        // so rivals must stop at the end and come back unchanged from storage.
        Clock.SetUtcNow(SkyFriday + Weekend);
        var atEnd = JsonSerializer.Serialize((await Sdk.GroupQuery(joined.groupId, 1))!.memberInfoDict);
        Clock.Advance(TimeSpan.FromDays(30));
        Restart();
        var longAfter = await Sdk.GroupQuery(joined.groupId, 1);
        Assert.Equal(atEnd, JsonSerializer.Serialize(longAfter!.memberInfoDict));

        var rivals = Members(longAfter).Values.Where(member => member.Nick != "Me").ToList();
        Assert.All(rivals, rival => Assert.InRange(rival.Steps, 0, 15));
        // A finish time and the fifteenth step go together: a rival with 15 steps has a timer
        // above 0, one with 14 has not.
        Assert.All(rivals, rival => Assert.Equal(rival.Steps == 15, rival.Timer > 0));
        // 08:00 UTC is midnight at eight hours behind, so the allowed finish times start at the
        // server's Friday midnight and span three days.
        long startTicks = SkyFriday.ToOffset(TimeSpan.FromHours(-8)).DateTime.Ticks;
        Assert.All(rivals.Where(rival => rival.Timer > 0),
            rival => Assert.InRange(rival.Timer, startTicks, startTicks + Weekend.Ticks));
    }

    /// <summary>
    /// Higher levels have fewer lanes and a longer way: level 0 has six lanes and 3 steps, level 2
    /// four lanes and 7. The lanes include the player's own.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 3)]
    [InlineData(1, 5, 5)]
    [InlineData(2, 4, 7)]
    public async Task ASpaceMissionGroupHasALaneForEveryMemberAndItsLevelsTarget(int level, int lanes, int target)
    {
        Clock.SetUtcNow(SpaceFriday.AddMinutes(5));
        string userId = await Register("pc");

        var joined = await Join(userId, 2, SpaceFriday, Weekend, level);
        Clock.SetUtcNow(SpaceFriday + Weekend);
        var members = Members((await Sdk.GroupQuery(joined.groupId, 2))!);

        Assert.Equal((200, level, lanes), (joined.code, joined.level, members.Count));
        Assert.All(members.Values, member => Assert.InRange(member.Steps, 0, target));
        // The player saved no progress and stays at 0 steps, so whoever reached the target is a
        // rival.
        Assert.Contains(members.Values, member => member.Steps == target && member.Timer > 0);
    }

    [Fact]
    public async Task EveryRaceJoinMakesANewGroupAndAJoinOutsideTheServersWeekendIsRefused()
    {
        // One hour too early, the right window is refused; two days into the weekend the same
        // request is accepted.
        Clock.SetUtcNow(SkyFriday.AddHours(-1));
        string userId = await Register("pc");
        Assert.Equal(1019, (await Join(userId, 1, SkyFriday, Weekend)).code);
        Clock.SetUtcNow(SkyFriday.AddDays(2));

        var (first, second) = (await Join(userId, 1, SkyFriday, Weekend), await Join(userId, 1, SkyFriday, Weekend));
        Assert.NotEqual(first.groupId, second.groupId);
        Assert.Equal(1002, (await Sdk.GroupQuery("no such group", 1))!.code);
        // The group exists, but only under the category it was joined in.
        Assert.Equal(1002, (await Sdk.GroupQuery(first.groupId, 2))!.code);

        // The other race's weekend, a window in ticks and a window one week off.
        Assert.Equal(1019, (await Join(userId, 2, SkyFriday, Weekend)).code);
        long ticks = SkyFriday.UtcDateTime.Ticks;
        Assert.Equal(1019, (await Sdk.GroupJoin(Params(userId, 1, ticks, ticks + Weekend.Ticks, 0)))!.code);
        Assert.Equal(1019, (await Join(userId, 1, SkyFriday.AddDays(7), Weekend)).code);
    }

    /// <summary>
    /// With the first Friday of 2027 in week 1, the last one of that year is in week 53, which is
    /// odd and so the sky race's. The Sunday after it lies in the new year and still goes by its
    /// Friday; the next Friday is the space mission's.
    /// </summary>
    [Theory]
    [InlineData("2027-12-31T08:00:00Z", 1, 0)]
    [InlineData("2028-01-02T20:00:00Z", 1, 2)]
    [InlineData("2028-01-07T08:00:00Z", 2, 0)]
    [InlineData("2026-12-27T07:59:59Z", 2, 1)]
    public async Task AWeekendTakesTheWeekNumberOfItsFridayOverNewYear(string now, int race, int daysSinceFriday)
    {
        var time = DateTimeOffset.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        Clock.SetUtcNow(time);
        // Shifts the time to the server's day before counting back. In the last case 07:59:59 UTC
        // on Sunday is 23:59:59 on Saturday there, so one day back gives Friday.
        var friday = new DateTimeOffset(time.AddHours(-8).Date.AddDays(-daysSinceFriday), TimeSpan.FromHours(-8));

        string userId = await Register("pc");

        Assert.Equal(200, (await Join(userId, race, friday, Weekend)).code);
        // 3 - race swaps 1 and 2, so the same weekend has to refuse the other race.
        Assert.Equal(1019, (await Join(userId, 3 - race, friday, Weekend)).code);
    }

    [Fact]
    public async Task APlayerWritesOnlyTheirOwnRecordAndOnlyWhileTheWindowIsOpen()
    {
        Clock.SetUtcNow(SkyFriday.AddHours(1));
        var (player, other) = (await Register("pc"), await Register("laptop"));
        var group = (await Join(player, 1, SkyFriday, Weekend)).groupId;
        string record = """{"lvNum":4,"timer":0,"teamName":null,"goldPass":false}""";

        Assert.Equal(200, (await Sdk.GroupSaveData(player, group, record, 1))!.code);
        Assert.Equal(1018, (await Sdk.GroupSaveData(other, group, record, 1))!.code);
        Assert.Equal(1002, (await Sdk.GroupSaveData(player, group, record, 2))!.code);
        Assert.Equal(1001, (await Sdk.GroupSaveData("nobody", group, record, 1))!.code);
        // Text that is not JSON and JSON that is not an object both leave the call without an
        // answer, not with a code.
        Assert.Null(await Sdk.GroupSaveData(player, group, "lvNum=9", 1));
        Assert.Null(await Sdk.GroupSaveData(player, group, "[9]", 1));
        Clock.SetUtcNow(SkyFriday + Weekend);
        // The record's only 4 is its lvNum, so this sends 9 steps. The query below must still find
        // 4, because the window closed at this very instant.
        Assert.Equal(1019, (await Sdk.GroupSaveData(player, group, record.Replace("4", "9"), 1))!.code);

        var own = Members((await Sdk.GroupQuery(group, 1))!)[Key(player)];
        Assert.Equal(4, own.Steps);
        // None of the refused calls, malformed ones included, may write to the server's log.
        Assert.Empty(ServerLog);
    }

    [Fact]
    public async Task TheStarRankKeepsAWindowsPlayersTogetherAmongMoreThanTenWhoseStarsGrow()
    {
        var start = new DateTimeOffset(2027, 1, 4, 8, 0, 0, TimeSpan.Zero);
        // The window ends one second short of four days, and the server compares the end as well
        // as the start.
        var length = TimeSpan.FromDays(4) - TimeSpan.FromSeconds(1);
        Clock.SetUtcNow(start.AddHours(6));
        var (player, friend) = (await Register("pc"), await Register("laptop"));

        var mine = await Join(player, 0, start, length);
        // Joining the star rank again returns to the same group and stores the new record, so 0
        // stars become 6. A second race join would open another group.
        var again = await Join(player, 0, start, length, record: """{"starNum":6,"timer":1,"goldNameTime":0}""");
        var theirs = await Join(friend, 0, start, length);

        Assert.Equal((mine.groupId, mine.groupId), (again.groupId, theirs.groupId));
        var members = Members(theirs);
        // Two of the members are the registered players, which leaves at least ten rivals.
        Assert.InRange(members.Count, 12, 20);
        Assert.Equal(6, members[Key(player)].Steps);
        Assert.Equal(1019, (await Join(player, 0, start.AddDays(-7), length)).code);
        Clock.Advance(TimeSpan.FromDays(2));
        var later = Members((await Sdk.GroupQuery(mine.groupId, 0))!);
        long now = Clock.GetUtcNow().ToUnixTimeMilliseconds();
        // The two players are left out because their records hold what they sent: a timer of 1
        // would fall outside the range checked below.
        var rivals = later.Where(member => member.Key != Key(player) && member.Key != Key(friend)).ToList();
        Assert.All(rivals, rival => Assert.True(rival.Value.Steps >= members[rival.Key].Steps));
        // Star rank timers are Unix milliseconds, not ticks, and may not lie ahead of the server's
        // clock.
        Assert.All(rivals, rival => Assert.InRange(rival.Value.Timer, start.ToUnixTimeMilliseconds(), now));
        Assert.True(rivals.Select(rival => rival.Value.Steps).Distinct().Count() > 5);
        // Finds the group by the user and the window, without a group id.
        var found = await Sdk.GroupQueryByCode(new()
        {
            userId = friend,
            startTime = start.ToUnixTimeMilliseconds(),
            endTime = (start + length).ToUnixTimeMilliseconds(),
        });
        Assert.Equal(mine.groupId, found!.groupId);
    }

    // A driven game must meet the same rivals on every run of its seed; a player's ids are credentials, never guessed.
    [Fact]
    public async Task WithASeedTheServerDrawsTheSameIdsAndRivalsOnEveryRunAndWithoutOneNeverTheSame()
    {
        var first = await Draw(seed: 7);
        Assert.Equal(first, await Draw(seed: 7));
        Assert.NotEqual(first, await Draw(seed: 8));
        Assert.NotEqual(await Draw(seed: null), await Draw(seed: null));

        async Task<string> Draw(int? seed)
        {
            // Set before the restart, so that the server starting there draws from it.
            Seed = seed;
            // Each draw begins with an empty folder, so equal results come from the seed and not
            // from groups stored by the draw before.
            Restart(() => Array.ForEach(Directory.GetFiles(Folder), File.Delete));
            // Rivals' steps depend on the time, so each draw has to join at the same instant.
            Clock.SetUtcNow(SkyFriday.AddHours(1));
            string userId = await Register("pc");
            var joined = await Join(userId, 1, SkyFriday, Weekend);
            // Sorted by key, so the text does not depend on the order of the dictionary.
            return $"{userId} {joined.groupId} {string.Join(' ', Members(joined).OrderBy(member => member.Key))}";
        }
    }

    /// <summary>
    /// Members are listed under the MD5 of their user id in lower-case hex, not under the id
    /// itself, so a test has to work out the key to find a player.
    /// </summary>
    private static string Key(string userId) => Convert.ToHexStringLower(
        System.Security.Cryptography.MD5.HashData(System.Text.Encoding.ASCII.GetBytes(userId)));

    /// <summary>Steps are wins or stars; the timer is a race's finish in ticks or the star rank's last upload.</summary>
    private static Dictionary<string, (string Nick, string Head, int Steps, long Timer)> Members(Res_GroupInfo group) =>
        group.memberInfoDict!.ToDictionary(member => member.Key, member =>
        {
            // The values are taken out before the document is disposed, as its elements cannot be
            // read afterwards.
            using var record = JsonDocument.Parse(member.Value!);
            var root = record.RootElement;
            // Races count in lvNum and the star rank in starNum; a record with neither throws
            // here.
            var steps = root.TryGetProperty("lvNum", out var wins) ? wins : root.GetProperty("starNum");
            return (root.GetProperty("UserNick").GetString()!, root.GetProperty("UserHead").GetString()!,
                steps.GetInt32(), root.GetProperty("timer").GetInt64());
        });

    /// <summary>
    /// Takes the window as bare numbers, so that a test can also send one in the wrong unit.
    /// </summary>
    private static JoinGroupParams Params(string userId, int category, long start, long end, int level) => new()
    {
        userId = userId,
        startTime = start,
        endTime = end,
        category = category,
        level = level,
        data = """{"lvNum":0,"timer":0,"teamName":null,"goldPass":false}""",
    };

    private async Task<Res_GroupInfo> Join(
        string userId, int category, DateTimeOffset start, TimeSpan length, int level = 0, string? record = null)
    {
        var join = Params(
            userId, category, start.ToUnixTimeMilliseconds(), (start + length).ToUnixTimeMilliseconds(), level);
        // A record given by the test comes first; without one, category 0 gets an empty star
        // record and the races keep the one from Params.
        join.data = record ?? (category == 0 ? """{"starNum":0,"timer":0,"goldNameTime":0}""" : join.data);
        return (await Sdk.GroupJoin(join))!;
    }
}
