/*
 * Lists a user's mail and marks it as read or completed, one item or several at a time. Each
 * operation hands Send a request and its tests. Completing mail treats missing data as an empty
 * JSON object instead of an argument error, and the optional request key is passed on without a
 * test.
 */
namespace Mellowpop.Backend;

public sealed partial class QuillmoorSdk
{
    public Task<Res_EmailQuery?> EmailQuery(string? userId) => Send<Res_EmailQuery>(
        "v2/queryUserEmail", new Req_EmailQuery(userId), Require.Text(userId, "query user email userId"));

    /// <param name="requestKey">The same key for a claim sent again, which is answered as the first was.</param>
    public Task<Res_OperationStatus?> EmailComplete(
        string? userId, string? emailId, string? data, string? requestKey = null) => Send<Res_OperationStatus>(
            "v1/completeUserEmail",
            new Req_UserEmailComplete(userId, emailId, OrEmptyObject(data), requestKey),
            Require.Text(userId, "complete user email userId"),
            Require.Text(emailId, "complete user email emailId"));

    /// <summary>
    /// The pattern rejects both a null and an empty list. The ids inside aren't tested, so an empty
    /// id in a list of two still passes.
    /// </summary>
    public Task<Res_OperationStatus?> EmailMultiComplete(string? userId, List<string>? emailIdList, string? data) =>
        Send<Res_OperationStatus>(
            "v1/multiCompleteUserEmail",
            new Req_UserEmailMultiComplete(userId, emailIdList, OrEmptyObject(data)),
            Require.Text(userId, "complete user email userId"),
            Require.That(emailIdList is { Count: > 0 }, "complete user emailIdList could not to be null or empty"));

    public Task<Res_OperationStatus?> EmailRead(string? userId, string? emailId) => Send<Res_OperationStatus>(
        "v1/readUserEmail",
        new Req_UserEmailRead(userId, emailId),
        Require.Text(userId, "read user email userId"),
        Require.Text(emailId, "read user email emailId"));

    /// <summary>
    /// Null and "" become "{}". Other text goes through unchanged and isn't checked to be JSON.
    /// </summary>
    private static string OrEmptyObject(string? data) => string.IsNullOrEmpty(data) ? "{}" : data;
}
