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

    private static string Quote(string key) => $"'{key}'";
}
