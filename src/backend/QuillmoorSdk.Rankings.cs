/*
 * Queries rankings: the general lists, the cyclic ones, the detail of one entry and the hall of
 * fame. Where there is a userId it is the one argument tested; lists, categories and parameter
 * objects go into the request as given.
 */
namespace Mellowpop.Backend;

public sealed partial class QuillmoorSdk
{
    public Task<Res_TopInfo?> QueryTopInfo(string? userId, List<int>? topCategoryList) => Send<Res_TopInfo>(
        "v5/queryTopInfo", new Req_TopInfo(userId, topCategoryList), Require.Text(userId, "query top info userId"));

    public Task<Res_QueryCycleTopInfo?> QueryCycleTopInfo(string? userId, int category) =>
        Send<Res_QueryCycleTopInfo>(
            "v1/queryCycleTopInfo",
            new Req_QueryCycleTopInfo(userId, category),
            Require.Text(userId, "query cycle top info userId"));

    /// <summary>
    /// A null queryTopItemParams gives no logged complaint, as it reaches the request's constructor
    /// before Send runs.
    /// </summary>
    public Task<Res_QueryTopItemDetailInfo?> QueryTopItemDetailInfo(
        string? userId, QueryTopItemParams queryTopItemParams) => Send<Res_QueryTopItemDetailInfo>(
        "v1/queryTopItemDetail",
        new Req_QueryTopItemDetailInfo(userId, queryTopItemParams),
        Require.Text(userId, "query top item detail info userId"));

    public Task<Res_FameInfo?> QueryFameInfo() => Send<Res_FameInfo>("v1/queryFameInfo", new Req_FameInfo());
}
