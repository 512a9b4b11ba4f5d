/*
 * Adds one label, set from outside, to a progress entry.
 */
namespace Mellowpop.Client.Home;

public sealed class MainMenuAdventureIslandEntry : MainMenuProgressEntry
{
    public Label CollectStarNumText { get; set; } = null!;
}
