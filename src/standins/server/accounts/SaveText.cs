using System.Text.Json;

namespace Mellowpop.Standins.Server.Accounts;

/// <summary>The JSON in which saves travel: an object whose member "userData" maps part names to values.</summary>
internal static class SaveText
{
    public const string Empty = "{}";

    private const string PartsMember = "userData";

    // The save's change time, in ticks, which the game sends with every part that it uploads.
    private const string ChangeTimePart = "ChangeDataLastTime";

    /// <summary>Numbers become their decimal text, the form in which the game reads them back.</summary>
    /// <exception cref="InvalidDataException">The text is not an upload.</exception>
    public static List<(string Name, string? Value)> Parse(string text)
    {
        try
        {
            using var upload = JsonDocument.Parse(text);
            var parts = upload.RootElement.GetProperty(PartsMember).EnumerateObject();
            return [.. parts.Select(part => (part.Name, ValueOf(part.Value)))];
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            throw new InvalidDataException("The save is malformed.", error);
        }
    }

    /// <summary>Null for an upload that names no change time, or one that is not a number.</summary>
    public static long? ChangeTime(List<(string Name, string? Value)> parts) =>
        parts.LastOrDefault(part => part.Name == ChangeTimePart).Value is { } text
            && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long ticks)
            ? ticks
            : null;

    public static string Format(Dictionary<string, string?> parts) =>
        parts.Count == 0 ? Empty : $"{{\"{PartsMember}\":{JsonSerializer.Serialize(parts)}}}";

    private static string? ValueOf(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number ? value.GetRawText() : value.GetString();
}
