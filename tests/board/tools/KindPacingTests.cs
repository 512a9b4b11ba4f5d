using Mellowpop.Client.Core;
using Mellowpop.Workshop.Levels;

namespace Mellowpop.Board.Tests.Tools;

public sealed class KindPacingTests
{
    [Theory]
    [InlineData(EliminateItemType.Cookie2, "Cookie")]
    [InlineData(EliminateItemType.Letter2x4, "Letter")]
    [InlineData(EliminateItemType.ObstacleThree, "Obstacle")]
    [InlineData(EliminateItemType.ObstacleColorPupple2, "ObstacleColor")]
    [InlineData(EliminateItemType.CollectRocketRedUp, "CollectRocket")]
    [InlineData(EliminateItemType.FishBowlWithFish3, "FishBowl")]
    [InlineData(EliminateItemType.HardBottles, "Bottles")]
    [InlineData(EliminateItemType.CoverIce2, "Ice")]
    [InlineData(EliminateItemType.PraloStripeHardLeft, "PraloStripe")]
    public void NearCopiesAreOneKind(EliminateItemType kind, string family) =>
        Assert.Equal(family, LevelKinds.Family(kind));

    [Fact]
    public void WellPacedLevelsKeepEveryRule()
    {
        // A teaches at 1, B at 5; both come back together four times, and the hard level knows them both.
        var levels = Levels("A", "A", "A", "A", "B", "A B", "A B", "A B", "A B!");

        Assert.All(new KindPacing(levels).Rules, rule => Assert.Empty(rule.Failures));
    }

    [Fact]
    public void EachRuleNamesWhatBreaksIt()
    {
        // B comes two levels after A, and with C at once; the hard level 5 asks for D, which it teaches.
        var levels = Levels("A", "A", "B C", "A B C", "A D!", "A B", "A C");

        var failures = new KindPacing(levels).Rules.Select(rule => string.Join("; ", rule.Failures)).ToArray();

        Assert.Equal(
            [
                "A (taught 1) returns mixed in 3 levels; B (taught 3) returns mixed in 2 levels; "
                + "C (taught 3) returns mixed in 2 levels; D (taught 5) returns mixed in 0 levels",
                "",
                "level 3 brings B, C 2 levels after 1; level 5 brings D 2 levels after 3; level 3 brings 2 kinds at "
                + "once: B, C",
                "HardLevel 5 uses D (5)",
            ],
            failures);
    }

    [Fact]
    public void LateLevelsWithOneKnownKindFailWhenTheyAreMost()
    {
        // Levels 31 to 33: one mixed, then two with a kind alone.
        var lone = Enumerable.Range(0, KindPacing.MixedFrom + 1).Select(_ => "A B").Append("A").Append("B");

        var failures = new KindPacing(Levels([.. lone])).Rules[1].Failures;

        Assert.Equal(["2 of 3 levels have fewer than two known kinds: 32 33"], failures);
    }

    /// <summary>One level for each text, from level 1: its kinds, and a "!" for a hard level.</summary>
    private static IEnumerable<LevelUse> Levels(params string[] levels) => levels.Select((kinds, index) => new LevelUse(
        index + 1,
        kinds.EndsWith('!') ? EliminateLevelType.HardLevel : EliminateLevelType.NormalLevel,
        [.. kinds.TrimEnd('!').Split(' ', StringSplitOptions.RemoveEmptyEntries)],
        HasTutorial: false));
}
