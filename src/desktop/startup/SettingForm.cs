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
        string within = range is null
            ? ""
            : $" from {Bound(range.Minimum, range.OperandType)} to {Bound(range.Maximum, range.OperandType)}";
        return type switch
        {
            _ when type == typeof(bool) => ClientSettings.TrueOrFalse,
            _ when type == typeof(int) => $"a whole number{within}",
            _ when type == typeof(TimeSpan) =>
                $"a time{within}, such as 01:30:00 or -3.12:00:00 (days.hours:minutes:seconds)",
            { IsEnum: true } => SettingException.Either(Enum.GetNames(type)),
            _ => throw new ArgumentException($"No words for a setting of type {type.Name}.", nameof(property)),
        };
    }

    private static string Bound(object bound, Type operand) => operand == typeof(TimeSpan)
        ? TimeSpan.Parse((string)bound, CultureInfo.InvariantCulture).ToString("c", CultureInfo.InvariantCulture)
        : Convert.ToString(bound, CultureInfo.InvariantCulture)!;
}
