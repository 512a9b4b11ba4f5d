using System.Text.Json;

namespace Mellowpop.Client.Events;

/// <summary>The JSON records of group members.</summary>
internal static class MemberJson
{
    /// <summary>Null for a record that can't be read, which then stands for nobody.</summary>
    public static T? Read<T>(string? json)
        where T : class
    {
        try
        {
            return json is null ? null : JsonSerializer.Deserialize<T>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
