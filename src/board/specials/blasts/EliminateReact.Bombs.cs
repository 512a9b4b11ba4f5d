/*
 * Sets off one bomb or two combined ones. Both take an area from BlastArea, break the clap boards
 * in it, and hand it to SpreadPropEffect, which hits the cells over time and reports through
 * PopThen.
 */
using static Mellowpop.Board.Model.EliminateConstant;

namespace Mellowpop.Board.Rules;

// Bombs, alone and in pairs.
partial class EliminateReact
{
    /// <param name="position">Where the effect and the count pops show.</param>
    /// <param name="reactionIndex">-1 takes a new one.</param>
    public void BombReaction(
        int centerH, int centerW, Vector2 position, bool shouldShakeScreen, bool existGrass, int reactionIndex,
        Action? OnComplete)
    {
        if (shouldShakeScreen)
        {
            manager.ShakeScreen(ScreenShakeArea.BombReaction, isScreenShake: true, isVibrate: true);
        }

        ShowBaseParticle(IsWeakDevice ? PARTICLE_BOMB_ABRIDGED : PARTICLE_BOMB, position);
        if (manager.GetCurrentGrids() is not { } grids)
        {
            return;
        }

        // Grass in the centre cell is enough for the whole 5 by 5 area to spread it. A corner lies
        // 4 steps out and is hit after 0.22 s.
        var area = BlastArea.Bomb(existGrass || grids.At(centerH, centerW)?.ExistGrass() is true);
        // The whole blast shares one index, by which an item refuses a second hit.
        reactionIndex = reactionIndex < 0 ? ReactionCount() : reactionIndex;
        // Comes before SpreadPropEffect, which asks for clap boards when it lets the wobble out to
        // neighbours.
        DestroyCoveredClapBoards(area, centerH, centerW);
        manager.PlaySound(EliminateSoundType.Bomb, manager.GetGridPosition(centerH, centerW), true, 0);
        SpreadPropEffect(
            area, centerH, centerW, EliminateItemType.Bomb, isDirect: true, reactionIndex, isGatherPop: true,
            PopThen(position, OnComplete));
    }

    /// <summary>Shows no effect of its own: the swap of the two bombs has started it.</summary>
    public void BombBombReaction(EliminateReactInfo reactInfo, Action? OnComplete)
    {
        var cell = reactInfo.propItem!.parentGrid;
        var reactionIndex = SpendPairedPropItem(reactInfo.propItem);
        manager.ShakeScreen(ScreenShakeArea.TwoBombReaction, isScreenShake: false, isVibrate: true);
        manager.PlaySound(EliminateSoundType.BombBomb, cell.Node.Position, true, 0);

        // The area is 9 by 9. Its centre is hit at 0.5 s, a corner at 0.5 + 0.05 * 8 - 0.03 = 0.87
        // s.
        var area = BlastArea.BigBomb(cell.ExistGrass());
        DestroyCoveredClapBoards(area, cell.hIndex, cell.wIndex);
        SpreadPropEffect(
            area, cell.hIndex, cell.wIndex, EliminateItemType.Bomb, isDirect: true, reactionIndex, isGatherPop: true,
            PopThen(cell.Node.Position, OnComplete));
        // The vibration came at once, but the screen shakes when the centre is hit.
        StartRoutine(DelayShakeScreen(
            BlastArea.BigBombFuse, ScreenShakeArea.TwoBombReaction, isScreenShake: true, isVibrate: false));
    }

    /// <summary>Takes one of two like pieces, which pays no coins, and answers the index for their blast.</summary>
    private int SpendPairedPropItem(EliminateItem piece, float destroyDelay = PropDestroyDelay)
    {
        var reactionIndex = ReactionCount();
        piece.UnLockItem();
        // The result is not used: the blast follows even when the piece refuses.
        DestroyPropItem(piece, reactionIndex, true, destroyDelay);
        return reactionIndex;
    }

    /// <summary>
    /// A blast that hits nothing passes an empty list, so no pop shows, but onComplete still runs.
    /// </summary>
    private Action<List<EliminateItemType>> PopThen(Vector2 position, Action? onComplete) => destroyed =>
    {
        PropDestroyItemPop(destroyed, position);
        onComplete?.Invoke();
    };
}
