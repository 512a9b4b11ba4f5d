using System.Text.Json;

namespace Mellowpop.Client.Account;

/// <summary>What the bridges share in dealing with a side that they can't trust to be well-formed.</summary>
internal static class NativeText
{
    public static T? Parse<T>(string text)
        where T : class => JsonSerializer.Deserialize<T>(text);

    /// <summary>Runs a step whose failure neither side could act on.</summary>
    public static void DropFailure(Action step, Action<Exception>? onFailure = null)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            onFailure?.Invoke(failure);
        }
    }
}
