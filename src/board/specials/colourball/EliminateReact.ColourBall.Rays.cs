/*
 * Fires the rays of a colour ball and records what they hit. The constructor destroys the ball and
 * locks its cell against falling, so Shoot has to run afterwards to release it. Shoot fires at the
 * first colour, then at the second if there is one, and waits until shineCount is back at zero.
 * Each landing goes through OnRayLanded, which hits a cover, converts the piece or keeps it as it
 * is. The last two cases add to shineItems, the list that the ending works through.
 */
using static Mellowpop.Board.Model.EliminateConstant;

namespace Mellowpop.Board.Rules;

partial class EliminateReact
{
    /// <summary>One colour ball from its first ray to its end. Several may run at once.</summary>
    private sealed partial class ColourBall
    {
        /// <summary>
        /// Seconds between rays, varied by a tenth either way in ShootColour. SetOffMadePieces uses
        /// it unvaried, except for bombs.
        /// </summary>
        private const float RayGap = 0.06f;
        private const float CellReleaseSeconds = 0.02f;

        private readonly EliminateReact react;
        private readonly EliminateManager manager;
        private readonly EliminateReactInfo reactInfo;
        private readonly EliminateItemType[] colours;
        private readonly EliminateGrid exchangeGrid;
        private readonly int reactionIndex;
        /// <summary>
        /// Known in the constructor but used only at the end of Shoot, where it decides on the
        /// bonus coins.
        /// </summary>
        private readonly bool isDestroyPropSucceed;
        private readonly bool existGrass;
        private readonly Node exchangeSelf;
        private readonly ChargePop? exchangeCountPop;
        /// <summary>
        /// Marks cells, not pieces, that have been targeted by either colour; PickTarget hands it
        /// to the picker.
        /// </summary>
        private readonly bool[,] isExchangeShoot = new bool[Rows, Columns];
        private readonly int[] exchangeTypeDestroyCounts = new int[2];

        /// <summary>The pieces hit, or the special pieces made of them, in the order the rays arrived.</summary>
        private readonly List<ShineItem> shineItems = [];

        /// <summary>Rays in flight.</summary>
        private int shineCount;

        public ColourBall(EliminateReact react, EliminateReactInfo reactInfo)
        {
            this.react = react;
            this.reactInfo = reactInfo;
            manager = react.manager;
            // Needs two entries, as both are read; None in the second means that there is only one
            // colour.
            colours = reactInfo.exchangeTypes;
            var ball = reactInfo.propItem!;
            // Kept before the ball is destroyed, because the effects, the lock and the grass check
            // go on using the cell.
            exchangeGrid = ball.parentGrid;

            manager.PlaySound(EliminateSoundType.Exhange, ball.Node.Position, true, 0);
            reactionIndex = react.ReactionCount();
            ball.UnLockItem();
            isDestroyPropSucceed = react.DestroyPropItem(ball, reactionIndex, true, PropDestroyDelay);
            exchangeSelf = react.ShowBallEffect(PARTICLE_EXCHANGE, Position, "setout", "setout_super");
            manager.ShakeScreen(ScreenShakeArea.ExchangeReaction, isScreenShake: true, isVibrate: true);
            existGrass = exchangeGrid.ExistGrass();
            // Open-ended: the cell stays locked until Shoot sets the short release time.
            exchangeGrid.FallLockCountDown(float.MaxValue);
            // The counter appears only if one of the colours has a target. These picks mark no
            // cell, so they use up nothing.
            if (manager.enableExchangeChargeCountPop && (PickTarget(0) ?? PickTarget(1)) is not null)
            {
                exchangeCountPop = new ChargePop(react.ShowEffect(ChargePop.EffectName, Position));
            }
        }

        private Vector2 Position => exchangeGrid.Node.Position;

        /// <summary>Ends when every ray has landed.</summary>
        public IEnumerator<Wait> Shoot()
        {
            yield return Wait.For(ShootColour(0, PickTarget(0)));
            if (colours[1] != EliminateItemType.None)
            {
                // Picked before the pause and checked after it; a pick that no longer holds is
                // replaced by a new one.
                var first = PickTarget(1);
                yield return Wait.For(react.KeepFlying(EliminateMoveConfig.Instance.exchangeBallTwoTypeGap));

                // The board did not stand still during the pause: the piece may be gone, or back as another one.
                var isStillThere = first is null || first.parentGrid.TryExchangeShine(colours[1]) == first;
                yield return Wait.For(ShootColour(1, isStillThere ? first : PickTarget(1)));
            }

            // Rays still fly after the last one is fired, so the cell is held until each has
            // landed.
            while (shineCount > 0)
            {
                HoldCell();
                yield return Wait.NextFrame;
            }

            // Replaces the open-ended lock with 0.02 seconds, after which pieces can fall through
            // the cell again.
            exchangeGrid.FallLockCountDown(CellReleaseSeconds);
            manager.CheckFresh();
            if (isDestroyPropSucceed)
            {
                react.AddBonusCountAfterPropReact(LargePropCoins, Position);
            }

            // Runs as a separate routine, so Shoot ends without waiting for the effect to be
            // hidden.
            react.StartRoutine(react.DelayHideExchangeSelfEffect(exchangeSelf, exchangeCountPop));
        }

        /// <summary>
        /// Null ends the loop in ShootColour. Picking does not mark the cell; ShootColour does
        /// that.
        /// </summary>
        private EliminateItem? PickTarget(int entry) =>
            react.RandomGetExchangeShineItem(colours[entry], isExchangeShoot);

