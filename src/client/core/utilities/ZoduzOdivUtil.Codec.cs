using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Mellowpop.Client.Core;

public static partial class ZoduzOdivUtil
{
    private const int GzipFrameBytes = 18;

    public static string GZipCompressString(string? rawString) =>
        string.IsNullOrEmpty(rawString) ? "" : Convert.ToBase64String(Compress(Encoding.UTF8.GetBytes(rawString)));

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="InvalidDataException">Its bytes are not a whole gzip stream.</exception>
    public static string GZipDecompressString(string? zippedString) => string.IsNullOrEmpty(zippedString)
        ? ""
        : Encoding.UTF8.GetString(Decompress(Convert.FromBase64String(zippedString)));

    public static byte[] Decompress(byte[] zippedData)
    {
        using var zipped = new GZipStream(new MemoryStream(zippedData), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zipped.CopyTo(raw);

        // The decoder takes a stream that was cut short for a shorter text; the length at its end tells.
        bool isWhole = zippedData.Length >= GzipFrameBytes
            && BinaryPrimitives.ReadUInt32LittleEndian(zippedData.AsSpan(^sizeof(uint))) == raw.Length;
        return isWhole ? raw.ToArray() : throw new InvalidDataException("The compressed data is incomplete.");
    }

    public static string GetMD5Str(string input) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(input)));

    internal static byte[] Compress(byte[] rawData)
    {
        using var result = new MemoryStream();
        using (var zipped = new GZipStream(result, CompressionMode.Compress))
        {
            zipped.Write(rawData);
        }

        return result.ToArray();
    }
}
