namespace Mellowpop.Board.Model;

/// <summary>The portal that leads from a cell to another one.</summary>
internal sealed class EliminatePortalData
{
    /// <summary>None means no portal. The board takes the real directions from the two cells.</summary>
    public EliminateDirection direction = EliminateDirection.None;

    /// <summary>Carried by the format; the board does not read it.</summary>
    public EliminateDirection outDirection;

    public int outterGridH;
    public int outterGridW;
    public bool visible;

    public static EliminatePortalData ToPortalData(string portalString)
    {
        var fields = RecordReader.Fixed("portal", portalString);
        var text = fields.Packed(0, length: 5);
        var portal = new EliminatePortalData
        {
            direction = fields.DirectionDigit(text[0]),
            outDirection = fields.DirectionDigit(text[1]),
            outterGridH = EliminateUtility.WordToNumber(text[2]),
            outterGridW = EliminateUtility.WordToNumber(text[3]),
            visible = text[4] == '1',
        };
        if (portal.direction != EliminateDirection.None)
        {
            fields.RequireOnBoard(portal.outterGridH, portal.outterGridW);
        }

        return portal;
    }

    public static string ToPortalString(EliminatePortalData portalData) =>
        $"{RecordWriter.DigitOf(portalData.direction)}{RecordWriter.DigitOf(portalData.outDirection)}"
        + RecordWriter.LettersOf(portalData.outterGridH, portalData.outterGridW)
        + RecordWriter.FlagOf(portalData.visible);
}
