/*
 * Checks how Curve and Gradient read their keys from content and what they give at, between and
 * outside them.
 */
namespace Mellowpop.Engine.Tests.Maths;

public sealed class CurveTests
{
    /// <summary>
    /// Bare numbers are spread evenly, so in the first case 1 falls at time 0.5; at 0.25 the curve
    /// gives 0.625, not the 0.5 of a straight line.
    /// </summary>
    [Theory]
    [InlineData("[0, 1, 0]", "0 0.25 0.5 1", "0 0.625 1 0")]
    [InlineData("[[0.2, 3], [0.6, 5]]", "0 0.2 0.6 1", "3 3 5 5")]
    [InlineData("2", "0 1", "2 2")]
    [InlineData("Linear", "0 0.25 1", "0 0.25 1")]
    public void ACurveGoesThroughItsKeysAndIsLevelOutsideThem(string written, string times, string values)
    {
        var curve = Curve.Read(ContentParser.Parse(written, "curve.yaml"));
        Assert.Equal(Numbers(values), Numbers(times).Select(curve.Evaluate).Select(value => MathF.Round(value, 4)));
    }

    [Theory]
    [InlineData("[[0, 1], [0.5, 2], [0.5, 3]]")]
    [InlineData("[[0.5, 1], [0.25, 2]]")]
    public void KeysWhoseTimesDoNotRiseAreAnError(string written) => Assert.Contains(
        "the times of a curve must rise",
        Assert.Throws<ContentException>(() => Curve.Read(ContentParser.Parse(written, "curve.yaml"))).Message);

    [Fact]
    public void AGradientSpreadsColoursWithoutTimesEvenly()
    {
        // White has no time and takes 0.5 from its place as second of three, not 0.375 from
        // halfway to the key at 0.75. So 0.625 lies midway between white and red.
        var gradient = Gradient.Read(ContentParser.Parse("['#000000', '#ffffff', [0.75, '#ff0000']]", "g.yaml"));
        Assert.Equal(
            [Color.Black, new Color(0.5f, 0.5f, 0.5f), Color.White, new Color(1, 0.5f, 0.5f), new Color(1, 0, 0)],
            new[] { 0, 0.25f, 0.5f, 0.625f, 0.75f }.Select(gradient.Evaluate)
                .Select(colour => new Color(MathF.Round(colour.R, 4), MathF.Round(colour.G, 4), colour.B, colour.A)));
    }

    private static float[] Numbers(string text) => [.. text.Split(' ').Select(float.Parse)];
}