        /// <summary>Renewed every frame, since any other fall lock replaces an open-ended one.</summary>
        private void HoldCell()
        {
            exchangeGrid.FallLockCountDown(float.MaxValue);
            react.somethingFlying = true;
        }

        private IEnumerator<Wait> ShootColour(int entry, EliminateItem? target)
        {
            for (; target is not null; target = PickTarget(entry))
            {
                exchangeTypeDestroyCounts[entry]++;
                // Marked before the next pick, which is given this map.
                isExchangeShoot.Of(target.parentGrid) = true;
                react.isReactionForDynamicStrategy = true;
                // A falling piece gets no ray. The loop waits one frame without the usual gap and
                // then picks again.
                if (target.falling)
                {
                    react.somethingFlying = true;
                    yield return Wait.NextFrame;
                    continue;
                }

                target.ExchangeShine();
                // Raised for each ray and lowered in OnRayLanded; Shoot cannot end while the two
                // are out of balance.
                shineCount++;
                react.StartRoutine(
                    react.ExchangeBallShootReaction(exchangeGrid, target.parentGrid, target, OnRayLanded));
                // The gap lies between 0.054 and 0.066 seconds, and the ball's cell is held on
                // each of its frames.
                for (var left = RayGap * Chance.Rules.Range(0.9f, 1.1f); Time.HasLeft(left); left -= Time.Delta)
                {
                    HoldCell();
                    yield return Wait.NextFrame;
                }

                // The charge rises after the gap, once for each ray fired, so skipped falling
                // pieces add nothing.
                manager.AddExchangeChargeCount(1);
                exchangeCountPop?.AddOne();
            }
        }

        private void OnRayLanded(EliminateItem piece)
        {
            manager.ShakeScreen(ScreenShakeArea.ExchangeHit, isScreenShake: true, isVibrate: true);
            piece.ExchangeShineOver();
            // Read at the landing, so the hit applies to the cell the piece is in now.
            var cell = piece.parentGrid;
            // A cover takes the hit in place of the piece beneath it, which is then neither
            // converted nor recorded.
            if (cell.GetTopCoverItem() is { } cover)
            {
                HitCover(cover, cell);
            }
            else if (!cell.enableInDisableOut && colours.Contains(piece.GetItemType()))
            {
                // Only a ball on its own keeps the pieces as they are; every other reaction type
                // turns them into special ones.
                if (reactInfo.reactType != EliminateReactType.exchangeBall)
                {
                    Convert(piece, cell);
                }
                else if (piece.ExchangeShine())
                {
                    piece.PlayExchangeShineHitAnimation();
                    // Recorded only if ExchangeShine succeeded. The flight is null because no
                    // piece was replaced.
                    shineItems.Add(new ShineItem(piece, ShowGlow(piece.Node.Position), null));
                }
            }

            // Reached on every path, even when the ray hit nothing of use; otherwise Shoot would
            // wait forever.
            shineCount--;
        }

        private void HitCover(EliminateItem cover, EliminateGrid cell)
        {
            var claim = react.ReadTargetClaim(cover);
            // A cover that withstands the hit gets no effect, no sound and no target count.
            if (!cover.ExchangeDestroy(claim.Counts, reactionIndex))
            {
                return;
            }

            if (!react.FlyOrCountAlone(cover, claim, gift: default))
            {
                react.ShowBaseParticle(HitParticleName(cover), cover.Node.Position);
            }

            manager.PlaySound(cover.GetItemType(), cover.Node.Position, true, -1);
            cell.ShowGridEffect();
        }

        private void Convert(EliminateItem piece, EliminateGrid cell)
        {
            // Each converted piece makes its own draw between row and column, so one ball can
            // leave both kinds.
            var kind = reactInfo.reactType switch
            {
                EliminateReactType.missleBall => EliminateItemType.Missle,
                EliminateReactType.bombBall => EliminateItemType.Bomb,
                _ => Chance.Rules.Range(0, 2) == 0 ? EliminateItemType.Horizon : EliminateItemType.Vertical,
            };
            // Read before the piece is destroyed, since the glow is shown there afterwards.
            var position = piece.Node.Position;
            var special = manager.TakeItem(kind);
            react.CountAndShowSyntheticPop(kind, cell.Node.Position);
            piece.isPoped = true;
            // The flight for a target is only handed out here; it waits in the ShineItem until the
            // special piece is set off.
            react.ExchangeDestroyItem(piece, reactionIndex, out var flight);
            react.ForceDestroyOneItem(piece);

            // The old piece has to be gone before the special one takes its cell.
            cell.ReplaceItem(special, shouldReset: true, shouldResetTrans: false, shouldFrush: true);
            special.PlayExchangeShineHitAnimation();
            special.ExchangeShine();
            shineItems.Add(new ShineItem(special, ShowGlow(position), flight));
            // Depends on grass in the ball's own cell, as read in the constructor, not on the cell
            // that was hit.
            if (existGrass)
            {
                cell.SpreadGrass();
            }
        }

        private Node? ShowGlow(Vector2 position) =>
            react.IsWeakDevice ? null : react.ShowEffect(PARTICLE_EXCHANGE_HIT, position);

        /// <param name="Flight">The target flight of the piece that was replaced, sent at the set-off.</param>
        private readonly record struct ShineItem(EliminateItem Piece, Node? Glow, FlyInfo? Flight);
    }
}
