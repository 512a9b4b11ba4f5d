using System.ComponentModel.DataAnnotations;
using System.Globalization;
using System.Reflection;
using Mellowpop.Client.Core;

namespace Mellowpop.Desktop.Startup;

/// <summary>
/// What a setting takes, in a player's words, from the type that it is read as and the attribute that checks it, so
/// that the refusal says what the check holds it to.
/// </summary>
internal static class SettingForm
{
    public static string Of(PropertyInfo property)
    {
        var type = Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType;
        var range = property.GetCustomAttribute<RangeAttribute>();
        return type switch
        {
            _ when type == typeof(bool) => ClientSettings.TrueOrFalse,
            _ when type == typeof(int) => $"a whole number{Within(range, int.MaxValue, "greater", "more")}",
            _ when type == typeof(TimeSpan) => $"a time{Within(range, TimeSpan.MaxValue, "longer", "longer")}, "
                + "such as 01:30:00 or 2.12:00:00 (days.hours:minutes:seconds)",
            { IsEnum: true } => SettingException.Either(Enum.GetNames(type)),
            _ => throw new ArgumentException($"No words for a setting of type {type.Name}.", nameof(property)),
        };
    }

    /// <summary>" from 1 to 9", or for a range up to the largest value " of 1 or more" or " greater than 0".</summary>
    private static string Within<T>(RangeAttribute? range, T largest, string than, string orMore)
    {
        if (range is null)
        {
            return "";
        }

        var (least, most) = (Bound<T>(range.Minimum), Bound<T>(range.Maximum));
        string shown = Shown(least);
        return (Equals(most, largest), range.MinimumIsExclusive) switch
        {
            (true, true) => $" {than} than {shown}",
            (true, false) => $" of {shown} or {orMore}",
            _ => $" from {shown} to {Shown(most)}",
        };
    }

    /// <summary>A bound of a span is given as text.</summary>
    private static T Bound<T>(object bound) => bound is string text && typeof(T) == typeof(TimeSpan)
        ? (T)(object)TimeSpan.Parse(text, CultureInfo.InvariantCulture)
        : (T)bound;

    private static string Shown<T>(T value) => value is TimeSpan span
        ? span.ToString("c", CultureInfo.InvariantCulture)
        : Convert.ToString(value, CultureInfo.InvariantCulture)!;
}
