/*
 * Plays out two obstacles that blow up. The UFO works over time: it locks the falling of its four
 * cells, holds the progress flags up while it charges, and then waits on RuinWave. The water
 * balloon does its work in one call, giving the same 3 x 3 area first to SpreadPropEffect and then
 * to DestroyCoveredClapBoards. The UFO ends early when its item has no parent grid, while the
 * balloon relies on having one.
 */
namespace Mellowpop.Board.Rules;

// Obstacles that blow up: the UFO and the water balloon.
partial class EliminateReact
{
    private const float UfoChargeSeconds = 2.2f;
    /// <summary>
    /// Outlasts the charge by 0.1 s, so the four cells are still locked when the wave starts.
    /// </summary>
    private const float UfoFallLock = 2.3f;
    private const float SplashDelay = 0.2f;
    private const float CornerWave = 0.8f;

    // From its top-left cell.
    private static readonly (int H, int W)[] UfoCells = [(0, 0), (0, 1), (-1, 0), (-1, 1)];

    private static readonly BlastPlace[] SplashArea =
    [
        new(1, -1, SplashDelay, CornerWave), new(1, 0, SplashDelay, 1), new(1, 1, SplashDelay, CornerWave),
        new(0, -1, SplashDelay, 1), new(0, 0, 0), new(0, 1, SplashDelay, 1),
        new(-1, -1, SplashDelay, CornerWave), new(-1, 0, SplashDelay, 1), new(-1, 1, SplashDelay, CornerWave),
    ];

    /// <summary>The UFO charges up and then sends a wave over the whole page.</summary>
    public IEnumerator<Wait> UFOReaction(EliminateItem item)
    {
        var centre = item.Node.Position;
        ShowBaseParticle(EliminateConstant.PARTICLE_UFO, centre);
        manager.ShakeScreen(ScreenShakeArea.UFOReaction, isScreenShake: false, isVibrate: true);
        if (manager.GetCurrentGrids() is not { } grids || item.parentGrid is not { } ownGrid)
        {
            yield break;
        }

        foreach (var (h, w) in UfoCells)
        {
            grids.At(ownGrid.hIndex + h, ownGrid.wIndex + w)?.FallLockCountDown(UfoFallLock);
        }

        yield return EveryFrameFor(UfoChargeSeconds, () => somethingFlying = isReactionForDynamicStrategy = true);
        manager.PlaySound(EliminateSoundType.Bomb, centre, true);
        manager.ShakeScreen(ScreenShakeArea.UFOReaction, isScreenShake: true, isVibrate: false);
        // The centre was read before the charge, but the grass and the reaction count are read
        // only now, 2.2 s later.
        yield return Wait.For(RuinWave(grids, centre, ownGrid.ExistGrass(), ReactionCount()));
    }

    public void WaterBalloonReaction(EliminateItem waterBalloon)
    {
        var splash = EliminateConstant.GetParticleName(EliminateItemType.WaterBalloon, false, 0);
        ShowBaseParticle(splash, waterBalloon.Node.Position);
        var grid = waterBalloon.parentGrid;
        // The copies made by "with" carry this cell's grass, so the shared table stays the same
        // for the next balloon.
        var area = Array.ConvertAll(SplashArea, place => place with { Grass = grid.ExistGrass() });
        SpreadPropEffect(
            area, grid.hIndex, grid.wIndex, EliminateItemType.Missle, isDirect: true, ReactionCount(),
            isGatherPop: true, destroyed => PropDestroyItemPop(destroyed, grid.Node.Position));
        DestroyCoveredClapBoards(area, grid.hIndex, grid.wIndex);
    }

    /// <summary>Told of every destroyed item. No kind is a target of the mini game, so nothing follows.</summary>
    private void CheckBabyTarget(EliminateItem? item, EliminateItemType itemType, Vector2 startPosition, float delay) =>
        _ = manager.IsBabyTarget(item?.itemType ?? itemType);
}
