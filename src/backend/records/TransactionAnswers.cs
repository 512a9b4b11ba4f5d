/*
 * Reads three answers about transactions, each in its own shape: one text, two texts directly
 * after the code, or a list of nested records. TransactionInfo serves the list alone.
 */
namespace Mellowpop.Backend.Records;

public sealed class TransactionInfo
{
    public string? id { get; set; }
    public string? productId { get; set; }
    public int status { get; set; }

    internal static TransactionInfo Read(WireReader reader) => new()
    {
        id = reader.Str(),
        productId = reader.Str(),
        status = reader.Int32(),
    };
}

public sealed class Res_CreateTransaction : Answer
{
    /// <summary>
    /// A plain text despite its name, not a TransactionInfo.
    /// </summary>
    public string? transactionInfo { get; set; }

    protected override void ReadPayload(WireReader reader) => transactionInfo = reader.Str();
}

public sealed class Res_QueryTransaction : Answer
{
    public string? transactionId { get; set; }
    public string? productId { get; set; }

    protected override void ReadPayload(WireReader reader)
    {
        transactionId = reader.Str();
        productId = reader.Str();
    }
}

public sealed class Res_QueryMultiTransaction : Answer
{
    /// <summary>
    /// Null means that no payload was read, an empty list that no transaction was sent. The status
    /// of a transaction is found here and not in the single query.
    /// </summary>
    public List<TransactionInfo>? transactionInfos { get; set; }

    protected override void ReadPayload(WireReader reader) => transactionInfos = reader.Records(TransactionInfo.Read);
}
