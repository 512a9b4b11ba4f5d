namespace Mellowpop.Backend.Records;

public sealed class UserEmail
{
    public string? id { get; set; }
    public int category { get; set; }
    public string? content { get; set; }
    public int status { get; set; }
    public long createTime { get; set; }

    internal static UserEmail Read(WireReader reader) => new()
    {
        id = reader.Str(),
        category = reader.Int32(),
        content = reader.Str(),
        status = reader.Int32(),
        createTime = reader.Int64(),
    };

    /// <summary>Null when no mail is announced. Nil items are left out.</summary>
    internal static List<UserEmail>? ReadList(WireReader reader) => WireReader
        .Repeat(reader.ArrayHeader(), () => reader.TryNil() ? null : reader.Record(Read))
        .OrNull()?.OfType<UserEmail>().ToList();
}

public sealed class Res_EmailQuery : Answer
{
    public List<UserEmail>? userEmailsList { get; set; }

    protected override void ReadPayload(WireReader reader) => userEmailsList = UserEmail.ReadList(reader);
}
