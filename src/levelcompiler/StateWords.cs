/*
 * Turns a list of colours into a long with one bit set per colour. Of picks the field width and
 * the field order for the kind, and Pack checks the colours and sets the bits.
 */
namespace Mellowpop.LevelCompiler;

/// <summary>Packs colours into the state word of the kinds that have one: a field each, one bit a colour.</summary>
internal static class StateWords
{
    private const int Fields = 6;

    public static long Of(EliminateItemType kind, ContentNode colors, Legend legend) => kind switch
    {
        EliminateItemType.Bulb when colors is ContentText { Text: "spawned" } => EliminateConstant.BULB_USE_SPAWN_TAG,
        EliminateItemType.Bulb => EliminateConstant.BULB_NEW_STATE_TAG | Pack(colors, legend, bits: 6, index => index),
        EliminateItemType.Icecream => Pack(colors, legend, bits: 5, index => Fields - 1 - index),
        _ => throw colors.Error($"{kind} has no colours"),
    };

    private static long Pack(ContentNode content, Legend legend, int bits, Func<int, int> fieldOf)
    {
        var colors = legend.Kinds(content);
        // A value outside 1 to bits would land in a neighbouring field. As each colour has a field
        // to itself, the sum acts as a bitwise or. For a Bulb, colour 2 at index 1 sets bit 6 + 6
        // - 2 = 10; for an Icecream, colour 1 at index 0 goes to field 5 and sets bit 29.
        return colors.Length <= Fields && colors.All(color => (int)color >= 1 && (int)color <= bits)
            ? colors.Select((color, index) => 1L << ((fieldOf(index) * bits) + bits - (int)color)).Sum()
            : throw content.Error($"expected at most {Fields} of the first {bits} colours");
    }
}
