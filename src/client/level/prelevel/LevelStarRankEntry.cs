namespace Mellowpop.Client.Level;

/// <summary>The badge of the player's place on the star leaderboard.</summary>
public sealed class LevelStarRankEntry : WindowEntry
{
    public Label[] numTexts = null!;

    /// <summary>The plain icon, then the festival's.</summary>
    public Node[] iconGos = null!;
    public Label countdownText = null!;

    public string CountdownTextStr { get => countdownText.Text; set => countdownText.Text = value; }

    public string NumTextStr { get => numTexts[0].Text; set => Write(numTexts, value); }

    public bool IsSeafaringFestivalActivity { get => iconGos[1].Active; set => iconGos.ShowOnly(value ? 1 : 0); }
}
