/*
 * Checks the share of wins that WinCurve.Aim sets for a level's type and chapter, then hands that
 * same share to WinCurve.IsOff with a win rate. A type without an aim gives null, which IsOff has
 * to take as it is.
 */
using Mellowpop.Client.Core;
using Mellowpop.Workshop.Playtests;

namespace Mellowpop.Board.Tests.Tools;

public sealed class WinCurveTests
{
    /// <summary>
    /// The rates lie on both sides of the tolerance: 0.74 is 0.16 under 0.90 and off, while 0.33 is
    /// 0.13 over 0.20 and still passes.
    /// </summary>
    [Theory]
    [InlineData(EliminateLevelType.NormalLevel, 1, 0.90, 0.74, true)]
    [InlineData(EliminateLevelType.NormalLevel, 1, 0.90, 1.00, false)]
    [InlineData(EliminateLevelType.NormalLevel, 12, 0.575, 0.75, true)]
    [InlineData(EliminateLevelType.NormalLevel, 12, 0.575, 0.45, false)]
    [InlineData(EliminateLevelType.HardLevel, 6, 0.40, 0.24, true)]
    [InlineData(EliminateLevelType.SuperHardLevel, 6, 0.20, 0.33, false)]
    public void NormalLevelsAimLowerChapterByChapterAndHardOnesAtTheirOwnShare(
        EliminateLevelType type, int chapter, double aim, double winRate, bool isOff)
    {
        var share = WinCurve.Aim(type, chapter, chapters: 12);

        Assert.Equal(aim, share!.Value, precision: 6);
        Assert.Equal(isOff, WinCurve.IsOff(winRate, share));
    }

    [Fact]
    public void ACoinLevelHasNoAimAndIsNeverOff()
    {
        var share = WinCurve.Aim(EliminateLevelType.GoldCoinLevel, 3, chapters: 12);

        Assert.Null(share);
        Assert.False(WinCurve.IsOff(0, share));
    }
}
