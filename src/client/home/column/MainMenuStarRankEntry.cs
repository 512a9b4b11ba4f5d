namespace Mellowpop.Client.Home;

/// <summary>The star rank's entry. The place shows on a badge, which hides while there is no place to show.</summary>
public sealed class MainMenuStarRankEntry : MainMenuCollectEntry
{
    // Each holds the normal one, then the festival's.
    public Label[] noTexts = [];
    public Node[] iconGos = [];

    private bool isFestival;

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
            ShowSkin();
        }
    }

    [NotCloned]
    public bool IsSeafaringFestivalActivity
    {
        get => isFestival;
        set
        {
            isFestival = value;
            ShowSkin();
        }
    }

    // The badges are the labels' plates.
    private void ShowSkin()
    {
        int skin = isFestival ? 1 : 0;
        iconGos.ShowOnly(skin);
        bool hasPlace = noTexts[0].Text.Length > 0;
        for (int i = 0; i < noTexts.Length; i++)
        {
            noTexts[i].Node.Parent!.Active = hasPlace && i == skin;
        }
    }
}
