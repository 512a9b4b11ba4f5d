namespace Mellowpop.Client.Home;

/// <summary>The entry of a race, with the player's place in it.</summary>
public abstract class MainMenuRaceEntry : MainMenuCollectEntry
{
    public Label rankLabel = null!;

    [NotCloned]
    public string RankText { get => rankLabel.Text; set => rankLabel.Text = value; }
}

public sealed class MainMenuSkyRaceEntry : MainMenuRaceEntry;

public sealed class MainMenuSpaceMissionEntry : MainMenuRaceEntry;
