/*
 * Seals a text with AES-GCM under a 32-byte key from the settings, and opens it again. Both
 * directions share one layout, kept as Base64: 12 bytes of nonce, 16 of tag, then the ciphertext.
 * Open throws if the text is not Base64, is shorter than those 28 bytes or fails the tag check.
 */
using System.Security.Cryptography;
using System.Text;

namespace Mellowpop.Client.Player;

/// <summary>Enciphers the store's values at rest, so that a changed or damaged one is noticed.</summary>
internal sealed class StoreCipher
{
    private const string KeySetting = "Save:StoreKey";
    private const int KeyBytes = 32;
    private const int NonceBytes = 12;
    private const int TagBytes = 16;
    private const int HeadBytes = NonceBytes + TagBytes;

    private readonly byte[] key = ClientSettings.RequireBytes(KeySetting, KeyBytes, Convert.FromBase64String);

    public (string Setting, byte[] Value) Secret => (KeySetting, key);

    public string Seal(string text)
    {
        byte[] plain = Encoding.UTF8.GetBytes(text);
        var box = new byte[HeadBytes + plain.Length].AsSpan();
        // GCM must not see a nonce twice under one key, so each call draws a new one.
        RandomNumberGenerator.Fill(box[..NonceBytes]);
        using var aes = new AesGcm(key, TagBytes);
        aes.Encrypt(box[..NonceBytes], plain, box[HeadBytes..], box[NonceBytes..HeadBytes]);
        return Convert.ToBase64String(box);
    }

    public string Open(string text)
    {
        var box = Convert.FromBase64String(text).AsSpan();
        var plain = new byte[box[HeadBytes..].Length];
        using var aes = new AesGcm(key, TagBytes);
        aes.Decrypt(box[..NonceBytes], box[HeadBytes..], box[NonceBytes..HeadBytes], plain);
        return Encoding.UTF8.GetString(plain);
    }
}
