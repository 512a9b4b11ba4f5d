namespace Mellowpop.Backend.Records;

/// <summary>Filled from a line of text, not from wire values.</summary>
public sealed class Res_UploadArchive
{
    public int code { get; set; }
    public string? uploadCode { get; set; }
}

public sealed class Res_DownloadArchive : Answer
{
    public string? uploadCode { get; set; }

    protected override void ReadPayload(WireReader reader) => uploadCode = reader.Str();
}
