/*
 * Checks the buttons' arithmetic for a team's minimum level, feeding each raised level into the
 * next raise.
 */
using Mellowpop.Client.Team;

namespace Mellowpop.Client.Tests;

public sealed class TeamFormTests
{
    /// <summary>
    /// Steps are 50; one that would pass the player's level gives that level less one: at 120, 50,
    /// 100, then 119.
    /// </summary>
    [Theory]
    [InlineData(30, new[] { 29, 29 }, 0)]
    [InlineData(100, new[] { 50, 100, 99 }, 49)]
    [InlineData(120, new[] { 50, 100, 119 }, 69)]
    public void TheMinimumLevelRisesInStepsUpToThePlayersOwnAndFallsToNoLowerThanNought(
        int playerLevel, int[] raised, int loweredOnce)
    {
        int level = 0;
        var seen = new List<int>();
        foreach (int _ in raised)
        {
            level = TeamForm.RaiseMinLevel(level, playerLevel);
            seen.Add(level);
        }

        Assert.Equal(raised, seen);
        Assert.Equal(loweredOnce, TeamForm.LowerMinLevel(level));
        // From 69 this goes to 19, then stops at 0.
        Assert.Equal(0, TeamForm.LowerMinLevel(TeamForm.LowerMinLevel(loweredOnce)));
    }
}
