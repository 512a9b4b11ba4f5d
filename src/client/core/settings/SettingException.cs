namespace Mellowpop.Client.Core;

public sealed class SettingException : Exception
{
    public SettingException(string key, string reason)
        : this([key], reason)
    {
    }

    /// <param name="keys">At least one.</param>
    public SettingException(IReadOnlyList<string> keys, string reason)
        : base($"Bad setting{(keys.Count > 1 ? "s" : "")} {string.Join(" and ", keys.Select(Quote))}: {reason}")
    {
    }

    /// <summary>
    /// Whether the setting differs from the one that the saved game was written with, so that it must be put back as
    /// it was; any other bad setting is put right.
    /// </summary>
    public bool DiffersFromSave { get; init; }

    /// <summary>"a, b or c", as a refusal lists what a setting may be.</summary>
    public static string Either(IReadOnlyList<string> choices) => choices.Count > 1
        ? $"{string.Join(", ", choices.Take(choices.Count - 1))} or {choices[^1]}"
        : string.Join("", choices);

    private static string Quote(string key) => $"'{key}'";
}
