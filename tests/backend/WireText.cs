namespace Mellowpop.Backend.Tests;

/// <summary>
/// Spells out wire bytes without the client's MessagePack library: <c>7</c> and <c>7L</c> are fixed-width integers,
/// <c>[2</c> and <c>{2</c> headers, <c>xC0</c> raw bytes, <c>''</c> the empty text and any other word a text.
/// </summary>
internal static class WireText
{
    public const byte Mask = 0x5A;

    public static byte[] Bytes(string text) => Convert.FromHexString(string.Concat(text.Split(' ').Select(Hex)));

    public static byte[] Scrambled(IEnumerable<byte> bytes) => [.. bytes.Select(value => (byte)(value ^ Mask))];

    private static string Hex(string word) => word switch
    {
        "nil" => "C0",
        "false" => "C2",
        "true" => "C3",
        "''" => "A0",
        ['x', .. var raw] => raw,
        ['[', .. var count] => $"9{int.Parse(count):X}",
        ['{', .. var count] => $"8{int.Parse(count):X}",
        [.. var digits, 'L'] => $"D3{long.Parse(digits):X16}",
        _ when int.TryParse(word, out int number) => $"D2{number:X8}",
        _ => $"{0xA0 + word.Length:X2}{Convert.ToHexString(Encoding.UTF8.GetBytes(word))}",
    };
}
