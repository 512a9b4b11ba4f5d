/*
 * Holds the requests to create a transaction and to look up one or several. All start with the
 * project and the user; the lookup of several sends its ids as one list value.
 */
namespace Mellowpop.Backend.Records;

internal sealed record Req_CreateTransaction(string? userId, string? productId, int payType) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(userId).Str(productId).Int32(payType);
}

internal sealed record Req_QueryTransaction(string? userId, string? transactionId) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(userId).Str(transactionId);
}

internal sealed record Req_QueryMultiTransaction(string? userId, List<string> transactionIdList) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(userId).StrList(transactionIdList);
}
