/*
 * Checks how colours and flavours are unpacked from the bits of an item's state number.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Tests.Model;

public class TypeStatesTests
{
    /// <summary>
    /// With the tag a colour takes six bits, without it five, and the highest bit of a field is
    /// Match1. In the second row 3 has two bits set, so reading stops there and the field at bit 15
    /// is ignored.
    /// </summary>
    [Theory]
    [InlineData(EliminateConstant.BULB_NEW_STATE_TAG | 32 | 1 << 6, new[] { Match1, Match6 })]
    [InlineData(16 | 16 << 5 | 3 << 10 | 1 << 15, new[] { Match1, Match1 })]
    [InlineData(0, new EliminateItemType[0])]
    public void ABulbsColoursEndAtTheFirstFieldThatIsNotOneColour(long state, EliminateItemType[] colours) =>
        Assert.Equal(colours, TypeStates.BulbColours(state));

    [Fact]
    public void TheDefaultIceCreamHasThreeFlavoursTwice()
    {
        // Seven scoops are asked for but six flavours come back, so a scoop without a flavour has
        // to give an empty result.
        var flavours = Enumerable.Range(0, 7)
            .SelectMany(scoop => TypeStates.ScoopFlavours(EliminateConstant.ICECREAM_DEFAULT_STATE, scoop));

        Assert.Equal([Match1, Match3, Match4, Match1, Match3, Match4], flavours);
    }
}
