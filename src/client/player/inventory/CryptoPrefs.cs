using System.Security.Cryptography;
using System.Text;

namespace Mellowpop.Client.Player;

/// <summary>
/// Hides the inventory's entries from casual reading and editing. The server's copies are in this form too, so
/// neither the form nor the two settings can change once there are players.
/// </summary>
public static class CryptoPrefs
{
    private const string KeySetting = "Save:InventoryKey";
    private const string VectorSetting = "Save:InventoryVector";
    private const int KeyBytes = 32;
    private const int VectorBytes = 16;

    /// <summary>Each setting with the bytes that it gives.</summary>
    internal static IEnumerable<(string Setting, byte[] Value)> Secrets => [(KeySetting, sKEY), (VectorSetting, sIV)];

    private static byte[] sKEY => ClientSettings.RequireBytes(KeySetting, KeyBytes, Encoding.UTF8.GetBytes);

    private static byte[] sIV => ClientSettings.RequireBytes(VectorSetting, VectorBytes, Convert.FromBase64String);

    public static string GetHash(string key) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(key)));

    public static string Encrypt(string rawString)
    {
        using var aes = CreateCipher();
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(rawString), sIV, PaddingMode.Zeros));
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">Its bytes are not whole blocks.</exception>
    public static string Decrypt(string encString)
    {
        using var aes = CreateCipher();
        byte[] plain = aes.DecryptCbc(Convert.FromBase64String(encString), sIV, PaddingMode.Zeros);
        return Encoding.UTF8.GetString(plain).TrimEnd('\0');
    }

    private static Aes CreateCipher()
    {
        var aes = Aes.Create();
        aes.Key = sKEY;
        return aes;
    }
}
