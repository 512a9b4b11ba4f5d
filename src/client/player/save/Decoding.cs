using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text.Json;

namespace Mellowpop.Client.Player;

internal static class Decoding
{
    /// <summary>Runs a reader of stored or downloaded data; false if the data is bad.</summary>
    public static bool Try(Action read, [NotNullWhen(false)] out Exception? fault)
    {
        fault = null;
        try
        {
            read();
            return true;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException
            or InvalidDataException or JsonException or CryptographicException)
        {
            fault = exception;
            return false;
        }
    }
}
