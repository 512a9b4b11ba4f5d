/*
 * Plays the reaction of a colour ball swapped with another piece. ExchangeBallReaction lets a
 * ColourBall shoot its rays, then destroys the hit pieces or sets off the ones made from them, and
 * ends the reaction. The other methods are the steps of such a shot: drawing a random target,
 * flying one ray to it, fading the ball out and removing a piece that is being replaced. Work that
 * takes time is written as coroutines that hand back a Wait, and their loops raise somethingFlying
 * on each frame while something moves.
 */
namespace Mellowpop.Board.Rules;

// The colour ball shoots a ray at every piece of one or two colours.
partial class EliminateReact
{
    private const float RayLingerSeconds = 3;
    /// <summary>
    /// Share of the full scale lost per second, so the fade from 1 to 0 takes about 1 / 3.6 = 0.28
    /// seconds.
    /// </summary>
    private const float BallFadeSpeed = 3.6f;
    private const float BallFadeLingerSeconds = 1;

    /// <param name="stagger">Not used: the gap between rays is fixed.</param>
    /// <param name="OnShineComplete">Called when every ray has landed.</param>
    public IEnumerator<Wait> ExchangeBallReaction(
        EliminateReactInfo reactInfo, float stagger, Action? OnShineComplete, Action? OnComplete)
    {
        isReactionForDynamicStrategy = true;
        var ball = new ColourBall(this, reactInfo);
        yield return Wait.For(ball.Shoot());

        OnShineComplete?.Invoke();
        // An exchangeBall destroys its hits at once. Other types wait until the made pieces have
        // gone off, so that EndReaction doesn't run while they are still reacting.
        if (reactInfo.reactType == EliminateReactType.exchangeBall)
        {
            ball.DestroyHitPieces();
        }
        else
        {
            yield return Wait.For(ball.SetOffMadePieces());
        }

        EndReaction(reactInfo, OnComplete);
    }

    /// <summary>A random piece of the colour that a ray may hit, in a cell not shot at yet.</summary>
    private EliminateItem? RandomGetExchangeShineItem(EliminateItemType itemType, bool[,] isExchangeShoot)
    {
        if (itemType == EliminateItemType.None || manager.GetCurrentGrids() is not { } grids)
        {
            return null;
        }

        List<EliminateItem> pieces = [];
        foreach (var cell in grids.Present())
        {
            // The map is only read here. The caller has to mark the chosen cell, or a later draw
            // could return the same piece.
            if (!isExchangeShoot.Of(cell) && cell.TryExchangeShine(itemType) is { } piece)
            {
                pieces.Add(piece);
            }
        }

        return pieces.Count == 0 ? null : Draws.OneOf(pieces);
    }

    private IEnumerator<Wait> ExchangeBallShootReaction(
        EliminateGrid startG, EliminateGrid endG, EliminateItem shineItem, Action<EliminateItem> OnComplete)
    {
        var start = startG.Node.Position;
        var offset = endG.Node.Position - start;
        manager.PlaySound(EliminateSoundType.ExchangeShoot, start, true, 0);
        var colour = shineItem.GetItemType();
        // Match2 to Match5 have a ray effect under their own number; any other colour falls back
        // to ef_ex_shoot1.
        var look = colour is >= EliminateItemType.Match2 and <= EliminateItemType.Match5 ? (int)colour : 1;
        var ray = ShowBallEffect($"ef_ex_shoot{look}", start);
        // Progress is a share of the way, not a distance: at a speed of 2 a flight takes about
        // half a second however far the target is.
        for (var progress = 0f; progress < 1;)
        {
            progress += Time.Delta * EliminateMoveConfig.Instance.exchangeBallShootSpeed;
            ray.Position = start + (offset * progress);
            somethingFlying = isReactionForDynamicStrategy = true;
            yield return Wait.NextFrame;
        }

        // The hit is reported on landing, before the ray lingers, so the reaction to it isn't held
        // up by the effect.
        OnComplete(shineItem);
        yield return Wait.Seconds(RayLingerSeconds);
        manager.ReleaseEffect(ray);
    }

    private IEnumerator<Wait> DelayHideExchangeSelfEffect(Node exchangeSelf, ChargePop? exchangeCharge)
    {
        manager.PlaySound(EliminateSoundType.ExhangeFade, exchangeSelf.Position, true, 0);
        manager.StopSound(EliminateSoundType.Exhange);
        exchangeCharge?.End();
        // The list fixes the full scales before shrinking starts. A lazy query would read the
        // shrunken scales again on each frame, and the shrinking would compound.
        var parts = exchangeSelf.Children.Select(part => (Node: part, Scale: part.LocalScale)).ToList();
        var fade = ShowEffect(EliminateConstant.PARTICLE_EXCHANGE_END_LIGHT, exchangeSelf.Position);
        for (var rate = 1f; rate > 0; rate -= BallFadeSpeed * Time.Delta)
        {
            ScaleParts(rate);
            somethingFlying = true;
            yield return Wait.NextFrame;
        }

        manager.ReleaseEffect(exchangeSelf);
        // Undoes the shrinking, which would otherwise stay on the parts for any later use of the
        // node.
        ScaleParts(1);
        yield return Wait.For(KeepFlying(BallFadeLingerSeconds));
        ReleaseBallEffects(fade, exchangeCharge);

        void ScaleParts(float rate)
        {
            foreach (var (part, scale) in parts)
            {
                part.LocalScale = scale * rate;
            }
        }
    }

    private void ReleaseBallEffects(Node effect, ChargePop? pop)
    {
        manager.ReleaseEffect(effect);
        if (pop is not null)
        {
            manager.ReleaseEffect(pop.Node);
        }
    }

    /// <summary>
    /// Removes a piece that is being turned into a special one; its target flight is left to the caller.
    /// </summary>
    private void ExchangeDestroyItem(EliminateItem destroyItem, int reactionIndex, out FlyInfo? flyInfo)
    {
        // Read before the destroy, so that the check below compares with what the layer held
        // beforehand.
        var occupant = destroyItem.parentGrid.GetItemInLayer(destroyItem.layer);
        flyInfo = destroyItem.IsInPlay() ? ForceExchangeDestroy(destroyItem, reactionIndex) : null;
        if (occupant is not null && occupant != destroyItem)
        {
            // The layer held another piece, so that one goes too, and flyInfo then describes its
            // flight. The recursion stops once a piece is itself what its layer holds, or the
            // layer is empty.
            ExchangeDestroyItem(occupant, reactionIndex, out flyInfo);
        }
    }

    /// <summary>
    /// Claim, gift and flight are read while the piece is still whole, before ForceDestroy.
    /// FlyOrCount gets a local list for flights it defers, and the first of these goes back to the
    /// caller to launch; null means that none was deferred.
    /// </summary>
    private FlyInfo? ForceExchangeDestroy(EliminateItem piece, int reactionIndex)
    {
        var delay = EliminateMoveConfig.Instance.exchangeBallTargetFlyDelay;
        var claim = ReadTargetClaim(piece);
        var gift = StepGift.Of(piece);
        var flight = new FlyInfo().SetFlyInfo(piece, claim.TargetType, delay, EliminateItemType.None);
        flight.itemType = gift.ItemType;
        CheckBabyTarget(piece, piece.itemType, piece.Node.Position, delay);
        piece.ForceDestroy(reactionIndex, -1);

        List<FlyInfo> deferred = [];
        FlyOrCount(claim, flight, deferred, gift, -1);
        return deferred.FirstOrDefault();
    }
}
