using System.Security.Cryptography;

namespace Mellowpop.Standins.Server;

/// <summary>
/// Where the server's chance comes from: the system's secure source, as ids are credentials, or a seeded stream for a
/// run that must come out the same each time it is made.
/// </summary>
internal sealed class Dice(int? seed)
{
    private const string HexDigits = "0123456789abcdef";

    private readonly Lock gate = new();
    private ulong state = (ulong)(seed ?? 0) * 0xD1342543DE82EF95;

    /// <summary>From 0 up to but without <paramref name="bound"/>.</summary>
    public int Below(int bound)
    {
        if (seed is null)
        {
            return RandomNumberGenerator.GetInt32(bound);
        }

        lock (gate)
        {
            return (int)(Next() % (ulong)bound);
        }
    }

    public string Hex(int digits) => seed is null
        ? RandomNumberGenerator.GetHexString(digits, lowercase: true)
        : string.Create(digits, this, static (text, dice) =>
        {
            for (int i = 0; i < text.Length; i++)
            {
                text[i] = HexDigits[dice.Below(HexDigits.Length)];
            }
        });

    public void Shuffle<T>(Span<T> items)
    {
        if (seed is null)
        {
            RandomNumberGenerator.Shuffle(items);
            return;
        }

        for (int i = items.Length - 1; i > 0; i--)
        {
            int other = Below(i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }

    // SplitMix64: neighbouring seeds give unrelated streams.
    private ulong Next()
    {
        ulong mixed = state += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return mixed ^ (mixed >> 31);
    }
}
