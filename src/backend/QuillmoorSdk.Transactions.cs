/*
 * Creates payment transactions and queries their state, singly or as a list. Nothing is tested
 * before Send, so arguments go straight into the request.
 */
namespace Mellowpop.Backend;

public sealed partial class QuillmoorSdk
{
    public Task<Res_CreateTransaction?> CreateTransaction(string userId, string productId, int payType) =>
        Send<Res_CreateTransaction>("v1/createTransaction", new Req_CreateTransaction(userId, productId, payType));

    public Task<Res_QueryTransaction?> QueryTransaction(string userId, string transactionId) =>
        Send<Res_QueryTransaction>("v1/queryTransaction", new Req_QueryTransaction(userId, transactionId));

    /// <summary>
    /// An empty list isn't refused and is still sent, unlike the empty list in EmailMultiComplete.
    /// </summary>
    public Task<Res_QueryMultiTransaction?> QueryMultiTransaction(string userId, List<string> transactionIdList) =>
        Send<Res_QueryMultiTransaction>(
            "v1/queryMultiTransaction", new Req_QueryMultiTransaction(userId, transactionIdList));
}
