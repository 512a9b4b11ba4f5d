/*
 * Puts given special pieces into cells that the caller has already chosen, pairing pieces and
 * cells by index. SetPreProps places them one by one with a pause before each, MovePropToGrid
 * flies an event's pieces in side by side, and VideoPropToGrid starts a separate flight for each
 * piece. All three end in ReplaceOnePropToGrid, which clears the old piece and puts the special
 * one in its place. ActivitySendProp only starts the delivery effect; the effect's callback then
 * starts MovePropToGrid, which turns the input back on when it ends.
 */
using static Mellowpop.Board.Model.EliminateConstant;

namespace Mellowpop.Board.Rules;

// Special pieces that are given, not made: before the level, by an event, or for a video.
partial class EliminateReact
{
    /// <summary>
    /// Seconds before each piece in SetPreProps. ActivitySendProp multiplies the same value to wait
    /// for those pieces, so the two stay in step.
    /// </summary>
    private const float PrePropGap = 0.2f;
    private const string GiftLandingEffect = PARTICLE_SYNTHETIC_SEND;
    private const float EventFlightRise = 3 * GRID_SIDE_SIZE;

    /// <summary>Added to the speed on every frame.</summary>
    private const float EventFlightAcceleration = 0.06f;
    /// <summary>
    /// Unlike EventFlightRise, these two are plain distances that do not follow GRID_SIDE_SIZE.
    /// </summary>
    private const float VideoFlightDip = 2;
    private const float VideoFlightRise = 3.5f;

    /// <summary>
    /// A kind missing here is dropped by SortPrePropTypes.
    /// </summary>
    private static readonly EliminateItemType[] PrePropOrder =
    [
        EliminateItemType.Exchange, EliminateItemType.Bomb, EliminateItemType.Horizon, EliminateItemType.Vertical,
        EliminateItemType.Missle,
    ];

    /// <summary>
    /// ReplaceOnePropToGrid indexes this directly when it is not silent, so a kind placed that way
    /// needs an entry or the lookup throws.
    /// </summary>
    private static readonly Dictionary<EliminateItemType, string> SendEffects = new()
    {
        [EliminateItemType.Missle] = PARTICLE_MISSLE_SYNTHETIC_SEND,
        [EliminateItemType.Vertical] = PARTICLE_LINE_VERTICAL_SYNTHETIC_SEND,
        [EliminateItemType.Horizon] = PARTICLE_LINE_HORIZON_SYNTHETIC_SEND,
        [EliminateItemType.Bomb] = PARTICLE_BOMB_SYNTHETIC_SEND,
        [EliminateItemType.Exchange] = PARTICLE_EXCHANGE_SYNTHETIC_SEND,
    };

    /// <summary>Gifts whose cells are chosen. A reshuffle meanwhile would deal the pieces they replace.</summary>
    public int PendingGifts { get; private set; }

    /// <summary>The strongest pieces first; anything that is no special piece is dropped.</summary>
    public static List<EliminateItemType> SortPrePropTypes(List<EliminateItemType> prePropTypes) =>
        [.. PrePropOrder.SelectMany(kind => prePropTypes.Where(type => type == kind))];

    /// <summary>
    /// Nothing here runs, the count in PendingGifts included, until the routine is first stepped.
    /// The pause comes before each piece: three pieces land after about 0.2, 0.4 and 0.6 seconds.
    /// </summary>
    public IEnumerator<Wait> SetPreProps(EliminateGrid[] replaceGrids, EliminateItemType[] prePropTypes, bool silence)
    {
        // The smaller length is also the number of pairs that Zip yields, so the count comes back
        // down by exactly what was added. Three cells and five kinds add 3.
        PendingGifts += Math.Min(replaceGrids.Length, prePropTypes.Length);
        foreach (var (cell, kind) in replaceGrids.Zip(prePropTypes))
        {
            for (var left = PrePropGap; Time.HasLeft(left); left -= Time.Delta)
            {
                // Raised again on each frame of the pause and lowered once the piece is in its
                // cell.
                somethingSynthetic = true;
                yield return Wait.NextFrame;
            }

            ReplaceOnePropToGrid(cell, kind, silence);
            somethingSynthetic = false;
            // Lowered only after the placement, so a chosen cell stays counted until its old piece
            // is gone.
            PendingGifts--;
        }
    }

