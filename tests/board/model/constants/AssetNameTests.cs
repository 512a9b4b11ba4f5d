/*
 * Checks the asset names looked up by item kind, where an empty string stands for no asset.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Tests.Model;

public class AssetNameTests
{
    /// <summary>
    /// Kind, dying flag and life decide together: ObstacleFive has an effect at life 3 but none at
    /// 4, and a dying DyeBag has a different one from a living one.
    /// </summary>
    [Theory]
    [InlineData(ObstacleThree, true, 0, "ef_ob51")]
    [InlineData(ObstacleThree, false, 0, "ef_ob52")]
    [InlineData(ObstacleFive, false, 3, "ef_ob55")]
    [InlineData(ObstacleFive, false, 4, "")]
    [InlineData(Shell, false, -1, "")]
    [InlineData(DyeBag, false, 1, "ef_dye_bow")]
    [InlineData(DyeBag, true, -1, "ef_ob_fluid")]
    [InlineData(MagicBottle, true, 0, "")]
    public void AHitsEffectFollowsTheLifeLeft(EliminateItemType kind, bool isDying, int life, string effect) =>
        Assert.Equal(effect, EliminateConstant.GetParticleName(kind, isDying, life));

    [Fact]
    public void KindsWithoutATemplateHaveTheEmptyName()
    {
        // A lookup that finds nothing has to give an empty string, not null or an exception, even
        // for a bare number such as 316.
        EliminateItemType[] kinds = [None, All, CombineBombBomb, CollectRocket, (EliminateItemType)316];

        Assert.All(kinds, kind => Assert.Empty(EliminateConstant.GetItemAssetName(kind, false)));
        Assert.Empty(EliminateConstant.TargetPath(Cookie3, false));
    }
}
