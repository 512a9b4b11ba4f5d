/*
 * Pins the wire format of the SDK's operations as tables. Each row of Requests pairs a call with
 * its path and the exact values of its body, and each row of Refusals pairs a bad call with the
 * line it logs. The values are written in WireText's notation and come partly from the call and
 * partly from the configuration in TestClient, whose distinct values make a swapped field visible.
 * A new operation needs a row in Requests, and a changed order of fields shows up as a byte
 * difference.
 */
namespace Mellowpop.Backend.Tests;

public class RequestTests
{
    /// <summary>
    /// The shared ending of the messages about missing texts; the rows put the operation and its
    /// argument names in front.
    /// </summary>
    private const string NoText = "could not to be null or empty string";

    /// <summary>
    /// The values go out as logo, name, description, status, level and data, which is not the order
    /// of this initialiser. The empty data is still written, as ''.
    /// </summary>
    private static readonly CreateTeamParams NewTeam =
        new() { logo = "l", name = "n", description = "d", status = 2, minJoinLevel = 150, data = "" };

    /// <summary>
    /// An edit has no name to send, and its status again precedes the level: "l d 2 150".
    /// </summary>
    private static readonly EditTeamParams Edit =
        new() { logo = "l", description = "d", minJoinLevel = 150, status = 2 };

    /// <summary>
    /// Holds no keyList on purpose. Launch then writes a single empty list and leaves out both of
    /// these values, as the first row of Requests shows.
    /// </summary>
    private static readonly LaunchParams Extras = new() { topCategoryList = [4], configMd5Dict = new() { [3] = "m" } };

