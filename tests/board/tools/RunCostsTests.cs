/*
 * Checks the order in which RunCosts starts runs, from a file of level and cost pairs.
 */
using Mellowpop.Workshop.Playtests;

namespace Mellowpop.Board.Tests.Tools;

public sealed class RunCostsTests
{
    [Fact]
    public void TheLongestRunsGoFirstAndRunsThatCostAlikeKeepTheirPlaces()
    {
        // LongestFirst is given no path, so the file must have this name and lie beside the test
        // build.
        var file = Path.Combine(AppContext.BaseDirectory, "run-costs.csv");
        File.WriteAllText(file, "1,0.100\n2,0.500\n4,0.500\n5,0.900\n6,0.500\n");
        try
        {
            List<RunOrder> orders = [.. new[] { 1, 2, 3, 4, 5, 6, 7 }.Select(level => new RunOrder(level, 1, 0))];

            // Levels 2, 4 and 6 tie at 0.500 and must stay in the order given.
            var levels = RunCosts.LongestFirst(orders).Select(order => order.Level);

            // Levels 3 and 7 have no cost yet, which counts as none.
            Assert.Equal([5, 2, 4, 6, 1, 3, 7], levels);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
