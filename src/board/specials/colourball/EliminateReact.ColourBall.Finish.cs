/*
 * Ends a colour ball by working through shineItems, which the rays filled in order of arrival.
 * There are two alternative endings: DestroyHitPieces removes the hit pieces themselves, and
 * SetOffMadePieces triggers the special pieces that replaced them. Either must wait until Shoot
 * has ended, because a ray landing later would add to the list while it is being walked. Both
 * release the glows and show a count for each colour.
 */
namespace Mellowpop.Board.Rules;

partial class EliminateReact
{
    // What happens once every ray has landed.
    private sealed partial class ColourBall
    {
        /// <summary>
        /// Limits the wait in SetOffMadePieces, so a reaction that never reports back cannot hold
        /// the routine for good.
        /// </summary>
        private const float MaxWaitTime = 50;
        private const float SuperBombEchoDelay = 0.5f;

        /// <summary>Special pieces set off whose reactions still run.</summary>
        private int completeLeft;

        /// <summary>A ball on its own: all pieces go in one frame and hit their neighbours like a match.</summary>
        public void DestroyHitPieces()
        {
            List<EliminateGrid>[] destroyGrids = [[], []];
            List<FlyInfo> flights = [];
            foreach (var (piece, _, _) in shineItems)
            {
                // Read before the hit, because both are still needed after the piece is destroyed.
                var (cell, colour) = (piece.parentGrid, piece.GetItemType());
                if (DestroyHitPiece(piece, flights))
                {
                    // Slot 0 belongs to the first colour and slot 1 to the other, matching the
                    // order of colours for the Zip below.
                    destroyGrids[colour == colours[0] ? 0 : 1].Add(cell);
                }

                // Shown even for a piece that withstood the hit.
                if (!react.IsWeakDevice && colour.IsColour())
                {
                    react.ShowBaseParticle($"ef_ex_hitend{(int)colour}", cell.Node.Position);
                }
            }

            shineItems.ForEach(ReleaseGlow);
            react.LaunchTargetFlights(flights);
            var lockDelay = EliminateMoveConfig.Instance.itemDestroyLockGridFall;
            // Neighbours are hit once per colour with the whole list of cells, after all the
            // pieces have been dealt with. A colour without destroyed pieces is left out.
            foreach (var (cells, colour) in destroyGrids.Zip(colours).Where(entry => entry.First.Count > 0))
            {
                react.DestroyInfluenceItems(cells, reactInfo, lockDelay, colour);
            }

            // Counts the pieces destroyed, not the rays: seven hits with one failure show 6.
            ShowCountPops([.. destroyGrids.Select(cells => cells.Count)]);
        }

        /// <summary>A ball with another special piece: the pieces it made go off one after another.</summary>
        public IEnumerator<Wait> SetOffMadePieces()
        {
            var gap = RayGap;
            // A second index for the immediate blast of a doubled bomb; the pieces' own reactions
            // keep reactionIndex.
            var secondReactionIndex = react.ReactionCount();
            if (reactInfo.reactType == EliminateReactType.bombBall)
            {
                gap = EliminateMoveConfig.Instance.exchangeBallBombTriggerGap;
                manager.ShakeScreen(ScreenShakeArea.BombExchangeReaction, isScreenShake: true, isVibrate: true);
            }

            // These counts were taken when ShootColour picked its targets.
            ShowCountPops(exchangeTypeDestroyCounts);
            foreach (var (index, made) in shineItems.Index())
            {
                // The first piece goes off without a gap. At 0.06 seconds the next two follow at
                // about 0.06 and 0.12.
                yield return Wait.For(react.KeepFlying(index > 0 ? gap : 0));
                SetOff(made.Piece, secondReactionIndex);
                ReleaseGlow(made);
                SendDeferredFlight(made.Flight);
            }

            for (var left = MaxWaitTime; completeLeft > 0 && Time.HasLeft(left); left -= Time.Delta)
            {
                react.somethingFlying = true;
                yield return Wait.NextFrame;
            }
        }

        private bool DestroyHitPiece(EliminateItem piece, List<FlyInfo> flights)
        {
            piece.ExchangeShineOver();
            var (cell, position) = (piece.parentGrid, piece.Node.Position);
            // Read before the destruction, since ExchangeDestroy takes its counts and the flight
            // is built from it.
            var claim = react.ReadTargetClaim(piece);
            if (!piece.ExchangeDestroy(claim.Counts, reactionIndex))
            {
                // On failure the cell is neither locked nor given grass, and the caller leaves it
                // out of the neighbour hits.
                return false;
            }

            // The plain hit effect appears only if the piece was not handled as a target.
            if (!react.FlyOrCount(claim, FlightOfHit(piece, claim), flights, StepGift.Of(piece), -1))
            {
                react.ShowBaseParticle(HitParticleName(piece), position);
            }

            react.PassPropHitDown(piece, reactionIndex);
            react.CheckBabyTarget(piece, piece.itemType, position, BabyTargetHitDelay);
            manager.currentPage.OnGridDestroy(cell.hIndex, cell.wIndex);
            if (existGrass)
            {
                cell.SpreadGrass();
            }

            cell.ShowGridEffect();
            cell.FallLockCountDown(EliminateMoveConfig.Instance.itemDestroyLockGridFall);
            piece.isPoped = true;
            return true;
        }

        /// <summary>
        /// In the super mode a bomb goes off twice: its area at once, and the piece itself a little later.
        /// </summary>
        private void SetOff(EliminateItem special, int secondReactionIndex)
        {
            special.ExchangeShineOver();
            // A piece without a reaction leaves before completeLeft is raised, so the final wait
            // does not count it.
            if (manager.OwnReaction(special) is not { } own)
            {
                return;
            }

            var cell = special.parentGrid;
            var isDoubled = manager.isSuperExchangeMode && own.reactType == EliminateReactType.bomb;
            // Paired with the callback below, which lowers it when the reaction completes.
            completeLeft++;
            special.ExchangeShine();
            react.StartRoutine(react.DelayPropReaction(
                isDoubled ? SuperBombEchoDelay : -1, own, isExchangeReact: true, isStepToProp: false, reactionIndex,
                () => completeLeft--));
            if (isDoubled)
            {
                // The area blast comes at once under the second index, while the bomb's own
                // reaction follows 0.5 seconds later under the first.
                react.BombReaction(
                    cell.hIndex, cell.wIndex, cell.Node.Position, false, existGrass, secondReactionIndex, null);
            }

            manager.currentPage.OnGridDestroy(cell.hIndex, cell.wIndex);
        }

        private void SendDeferredFlight(FlyInfo? flight)
        {
            // Null when the replaced piece had no flight to send.
            if (flight is null)
            {
                return;
            }

            // A collector for the target type takes the flight over; otherwise it is launched as
            // an ordinary target flight.
            if (react.GetTypeCollector(flight.targetType) is { } collector)
            {
                react.CollectFlyReaction(flight, collector);
            }
            else
            {
                react.LaunchTargetFlights([flight]);
            }
        }

        private void ReleaseGlow(ShineItem shone)
        {
            // Weak devices get no glow, so there may be nothing to release.
            if (shone.Glow is { } glow)
            {
                manager.ReleaseEffect(glow);
            }
        }

        private void ShowCountPops(int[] counts)
        {
            // Counts pair with colours by index, and a zero shows nothing, as for a second colour
            // that was never fired.
            foreach (var (colour, count) in colours.Zip(counts).Where(entry => entry.Second > 0))
            {
                react.ShowCountPop(colour, count, Position);
            }
        }
    }
}
