namespace Mellowpop.Board.Elements;

/// <summary>
/// One corner of a virus or plasticine area, with the one bubble that stays alive over the merged picture.
/// </summary>
internal sealed class EliminateVirusShow : Component
{
    public Node[] bubbles = [];

    private PieceSet? pieces;
    private int? randBubbleIndex;

    /// <summary>Drawn once, so that a corner keeps its bubble when the area is redrawn.</summary>
    public int RandomBubbleIndex => randBubbleIndex ??= bubbles.Length > 0 ? Chance.Looks.Range(0, bubbles.Length) : 0;

    private PieceSet Pieces => pieces ??= new PieceSet(Node, CornerTable.Area.Names);

    public void SetVirus(int state)
    {
        HideAll();
        Pieces.Show(CornerTable.Area[state]);
    }

    public void HideAll()
    {
        Pieces.HideAll();
        HideBubble();
    }

    public void ShowBubble()
    {
        if (bubbles.Length > 0)
        {
            bubbles[RandomBubbleIndex].Active = true;
        }
    }

    public void HideBubble()
    {
        foreach (var bubble in bubbles)
        {
            bubble.Active = false;
        }
    }
}
