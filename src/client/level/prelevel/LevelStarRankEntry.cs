namespace Mellowpop.Client.Level;

/// <summary>The badge of the player's place on the star leaderboard.</summary>
public sealed class LevelStarRankEntry : WindowEntry
{
    public Label[] numTexts = null!;

    /// <summary>The plain icon, then the festival's.</summary>
    public Node[] iconGos = null!;
    public Label countdownText = null!;

    [NotCloned]
    public string CountdownTextStr { get => countdownText.Text; set => countdownText.Text = value; }

    [NotCloned]
    public string NumTextStr { get => numTexts[0].Text; set => Write(numTexts, value); }

    [NotCloned]
    public bool IsSeafaringFestivalActivity { get => iconGos[1].Active; set => iconGos.ShowOnly(value ? 1 : 0); }
}
