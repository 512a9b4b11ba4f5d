/*
 * Checks the weighted draw of CustomizeRandom: InitAdRewardWeight turns weights into a table, and
 * GetRandomIndex then draws an index from it. The tests look at the shares over many draws, at the
 * table itself, at building it a second time and at drawing with no weights.
 */
using Mellowpop.Client.Events;

namespace Mellowpop.Client.Tests;

public sealed class CustomizeRandomTests
{
    private const int Draws = 40000;

    [Theory]
    [InlineData(new[] { 1, 3 }, new[] { 0.25, 0.75 })]
    [InlineData(new[] { 2, 2, 2, 2 }, new[] { 0.25, 0.25, 0.25, 0.25 })]
    [InlineData(new[] { 0, 0, 0 }, new[] { 1 / 3.0, 1 / 3.0, 1 / 3.0 })]
    [InlineData(new[] { 5, 0, 15 }, new[] { 0.25, 0.0, 0.75 })]
    [InlineData(new[] { 30, 12, 16, 10, 12, 4, 10, 6 }, new[] { 0.30, 0.12, 0.16, 0.10, 0.12, 0.04, 0.10, 0.06 })]
    [InlineData(new[] { 7 }, new[] { 1.0 })]
    public void EachIndexIsDrawnInProportionToItsWeight(int[] weights, double[] shares)
    {
        var draw = new CustomizeRandom(new Chance(3));
        draw.InitAdRewardWeight(weights);

        var counts = new int[weights.Length];
        for (var i = 0; i < Draws; i++)
        {
            counts[draw.GetRandomIndex()]++;
        }

        for (var index = 0; index < weights.Length; index++)
        {
            // A weight of nothing among others is never drawn at all.
            var (least, most) = shares[index] == 0 ? (0, 0) : (shares[index] - 0.012, shares[index] + 0.012);
            // Over 40,000 draws a share of 0.25 typically strays by about 0.002, so 0.012 leaves
            // ample room.
            Assert.InRange(counts[index] / (double)Draws, least, most);
        }
    }

    [Fact]
    public void WeightsOneAndThreeMakeTheTableOfHalfAndWhole()
    {
        var draw = new CustomizeRandom(new Chance(1));
        draw.InitAdRewardWeight([1, 3]);

        // Scaled by count over sum, the weights become 0.5 and 1.5. Slot 0 keeps its own index
        // half the time and otherwise gives 1, so index 0 gets 0.5 / 2 = 0.25 of the draws.
        Assert.Equal([(0.5f, 1), (1f, 1)], draw.PrepareAdRewardWeight);
    }

    [Fact]
    public void BuildingAgainWithFewerWeightsNeverGivesAnOldIndex()
    {
        var draw = new CustomizeRandom(new Chance(5));
        draw.InitAdRewardWeight([1, 1, 1, 50]);
        // An entry left from the weight of 50 would show up as index 3.
        draw.InitAdRewardWeight([1f, 3f]);

        var drawn = Enumerable.Range(0, 2000).Select(_ => draw.GetRandomIndex()).ToHashSet();

        Assert.Equal([0, 1], drawn.Order());
        Assert.Equal(2, draw.PrepareAdRewardWeight.Length);
    }

    [Fact]
    public void ADrawBeforeAnyWeightsIsNoIndex()
    {
        var draw = new CustomizeRandom(new Chance(1));
        Assert.Equal(-1, draw.GetRandomIndex());
        draw.InitAdRewardWeight(Array.Empty<int>());
        Assert.Equal(-1, draw.GetRandomIndex());
    }
}
