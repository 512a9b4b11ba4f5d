/*
 * Checks that a soak Schedule hands out trials in the order of its kinds and stops at the given
 * maximum, zero included.
 */
using Mellowpop.Workshop.Soak;

namespace Mellowpop.Board.Tests.Tools;

public sealed class SoakScheduleTests
{
    [Theory]
    [InlineData("Kill Journey Monkey", 3, "Kill Journey Monkey")] // The kills count among them as much as the others.
    [InlineData("Journey", 1, "Journey")]
    [InlineData("Monkey Level", 0, "")]
    public void NoMoreThanTheMostTrialsAreBegunWhileTimeIsLeft(string kinds, int most, string begun)
    {
        var schedule = new Schedule(TimeSpan.FromHours(1), seed: 1, [.. Kinds(kinds)], most);
        List<TrialKind> given = [];
        // Ten requests are more than any row allows, so a schedule that ignored its maximum would
        // fail the comparison instead of looping without end.
        for (int asked = 0; asked < 10 && schedule.Next() is { } order; asked++)
        {
            given.Add(order.Kind);
        }

        Assert.Equal(Kinds(begun), given);
    }

    private static IEnumerable<TrialKind> Kinds(string names) =>
        names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<TrialKind>);
}
