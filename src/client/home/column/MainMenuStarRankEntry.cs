namespace Mellowpop.Client.Home;

public sealed class MainMenuStarRankEntry : MainMenuCollectEntry
{
    // Each holds the normal one, then the festival's.
    public Label[] noTexts = [];
    public Node[] iconGos = [];

    public Label CollectStarNumText { get; set; } = null!;

    public Node DoubleAnimStartPoint { get; set; } = null!;

    public Node DoubleAnimMoveTrans { get; set; } = null!;

    [NotCloned]
    public string NoTextStr { get => noTexts[0].Text; set => Write(noTexts, value); }

    [NotCloned]
    public bool IsSeafaringFestivalActivity
    {
        get => iconGos[1].Active;
        set
        {
            iconGos[0].Active = noTexts[0].Node.Active = !value;
            iconGos[1].Active = noTexts[1].Node.Active = value;
        }
    }
}
