using System.Text.Encodings.Web;
using System.Text.Json;

namespace Mellowpop.Client.Player;

/// <summary>The compact JSON of saves and uploads.</summary>
internal static class SaveJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,

        // Leaves Base64 and players' names as they are. The text is never put into a page.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static T? Read<T>(string? json) =>
        string.IsNullOrWhiteSpace(json) ? default : JsonSerializer.Deserialize<T>(json, Options);

    public static string Pack<T>(T value) => ZoduzOdivUtil.GZipCompressString(Write(value));

    public static T? Unpack<T>(string? text) => Read<T>(ZoduzOdivUtil.GZipDecompressString(text));

    /// <summary>An object's members as texts: a number gives its digits, and null the empty text.</summary>
    public static Dictionary<string, string>? ReadTexts(string? json) =>
        ToTexts(Read<Dictionary<string, JsonElement>>(json));

    public static Dictionary<string, string>? ToTexts(Dictionary<string, JsonElement>? members) =>
        members?.ToDictionary(member => member.Key, member => member.Value.ToString());
}
