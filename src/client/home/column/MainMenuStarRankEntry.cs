namespace Mellowpop.Client.Home;

public sealed class MainMenuStarRankEntry : MainMenuCollectEntry
{
    // Each holds the normal one, then the festival's.
    public Label[] noTexts = [];
    public Node[] iconGos = [];

    /// <summary>The plates of the place texts, which hide while there is no place to show.</summary>
    public Node[] placeGos = [];

    public Label CollectStarNumText { get; set; } = null!;

    public Node DoubleAnimStartPoint { get; set; } = null!;

    public Node DoubleAnimMoveTrans { get; set; } = null!;

    [NotCloned]
    public string NoTextStr
    {
        get => noTexts[0].Text;
        set
        {
            Array.ForEach(noTexts, label => label.Text = value);
            ShowPlates();
        }
    }

    [NotCloned]
    public bool IsSeafaringFestivalActivity
    {
        get => iconGos[1].Active;
        set
        {
            iconGos[0].Active = noTexts[0].Node.Active = !value;
            iconGos[1].Active = noTexts[1].Node.Active = value;
            ShowPlates();
        }
    }

    private void ShowPlates()
    {
        for (int i = 0; i < placeGos.Length; i++)
        {
            placeGos[i].Active = noTexts[0].Text.Length > 0 && noTexts[i].Node.Active;
        }
    }
}
