namespace Mellowpop.Backend;

/// <summary>Argument tests. Each gives the line to log, or null when the argument passes.</summary>
internal static class Require
{
    public static string? Text(string? value, string subject) => Texts(subject, [value]);

    public static string? Texts(string subject, params string?[] values) =>
        That(!values.Any(string.IsNullOrEmpty), $"{subject} could not to be null or empty string");

    public static string? Present(object? value, string subject) =>
        That(value is not null, $"{subject} could not to be null");

    public static string? That(bool holds, string complaint) => holds ? null : $"### {complaint}";
}