    /// <summary>
    /// In "p u CN 2 1 [0", p, CN, 2 and 1 are the configured project, language, platform and
    /// channel, and u is the argument. A dictionary travels as a list of pairs: { 3: "m" } is "[1
    /// [2 3 m". An optional last argument such as "k" adds a value only when given. Raw x words
    /// serve where a plain word would fail: "é" is one character but two bytes, so its header is
    /// A2, and "{}", sent for null email data, would be read as a map header. The country goes out
    /// in capitals, and EmailQuery sends the language in lower case.
    /// </summary>
    private static readonly (Call Call, string Path, string Values)[] Requests =
    [
        (s => s.Launch("u", Extras), "v8/launch", "p u CN 2 1 [0"),
        (s => s.Launch("u", new() { keyList = [8] }), "v8/launch", "p u CN 2 1 [1 8 [0 [0"),
        (s => s.Launch("u", new() { keyList = [2, 7], topCategoryList = [4], configMd5Dict = Extras.configMd5Dict }),
            "v8/launch", "p u CN 2 1 [2 2 7 [1 4 [1 [2 3 m"),
        (s => s.QueryServerTime(), "v1/queryServerTime", "p"),
        (s => s.QueryConfigInfo("u", new() { [3] = "m" }), "v1/queryConfigInfo", "p 2 1 v u CN [1 [2 3 m"),
        (s => s.QueryVersionUpdateInfo("u"), "v1/queryVersionUpdateInfo", "p 2 1 v u CN"),
        (s => s.CreateTransaction("u", "ab", 7), "v1/createTransaction", "p u xA26162D200000007"),
        (s => s.QueryTransaction("u", "t"), "v1/queryTransaction", "p u t"),
        (s => s.QueryMultiTransaction("u", ["a", "b"]), "v1/queryMultiTransaction", "p u [2 a b"),
        (s => s.UserUidLogin("id", "kind", true), "v3/userUidLogin", "p US 2 1 v id A o c kind CN true"),
        (s => s.UserUidRegister(), "v2/userRegister", "p US 2 1 v A o c CN"),
        (s => s.UserLogin("u", false), "v4/userLogin", "p u v 2 CN false"),
        (s => s.UserSaveData("u", "é"), "v2/userSaveData", "p u xA2C3A9 2"),
        (s => s.UserOverrideData("u", "d"), "v1/userOverrideData", "p u d 2"),
        (s => s.QueryUserData("u"), "v2/queryUserData", "p u 2"),
        (s => s.UserUidBind("u", "kind", "id"), "v1/userBind", "p u kind id v 2 1"),
        (s => s.DeleteUser("u"), "v2/deleteUser", "p u 2"),
        (s => s.QueryWeChatOpenId("w"), "v1/weChatQuerySession", "p w"),
        (s => s.EmailQuery("u"), "v2/queryUserEmail", "p u cn"),
        (s => s.EmailComplete("u", "e", null), "v1/completeUserEmail", "p u e xA27B7D"),
        (s => s.EmailComplete("u", "e", null, "k"), "v1/completeUserEmail", "p u e xA27B7D k"),
        (s => s.EmailMultiComplete("u", ["a", "b"], "d"), "v1/multiCompleteUserEmail", "p u [2 a b d"),
        (s => s.EmailRead("u", "e"), "v1/readUserEmail", "p u e"),
        (s => s.QueryTopInfo("u", [1, 5]), "v5/queryTopInfo", "p u 2 [2 1 5"),
        (s => s.QueryTopInfo("u", null), "v5/queryTopInfo", "p u 2 [0"),
        (s => s.QueryCycleTopInfo("u", 7), "v1/queryCycleTopInfo", "p u 7"),
        (s => s.QueryTopItemDetailInfo("u", new() { category = 7, index = 8, md5UserId = "k" }),
            "v1/queryTopItemDetail", "p u 7 8 k"),
        (s => s.QueryFameInfo(), "v1/queryFameInfo", "p 2"),
        (s => s.TeamCreate("u", NewTeam), "v1/createTeam", "p u l n d 2 150 ''"),
        (s => s.TeamEdit("u", Edit), "v1/editTeam", "p u l d 2 150"),
        (s => s.TeamJoin("u", "t"), "v2/joinTeam", "p u t"),
        (s => s.TeamLeave("u"), "v1/leaveTeam", "p u"),
        (s => s.TeamKickMember("u", "k"), "v1/kickTeamMember", "p u k"),
        (s => s.TeamAddAdmin("u", "k"), "v1/addTeamAdmin", "p u k"),
        (s => s.TeamRemoveAdmin("u", "k"), "v1/removeTeamAdmin", "p u k"),
        (s => s.TeamQuery("u"), "v2/queryTeam", "p u"),
        (s => s.TeamSearch("n"), "v2/searchTeam", "p 2 n"),
        (s => s.TeamQueryInfo("t"), "v3/queryTeamInfo", "p 2 t"),
        (s => s.TeamQueryMsg("u", ""), "v3/queryTeamMsg", "p u ''"),
        (s => s.TeamChat("u", "hi", null), "v2/chatInTeam", "p u hi ''"),
        (s => s.TeamChat("u", "hi", null, "k"), "v2/chatInTeam", "p u hi '' k"),
        (s => s.TeamApplyHelps("u", 5, "a"), "v3/applyHelpInTeam", "p u 5 a"),
        (s => s.TeamApplyHelps("u", 5, "a", "k"), "v3/applyHelpInTeam", "p u 5 a k"),
        (s => s.TeamGivingLife("u", "m"), "v1/givingLifeInTeam", "p u m"),
        (s => s.TeamGivingLife("u", "m", "k"), "v1/givingLifeInTeam", "p u m k"),
        (s => s.GroupJoin(new() { userId = "u", startTime = 5, endTime = 6, data = "d", category = 7, level = 8 }),
            "v3/joinGroup", "p 2 u 5L 6L d 7 8"),
        (s => s.GroupQuery("g1", 1), "v3/queryGroup", "xA170D200000002A26731D200000001"),
        (s => s.GroupQueryByCode(new() { userId = "u", startTime = 5, endTime = 6, category = 7, level = 8 }),
            "v3/queryGroupByCode", "p 2 u 5L 6L 7 8"),
        (s => s.GroupSaveData("u", "g", "d", 7), "v2/saveDataToGroup", "p 2 u g d 7"),
        (s => s.SeniorGroupJoin(101, "u", "d"), "v1/joinSeniorGroup", "p 2 u d 101"),
        (s => s.SeniorGroupQuery("", "g", 101), "v1/querySeniorGroup", "p 2 '' g 101"),
        (s => s.SeniorGroupSaveData("u", "g", "d", 101), "v1/saveDataSeniorGroup", "p 2 u g d 101"),
        (s => s.SeniorGroupAward("u", "g", 101), "v1/completeAwardSeniorGroup", "p 2 u g 101"),
        (s => s.TeamSendWelfareMsg("u", "s", null), "v1/sendTeamWelfareMsg", "p u s ''"),
        (s => s.TeamReceiveWelfareMsg("u", "m"), "v1/receiveWelfareTeamMsg", "p u m"),
        (s => s.QueryTeamBattleInfo("u"), "v1/queryTeamBattleInfo", "p u"),
        (s => s.QueryHistoryTeamBattleInfo("b", "u"), "v1/queryHistoryTeamBattleInfo", "p b u"),
        (s => s.QueryTeamTreasureInfo("u"), "v1/queryTeamTreasureInfo", "p u"),
        (s => s.QueryHistoryTeamTreasureInfo("t", "u"), "v1/queryHistoryTeamTreasureInfo", "p t u"),
        (s => s.CompleteTeamTreasure("t", "u"), "v1/completeTeamTreasure", "p u t"),
        (s => s.QueryUserTeamData("u"), "v1/queryUserTeamData", "p u"),
    ];

