/*
 * Checks how MapChapters turns a level number into a numbered chapter, with a made-up list and
 * then with the map's own templates.
 */
using Mellowpop.Workshop.Playtests;

namespace Mellowpop.Board.Tests.Tools;

public sealed class MapChaptersTests
{
    [Theory]
    [InlineData(1, 1, "spring")]
    [InlineData(2, 1, "spring")]
    [InlineData(3, 2, "summer")]
    [InlineData(5, 2, "summer")]
    [InlineData(6, 3, "spring")]
    [InlineData(11, 5, "spring")]
    [InlineData(13, 6, "summer")]
    public void ALevelLiesInTheChapterOfItsButtonRoundAfterRound(int level, int number, string name)
    {
        // The list repeats every five levels while the chapter number goes on: level 13 is third
        // in the third round, so chapter 6, summer.
        MapChapters chapters = new([("spring", 2), ("summer", 3)]);

        Assert.Equal((number, name), chapters.Of(level));
    }

    [Fact]
    public void TheChaptersComeFromTheMapsTemplatesSpringFirst()
    {
        using var host = new Host(new HostOptions());

        Assert.Equal((1, "spring"), MapChapters.FromMap().Of(1));
    }
}