    /// <param name="silence">The piece has flown in, and needs no announcement of its own.</param>
    public void ReplaceOnePropToGrid(EliminateGrid replaceGrid, EliminateItemType propType, bool silence)
    {
        var special = manager.TakeItem(propType);
        var position = replaceGrid.Node.Position;
        if (replaceGrid.GetMatchItem() is { } piece)
        {
            // The old piece must leave before ReplaceItem fills the cell. It is cleared under a
            // reaction index of its own; an empty cell skips this.
            ClearPieceForProp(piece, ReactionCount());
        }

        if (silence)
        {
            replaceGrid.ReplaceItem(special, shouldReset: true, shouldResetTrans: false, shouldFrush: true);
            ShowBaseParticle(GiftLandingEffect, position);
        }
        else
        {
            CountAndShowSyntheticPop(propType, position);
            // The announcement starts before the piece is in the cell and is given its node;
            // SetPropBornShow hands it the piece itself after Born. It may be null, and the piece
            // is then placed without it.
            var announcement = ShowBaseParticle(SendEffects[propType], position, special.Node);
            replaceGrid.ReplaceItem(special, shouldReset: true, shouldResetTrans: false, shouldFrush: true);
            special.Born(isPropBorn: true, shouldLock: true, isBonusTime: false);
            announcement?.SetPropBornShow(special);
        }

        manager.PlaySound(EliminateSoundType.PrePropSend, special.Node.Position, false, 0);
    }

    /// <summary>
    /// Plays an event's delivery once the <paramref name="prePropCount"/> pre-level pieces are placed.
    /// </summary>
    public void ActivitySendProp(
        ActivityPropSendShowStyle showStyle, EliminateItemType[] preProps, EliminateGrid[] grids, int prePropCount)
    {
        var delivery = TakeEffect(ACTIVITY_SEND_PROP);
        delivery.Active = true;
        // With three pre-level pieces the delivery is told to wait 3 * 0.2 = 0.6 seconds, the time
        // SetPreProps needs for them. The last callback hands the effect back.
        delivery.Require<EliminateActivitySend>().StartMove(
            showStyle,
            prePropCount * PrePropGap,
            shown => StartRoutine(MovePropToGrid(preProps, grids, shown)),
            () => manager.ReleaseEffect(delivery));
    }

    /// <summary>Flies the pieces from where the delivery shows them to their cells, and gives the input back.</summary>
    public IEnumerator<Wait> MovePropToGrid(
        EliminateItemType[] preProps, EliminateGrid[] targetGrids,
        Dictionary<EliminateItemType, List<EliminateActivitySend.PropInfo>> TYPEtoINFO)
    {
        // ToList matters: a lazy query would start the flights afresh each time the list is
        // walked.
        var flights = preProps.Zip(targetGrids, (kind, cell) => StartEventFlight(kind, cell, TYPEtoINFO)).ToList();
        // The speed grows per frame, not per second, and before it is applied, so the first step
        // uses 1.06. At 60 frames a second the flight takes 31 steps, about 0.52 seconds; at 30 it
        // takes 19, about 0.63.
        for (float rate = 0, speed = 1; rate < 1; speed += EventFlightAcceleration, rate += Time.Delta * speed)
        {
            foreach (var flight in flights)
            {
                flight.MoveTo(rate);
            }

            yield return Wait.NextFrame;
        }

        foreach (var flight in flights)
        {
            // The loop above ends without drawing the rate that reached 1, so the last position is
            // set here.
            flight.MoveTo(1);
            manager.ReleaseEffect(flight.Body);
            manager.ReleaseEffect(flight.Tail);
        }

        // Pieces are placed only after the whole group has landed, in one frame, and silently
        // because they flew in.
        flights.ForEach(flight => ReplaceOnePropToGrid(flight.Cell, flight.Kind, true));
        // Reached with an empty list too, so an event without pieces still returns the input.
        manager.enableInteraction = true;
    }

