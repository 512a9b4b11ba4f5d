using System.Text.Encodings.Web;
using System.Text.Json;

namespace Mellowpop.Backend;

/// <summary>The little JSON that the client writes: flat objects without white space.</summary>
internal static class JsonText
{
    private static readonly JsonSerializerOptions Plain = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Quote(string? text) => JsonSerializer.Serialize(text ?? "", Plain);

    public static string Object(IEnumerable<(string Name, string Json)> members) =>
        $"{{{string.Join(',', members.Select(member => $"{Quote(member.Name)}:{member.Json}"))}}}";

    /// <summary>A ready-made object stays as it is. Anything else is quoted, so that it can't add members.</summary>
    public static string ObjectOrQuoted(string? text) =>
        text is ['{', ..] && IsWellFormed(text) ? text : Quote(text);

    private static bool IsWellFormed(string json)
    {
        try
        {
            JsonDocument.Parse(json).Dispose();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
