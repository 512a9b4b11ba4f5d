using System.Globalization;
using Mellowpop.Engine.Storage;

namespace Mellowpop.Workshop.Soak;

/// <summary>A save of a game in another process: its number, how it went, and the notice shown after it.</summary>
internal sealed record SaveSeen(int Number, SaveTrouble Trouble, int? Notice)
{
    private const string NoNotice = "-";

    public static SaveSeen Parse(string line)
    {
        string[] parts = line.Split(' ');
        return new(
            int.Parse(parts[0], CultureInfo.InvariantCulture),
            Enum.Parse<SaveTrouble>(parts[1]),
            parts[2] == NoNotice ? null : int.Parse(parts[2], CultureInfo.InvariantCulture));
    }

    public override string ToString() =>
        $"{Number} {Trouble} {Notice?.ToString(CultureInfo.InvariantCulture) ?? NoNotice}";
}