    /// <summary>
    /// Several rows break more than one rule to fix the order of the checks. Launch("", null) must
    /// name the user id and not the parameters, and SeniorGroupJoin(0, "", "") must name the
    /// category, which also shows that 0 is refused. The messages are compared whole, so a change
    /// of wording in the SDK needs one here.
    /// </summary>
    private static readonly (Call Call, string Line)[] Refusals =
    [
        (s => s.Launch("", null), $"launch userId {NoText}"),
        (s => s.Launch("u", null), "launchParams could not to be null"),
        (s => s.UserUidLogin("", "kind", true), $"UserUidLogin device {NoText}"),
        (s => s.UserSaveData("u", ""), $"UserSaveData userId, userData {NoText}"),
        (s => s.UserUidBind("u", "kind", null), $"UserBind userId ,uidCategory or uid {NoText}"),
        (s => s.EmailMultiComplete("u", [], "d"), "complete user emailIdList could not to be null or empty"),
        (s => s.GroupJoin(null), "JoinGroupParams could not to be null"),
        (s => s.GroupSaveData("u", "", "", 0), $"GroupSaveData groupId {NoText}"),
        (s => s.SeniorGroupJoin(0, "", ""), "SeniorGroupJoin category can not be less than 0"),
    ];

    /// <summary>
    /// The test framework creates a new instance of the class for each test, so the recorded
    /// requests are shared by the rows of one test but not between tests. The answer is a success
    /// code with nil in place of a payload.
    /// </summary>
    private readonly CannedNetwork network = CannedNetwork.Answering("[2 200 nil");

    [Fact]
    public Task Every_operation_posts_its_values_in_order_and_scrambled() => Assert.AllAsync(Requests, async row =>
    {
        using var client = new TestClient(network);
        await client.Run(row.Call);
        // The rows run one after another, so the last recorded request belongs to this row.
        var (head, body) = network.Requests[^1];
        // Port 80 is missing from the expected address because a Uri leaves out the default port
        // of its scheme.
        Assert.Equal($"POST http://127.0.0.1/quillmoorServer/{row.Path}", $"{head.Method} {head.RequestUri}");
        Assert.Equal("application/x-msgpack", head.Content!.Headers.ContentType!.ToString());
        // The mask is applied by exclusive or, which undoes itself, so scrambling the body again
        // yields the plain bytes. Comparing them whole also catches extra or missing trailing
        // values.
        Assert.Equal(WireText.Bytes(row.Values), WireText.Scrambled(body));
    });

    [Fact]
    public Task The_first_bad_argument_is_logged_and_nothing_is_sent() => Assert.AllAsync(Refusals, async row =>
    {
        using var client = new TestClient(network);
        Assert.Null(await client.Run(row.Call));
        // The list must match exactly, so a second complaint about the same call would fail the
        // row. Initialisation adds nothing, as TestClient starts listening after it.
        Assert.Equal([$"### {row.Line}"], client.Log);
        Assert.Empty(network.Requests);
    });

    [Fact]
    public async Task AnAbsentValueThatMustBeWrittenIsAnErrorAndNothingIsSent()
    {
        using var client = new TestClient(network);
        // The change is made after Init and still counts, because GetSDKConfig returns the
        // configuration that later calls read.
        client.Sdk.GetSDKConfig()!.userCategory = null;
        // These calls get past the argument checks and fail while their values are written. The
        // list holding a null id differs from the empty list in Refusals, which is logged and
        // answered with null. The errors have to arrive through the tasks: one thrown directly
        // would end the test while this array is being built.
        Task[] calls =
        [
            client.Sdk.UserUidRegister(),
            client.Sdk.TeamCreate("u", new CreateTeamParams()),
            client.Sdk.QueryMultiTransaction("u", null!),
            client.Sdk.EmailMultiComplete("u", [null!], "d"),
        ];
        await Assert.AllAsync(calls, call => Assert.ThrowsAsync<ArgumentNullException>(() => call));
        // The body must be complete before anything is sent, so a failure halfway through leaves
        // no partial request behind.
        Assert.Empty(network.Requests);
    }
}
