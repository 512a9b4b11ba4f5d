namespace Mellowpop.Client.Level;

public static class CrownRush
{
    /// <summary>The crown that the player's win streak has earned, from 0 (none) to 3.</summary>
    public static int GetRushLevel(this PlayerManager player) =>
        ZoduzOdivUtil.GetRushLevel(player.GetPlayerRushWinLevels(), player.GetPlayerLevel());
}
