using System.Text.Json;

namespace Mellowpop.Client.Core;

/// <summary>A JSON file of settings, read as the configuration reads it, whose faults are told by file and place.</summary>
public static class SettingsFile
{
    private static readonly JsonDocumentOptions AsConfigurationReads = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Nothing happens when there is no such file.</summary>
    /// <exception cref="ContentException">It is not JSON; the message gives the file, the line and the column.</exception>
    public static void Check(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), AsConfigurationReads);
        }
        catch (JsonException fault)
        {
            // The reader's own message ends in the place, counted from 0, which is given here first and from 1.
            string reason = fault.Message.Split([" Path:", " LineNumber:"], StringSplitOptions.None)[0];
            throw new ContentException(
                $"{path}:{fault.LineNumber + 1}:{fault.BytePositionInLine + 1}: {reason}", fault);
        }
    }
}
