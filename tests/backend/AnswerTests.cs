/*
 * Checks how the client turns the bytes of an answer into a record. Tables pair a call with an
 * answer in WireText's notation and the members expected from it. Read sends the call through a
 * client whose network gives back that answer, and AssertRecord compares the record with the
 * members as JSON. Payloads serves three tests, which read its answers whole, cut short and
 * damaged; Envelopes holds whole answers whose code or shape decides what is read.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;
using CsCheck;

namespace Mellowpop.Backend.Tests;

public class AnswerTests
{
    /// <summary>
    /// Ten values in the order of the members in TeamFields, so the two must be changed together.
    /// There is no array header: the values follow the code directly.
    /// </summary>
    private const string TeamWire = "i l n d 50 3 4 5 boss 1";

    private const string TeamFields = "id:i,logo:l,name:n,description:d,maxMemberCount:50,minJoinLevel:3,score:4,"
        + "weekHelps:5,leaderId:boss,status:1";

    /// <summary>
    /// A header such as [1 or [6 gives the length of an array, and {2 the number of pairs in a map.
    /// Here one message holds six values, matched by the six members in MessageList.
    /// </summary>
    private const string Messages = "[1 [6 i 5 k n c 9L";

    private const string MessageList =
        "teamMsgList:[{id:i,category:5,md5SenderId:k,senderNickname:n,content:c,createTime:9}]";

    /// <summary>
    /// Two members are sent but the first is empty, and MemberList expects one: an empty member is
    /// dropped rather than read as a blank record.
    /// </summary>
    private const string Members = "[2 [0 [3 k true d";
    private const string MemberList = "teamMemberList:[{md5UserId:k,isBan:true,userData:d}]";
    private const string User = "serverUserInfo:{userId:u,data:d}";

    /// <summary>
    /// A launch answer is a map of numbered sections. The rows send them in differing order, leave
    /// some out and include number 9, which has to be skipped.
    /// </summary>
    private static readonly Call Launch = s => s.Launch("u", new());

    /// <summary>What follows code 200, and the record's members other than the code, nulls and zeros.</summary>
    private static readonly (Call Call, string Wire, string Members)[] Payloads =
    [
        (Launch, "{4 9 {1 a [2 b [1 nil 6 [1 t 1 7L 5 [2 u d", $"userTeamId:t,serverTime:7,{User}"),
        (Launch, "{2 3 [0 4 [0", ""),
        (Launch, "{3 3 [2 nil [5 i 6 c 2 9L 3 [0 7 [1 [4 1 true m v",
            "userEmailsList:[{id:i,category:6,content:c,status:2,createTime:9}],"
            + "configInfoList:[{category:1,isUpdate:true,md5:m,value:v}]"),
        (Launch, "{2 2 60 {1 4 [2 [0 [6 i n l 1 2 3 8 [1 [6 101 v c 1 2 3",
            "refreshSecond:60,topInfoDictionary:{},"
            + "teamTopInfoDictionary:{4:[{id:i,name:n,logo:l,curMemberCount:1,maxMemberCount:2,score:3}]},"
            + "seniorGroupInfoList:[{category:101,minVersion:v,code:c,status:1,validTimeInSecond:2,"
            + "calculateTimeInSecond:3}]"),
        (Launch, "{1 4 [1 [7 i 1 2L 3L 4L 5L [1 a",
            "userStrategyList:[{id:i,cycleIndex:1,remainingTime:2,createTime:3,baseStartTime:4,baseEndTime:5,"
            + "strategyInfoList:[a]}]"),
        (s => s.QueryConfigInfo("u", []), "[1 [4 2 false m v", "configInfoList:[{category:2,md5:m,value:v}]"),
        (s => s.QueryVersionUpdateInfo("u"), "true 2 t c", "isUpdate:true,mode:2,title:t,content:c"),
        (s => s.CreateTransaction("u", "p", 1), "t", "transactionInfo:t"),
        (s => s.QueryTransaction("u", "t"), "t p", "transactionId:t,productId:p"),
        (s => s.QueryMultiTransaction("u", []), "[1 [3 i p 4", "transactionInfos:[{id:i,productId:p,status:4}]"),
        (s => s.UserUidLogin("i", "k", true), "[0 u d", User),
        (s => s.UserLogin("u", true), "[2 u nil", "serverUserInfo:{userId:u}"),
        (s => s.QueryWeChatOpenId("w"), "o", "openId:o"),
        (s => s.EmailQuery("u"), "[0", ""),
        (s => s.EmailQuery("u"), "[1 nil", "userEmailsList:[]"),
        (s => s.QueryTopInfo("u", [1]), "60 {3 7 [0 5 [0 7 [2 [0 [3 k name team logo d 9L",
            "refreshSecond:60,curServerTime:9,teamTopInfoDictionary:{5:[]},"
            + "topInfoDictionary:{7:[{encryptUserId:k,teamName:name,teamId:team,teamLogo:logo,topData:d}]}"),
        (s => s.QueryCycleTopInfo("u", 1),
            "[4 1 9L [3 [4 global [1 a 1 d [4 us [1 b 2 e [4 de [1 c 3 f [1 [4 2 2026 5 [1 m",
            "cycleTopInfo:{category:1,endTime:9,globalCycleTopList:[a],regionCycleTopList:[b,c],"
            + "globalMyCycleTopInfo:{index:1,data:d},regionMyCycleTopInfo:{index:3,data:f},"
            + "masterCycleTopList:[{cycleCategory:2,cycleYear:2026,cycleIndex:5,masterList:[m]}]}"),
        (s => s.QueryTopItemDetailInfo("u", new() { md5UserId = "k" }), "[5 1 2 k u t",
            "topItemDetailInfo:{category:1,index:2,md5UserId:k,userData:u,teamData:t}"),
        (s => s.QueryFameInfo(), "{1 3 [2 {2 a b k d {0",
            "fameInfosList:[{index:3,fameMemberInfoList:[{md5UserId:k,data:d},{}]}]"),
        (s => s.TeamQueryInfo("t"), TeamWire + " {2 k a k b [1 k",
            $"team:{{{TeamFields},memberDictionary:{{k:b}},adminList:[k]}}"),
        (s => s.TeamAddAdmin("u", "k"), "[2 k nil", "adminList:[k,null]"),
        (s => s.TeamSearch("n"), "[1 [5 i l n 50 3",
            "teamBaseInfoList:[{id:i,logo:l,name:n,maxMemberCount:50,curMemberCount:3}]"),
        (s => s.TeamQueryMsg("u", ""), $"7L m true {Messages}",
            $"serverTime:7,teamMsgMd5:m,isUpdate:true,{MessageList}"),
        (s => s.TeamChat("u", "c", ""), $"7L m {Messages}", $"serverTime:7,md5:m,{MessageList}"),
        (s => s.GroupQuery("g", 1), "g {2 k a k b 3", "groupId:g,memberInfoDict:{k:b},level:3"),
        (s => s.SeniorGroupQuery("u", "g", 1), "[2 [9 i c 1 2 3 4 5 {1 k a {1 k b {0 [3 {1 k c [1 [2 k d 6",
            "seniorGroup:{id:i,code:c,category:1,level:2,maxMemberCount:3,validTimeInSecond:4,calculateTimeInSecond:5,"
            + "memberInfoDict:{k:a},completedMemberInfoDict:{k:b},groupAwardDict:{}},"
            + "seniorGroupTop:{topAwardDict:{k:c},memberInfoDict:{k:d},userTopIndex:6}"),
        (s => s.SeniorGroupAward("u", "g", 1), "[2 1 a [2 2 b",
            "awardInfoDict:{group:{index:1,awardItemId:a},top:{index:2,awardItemId:b}}"),
        (s => s.QueryTeamBattleInfo("u"), $"b 9L 3 [1 g {Members}",
            $"battleId:b,endTime:9,validTime:3,globalList:[g],{MemberList}"),
        (s => s.QueryTeamTreasureInfo("u"), $"{Members} t 9L 3 4 5",
            $"treasureId:t,endTime:9,validTime:3,level:4,sumItemCount:5,{MemberList}"),
        (s => s.QueryUserTeamData("u"), "[5 true false true false true",
            "userTeamData:{isBattleOpen:true,isBattleBan:true,isTreasureChangeTeam:true}"),
    ];

    /// <summary>Whole answers. Null stands for no answer.</summary>
    private static readonly (Call Call, string Wire, string? Members)[] Envelopes =
    [
        (s => s.UserLogin("u", true), "x92CCC8C0", "code:200"),
        (s => s.UserLogin("u", true), "x91D10190 [2 u d", "code:400"),
        (s => s.UserLogin("u", true), "x91D10190", null),
        (s => s.UserLogin("u", true), "[2 4294967496L nil", null),
        (s => s.DeleteUser("u"), "x91D10190", "code:400"),
        (s => s.DeleteUser("u"), "x9FD10190", null),
        (s => s.UserSaveData("u", "d"), "[2 200 [2 u d", "code:200"),
        (s => s.UserUidBind("u", "k", "i"), "[2 100 [2 u d", $"code:100,{User}"),
        (s => s.QueryServerTime(), "[2 500 9L", "code:500,curServerTime:9"),
        (s => s.QueryServerTime(), "[2 200 nil", null),
        (s => s.QueryTopInfo("u", [1]), "[2 500 nil", "code:500,topInfoDictionary:{},teamTopInfoDictionary:{}"),
        (s => s.TeamCreate("u", new() { logo = "", name = "", description = "", data = "" }),
            $"[2 1005 {TeamWire} {{0 [1 k", $"code:1005,team:{{{TeamFields}}}"),
        (s => s.TeamJoin("u", "t"), $"[2 1007 {TeamWire} {{0", "code:1007,team:{}"),
        (s => s.TeamQueryMsg("u", ""), $"[2 200 7L m false {Messages}",
            "code:200,serverTime:7,teamMsgMd5:m,teamMsgList:[]"),
        (s => s.GroupQuery("g", 1), "x94CCC8A2673181A16BA17600", "code:200,groupId:g1,memberInfoDict:{k:v}"),
        (s => s.GroupQuery("g", 1), "[4 200 g {1 nil v 0", null),
    ];

    /// <summary>
    /// Leaves out null, zero and false, so a row names just the members that were filled. A member
    /// is therefore checked only if the wire gives it some other value. Empty lists and maps are
    /// still written and must be named.
    /// </summary>
    private static readonly JsonSerializerOptions WithoutDefaults =
        new() { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault };

    /// <summary>
    /// Several rows send a key twice, as in {2 k a k b, and expect k:b: the later pair wins.
    /// </summary>
    [Fact]
    public Task Payloads_are_read_in_wire_order() => Assert.AllAsync(Payloads, async row =>
        AssertRecord($"code:200,{row.Members}", await Read(row.Call, Success(row.Wire))));

    /// <summary>
    /// The same payload may be read or passed over: [2 u d gives a user after code 100 in
    /// UserUidBind, but nothing after 200 in UserSaveData. The code 4294967496 is 2^32 + 200 and
    /// must give no answer, where cutting it to 32 bits would turn it into 200.
    /// </summary>
    [Fact]
    public Task The_code_decides_what_is_read() => Assert.AllAsync(Envelopes, async row =>
        AssertRecord(row.Members, await Read(row.Call, WireText.Bytes(row.Wire))));

    [Fact]
    public Task An_answer_cut_anywhere_is_no_answer() => Assert.AllAsync(Payloads, async row =>
    {
        byte[] whole = Success(row.Wire);
        // Tries each length from zero to one byte short of the whole. A null result is required
        // each time, so a record filled part way must not get out.
        for (int length = 0; length < whole.Length; length++)
        {
            Assert.Null(await Read(row.Call, whole[..length]));
        }
    });

    /// <summary>
    /// Puts a marker byte and four random bytes somewhere into a good answer. The result itself is
    /// not checked: the call must not throw, and a length claimed by the damaged bytes must not be
    /// allocated on trust.
    /// </summary>
    [Fact]
    public Task A_damaged_answer_neither_throws_nor_allocates_on_its_own_word() =>
        Gen.Select(Gen.Int[0, 999], Gen.Int[0, 999], Gen.Byte[0xC0, 0xDF], Gen.Byte.Array[4]).SampleAsync(
            async sample =>
            {
                var (pick, position, marker, noise) = sample;
                var row = Payloads[pick % Payloads.Length];
                byte[] bytes = Success(row.Wire);
                // The remainder keeps the place inside the answer: position 999 in 30 bytes gives
                // 9.
                int at = position % bytes.Length;
                long before = GC.GetTotalAllocatedBytes();
                await Read(row.Call, [.. bytes[..at], marker, .. noise, .. bytes[at..]]);
                // The limit is 4 << 20 = 4,194,304 bytes. The counter covers the whole process, so
                // the samples run on one thread to keep them out of each other's figures.
                Assert.InRange(GC.GetTotalAllocatedBytes() - before, 0, 4 << 20);
            },
            iter: 2000,
            threads: 1);

    [Fact]
    public async Task AnUnknownLaunchSectionIsSkippedHoweverDeepItIs()
    {
        // Half a million arrays, each inside the one before, stand under the unknown section 9.
        // Skipping them by recursion could overflow the stack, which ends the process instead of
        // failing the test. Section 6 after them shows that reading resumes at the right byte.
        var arrays = Enumerable.Repeat((byte)0x91, 500_000);
        byte[] nested = [.. Success("{2 9"), .. arrays, .. WireText.Bytes("nil 6 [1 t")];
        AssertRecord("code:200,userTeamId:t", await Read(Launch, nested));
    }

    /// <summary>
    /// The header says two values whatever the payload holds; the version update row, for one, puts
    /// four behind the code.
    /// </summary>
    private static byte[] Success(string payload) => WireText.Bytes($"[2 200 {payload}");

    /// <summary>
    /// Gives null when the client takes the bytes for no answer. Each call has a client of its own,
    /// so nothing carries over between rows.
    /// </summary>
    private static async Task<object?> Read(Call call, byte[] answer)
    {
        using var client = new TestClient(new CannedNetwork(WireText.Scrambled(answer)));
        client.Sdk.SetLogStatus(false);
        return await client.Run(call);
    }

    /// <param name="members">The inside of a JSON object, without the quotes.</param>
    private static void AssertRecord(string? members, object? record)
    {
        // Quotes each name before a colon and each value that starts with a lower-case letter, so
        // id:i,isBan:true,level:3 becomes "id":"i","isBan":true,"level":3. Text values in the
        // tables must therefore start with a lower-case letter and not with true or null. The trim
        // removes the comma left when a payload row expects no members.
        string expected = members is null
            ? "null"
            : $"{{{Regex.Replace(members.TrimEnd(','), @"\b(\w+(?=:)|(?!true|null)[a-z]\w*)", "\"$1\"")}}}";
        var actual = JsonSerializer.SerializeToNode(record, WithoutDefaults);
        // The order of members in an object does not matter here, but the order of list items
        // does. Null on both sides counts as equal, which is how a missing answer passes.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(expected), actual), $"Read {actual?.ToJsonString()}");
    }
}