    /// <summary>Pieces for which there is no cell are dropped.</summary>
    public void VideoPropToGrid(
        EliminateGrid[] replaceGrids, EliminateItemType[] prePropTypes, Vector2 startScreenPosition)
    {
        foreach (var (cell, kind) in replaceGrids.Zip(prePropTypes))
        {
            OneVideoPropToGrid(cell, kind, startScreenPosition);
        }
    }

    public void OneVideoPropToGrid(EliminateGrid replaceGrid, EliminateItemType propType, Vector2 startScreenPosition)
    {
        var body = TakeEffect(GiftFlightName(propType));
        // The start arrives in screen coordinates and is converted to world ones. The end is read
        // once, so this flight does not follow a cell that moves.
        var (start, end) = (manager.baseCamera.ScreenToWorld(startScreenPosition), replaceGrid.Node.Position);
        // A draw bends the path either below the start or above the end. From Y 0 to Y 4 the
        // corner lies at -2 or at 7.5.
        var cornerY = Chance.Looks.Range(-1f, 1f) < 0 ? start.Y - VideoFlightDip : end.Y + VideoFlightRise;
        var corner = new Vector2((start.X + end.X) / 2, cornerY);
        manager.BesierMove(
            body, start, corner, end, timeCost: 4, delay: -1, shouldRotate: false, cornerScale: 1, cornerAngle: 0,
            OnProgress, shouldPlayTargetFlySound: false, speedScale: 4, speedAccelerate: -1.2f, needCurve: true);

        // Called as the flight advances: each unfinished call renews the flag, and the finishing
        // one places the piece and releases the flying effect.
        void OnProgress(bool isFinished, float rate, float speed)
        {
            if (!isFinished)
            {
                somethingFlying = true;
                return;
            }

            ReplaceOnePropToGrid(replaceGrid, propType, true);
            ShowBaseParticle(GiftLandingEffect, end);
            manager.PlaySound(EliminateSoundType.Synthetic, end, false, 0);
            manager.ReleaseEffect(body);
        }
    }

    private static string GiftFlightName(EliminateItemType kind) =>
        GetFlyItemName(kind, EliminateItemType.None, FlyType.Target);

    /// <summary>
    /// Takes the first shown piece of the kind and removes it from the caller's list, so that two
    /// gifts of one kind leave from different places. With two shown and three gifts, the third
    /// starts from the zero position at full scale.
    /// </summary>
    private EventFlight StartEventFlight(
        EliminateItemType kind, EliminateGrid cell,
        Dictionary<EliminateItemType, List<EliminateActivitySend.PropInfo>> shownPieces)
    {
        var (start, scale) = (Vector2.Zero, Vector2.One);
        if (shownPieces.GetValueOrDefault(kind) is [var shown, ..] unused)
        {
            (start, scale) = (shown.position, shown.scale);
            unused.RemoveAt(0);
        }

        var name = kind == EliminateItemType.Missle ? SEND_FLY_MISSLE : GiftFlightName(kind);
        var body = ShowBallEffect(name, start, "show/exchange", "show/exchange_super");
        return new EventFlight(kind, cell, body, ShowEffect(ACTIVITY_SEND_RPOP_TAIL, start), start, scale);
    }

    private sealed record EventFlight(
        EliminateItemType Kind, EliminateGrid Cell, Node Body, Node Tail, Vector2 Start, Vector2 StartScale)
    {
        /// <summary>
        /// Rate 0 gives the start and its scale, rate 1 the cell and scale one. The tail shares the
        /// body's position but keeps its own scale.
        /// </summary>
        public void MoveTo(float rate)
        {
            // Read on every call, so the arc still ends at the cell if its node moves during the
            // flight.
            var end = Cell.Node.Position;
            var corner = new Vector2((Start.X + end.X) / 2, Start.Y + EventFlightRise);
            Body.Position = Tail.Position = EliminateMove.GetBesierRateValue(Start, corner, end, rate);
            Body.LocalScale = Vector2.Lerp(StartScale, Vector2.One, rate);
        }
    }
}
