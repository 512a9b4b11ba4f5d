/*
 * Follows a league round from the launch offer through joining and cup uploads to the award. Each
 * test joins a group of category 101, keeps its id and moves the clock; Row reads a member's nick,
 * head and cups under the key that Key works out from the user id. The order of calls matters,
 * because cups are taken only until the week is over and the award is given only after it.
 */
using System.Text.Json;
using Mellowpop.Backend;
using Mellowpop.Backend.Records;

namespace Mellowpop.Standins.Tests.Server;

public class LeagueTests : ServerTest
{
    private const int League = 101;
    /// <summary>
    /// In seconds, like validTimeInSecond: 604,800.
    /// </summary>
    private const int Week = 7 * 24 * 60 * 60;
    private const string Record = """{"cupNum":0,"teamName":"","goldNameFinishTime":0}""";

    [Fact]
    public async Task TheLaunchOffersTheRoundAndEachJoinOpensANewGroupThatRunsAWeek()
    {
        string userId = await Register("pc");
        await Save(userId, new { UserNick = "Me", UserHead = "5" });

        var offer = (await Sdk.Launch(userId, new LaunchParams { keyList = [8] }))!.seniorGroupInfoList;
        var info = Assert.Single(offer!);
        Assert.Equal((League, "1.0", 0, Week), (info.category, info.minVersion, info.status, info.validTimeInSecond));

        var joined = (await Sdk.SeniorGroupJoin(League, userId, Record))!;
        var group = joined.seniorGroup!;
        Assert.Equal((200, Week, League), (joined.code, group.validTimeInSecond, group.category));
        // Counts the player too, so there are 10 to 15 rivals.
        Assert.InRange(group.memberInfoDict.Count, 11, 16);
        Assert.Equal(("Me", "5", 0), Row(group, Key(userId)));
        // A second join during the round opens another group and does not return to the first.
        Assert.NotEqual(group.id, (await Sdk.SeniorGroupJoin(League, userId, Record))!.seniorGroup!.id);
        Assert.Equal(1006, (await Sdk.SeniorGroupJoin(7, userId, Record))!.code);
        Assert.Equal(1001, (await Sdk.SeniorGroupJoin(League, "nobody", Record))!.code);

        Clock.Advance(TimeSpan.FromDays(3));
        var later = (await Sdk.SeniorGroupQuery(userId, group.id, League))!.seniorGroup!;
        // After three of the seven days, 345,600 of the 604,800 seconds are left.
        Assert.Equal(Week - (3 * 24 * 60 * 60), later.validTimeInSecond);
        Assert.Equal(group.memberInfoDict.Keys, later.memberInfoDict.Keys);
        // The player uploads nothing here, so the member who gained cups is a rival moved on by
        // the clock.
        Assert.Contains(later.memberInfoDict.Keys, key => Row(later, key).Cups > Row(group, key).Cups);
    }

    [Fact]
    public async Task CupsAreWrittenOnlyInTheRoundAndItsPlacesStayAndPayAfterItsEnd()
    {
        var (player, other) = (await Register("pc"), await Register("laptop"));
        string id = (await Sdk.SeniorGroupJoin(League, player, Record))!.seniorGroup!.id!;
        // Has to match the record's text exactly; otherwise Replace changes nothing and the player
        // stays at 0 cups.
        string cups = Record.Replace("\"cupNum\":0", "\"cupNum\":999");

        Assert.Equal(1020, (await Sdk.SeniorGroupAward(player, id, League))!.code);
        Assert.Equal(200, (await Sdk.SeniorGroupSaveData(player, id, cups, League))!.code);
        Assert.Equal(1018, (await Sdk.SeniorGroupSaveData(other, id, Record, League))!.code);
        // Lands on the exact end of the round, which already counts as over.
        Clock.Advance(TimeSpan.FromSeconds(Week));
        // This record has 0 cups, so the 999 found later also show that the refused upload was not
        // stored.
        Assert.Equal(1019, (await Sdk.SeniorGroupSaveData(player, id, Record, League))!.code);
        Clock.Advance(TimeSpan.FromDays(60));
        Restart();

        var ended = (await Sdk.SeniorGroupQuery(player, id, League))!;
        // Long after the end the time left is 0, not negative, and the cups have outlived the
        // restart.
        Assert.Equal((0, 999), (ended.seniorGroup!.validTimeInSecond, Row(ended.seniorGroup, Key(player)).Cups));
        // Places count from 0, so the player with 999 cups has index 0 and comes first in the top
        // list.
        Assert.Equal((0, Key(player)), (ended.seniorGroupTop!.userTopIndex, ended.seniorGroupTop.memberInfoDict.Keys.First()));
        var award = (await Sdk.SeniorGroupAward(player, id, League))!;
        Assert.Equal((200, 0, 0), (award.code, award.awardInfoDict["group"].index, award.awardInfoDict["top"].index));
        Assert.Equal(1002, (await Sdk.SeniorGroupQuery(player, "gone", League))!.code);
    }

    private static string Key(string userId) => Convert.ToHexStringLower(
        System.Security.Cryptography.MD5.HashData(System.Text.Encoding.ASCII.GetBytes(userId)));

    private static (string Nick, string Head, int Cups) Row(SeniorGroup group, string key)
    {
        // A key missing from the group throws, so a member who was lost fails the test here.
        using var record = JsonDocument.Parse(group.memberInfoDict[key]!);
        var root = record.RootElement;
        return (root.GetProperty("UserNick").GetString()!, root.GetProperty("UserHead").GetString()!,
            root.GetProperty("cupNum").GetInt32());
    }
}
