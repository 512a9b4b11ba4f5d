/*
 * Sends collected items to their goal counters as flying objects and keeps the counts in step. The
 * entry points build a FlyInfo, the shared reaction passes over kinds with no target, and take-off
 * raises the in-flight tally before a pooled object moves along start, corner and end. The
 * motion's reports keep somethingFlying raised until arrival, which takes the flight off the
 * tally, counts the goal down and releases the object after a delay. The fragstone runs as a
 * coroutine with its own picture but ends in the same arrival.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Rules;

// Flights to the goal counters. An item counts as in flight from take-off and as collected on arrival.
partial class EliminateReact
{
    private const float ScallopCornerDepth = 0.2f * EliminateConstant.GRID_SIDE_SIZE;
    private const float ScallopFoldFlyDelay = 0.3f;
    private const float CornerDepthGradient = 0.1f;

    /// <summary>Lets a flying object's trail play out after it has arrived.</summary>
    private const float FlyReleaseDelay = 1;

    private const float FragstonePopSeconds = 0.5f;
    private const float FragstoneLift = 1.1f;

    /// <summary>
    /// One offset for each point of the path start, corner, end, so the array has to stay as long
    /// as the path. The zeros at both ends put the shadow right under the picture at take-off and
    /// on landing.
    /// </summary>
    private static readonly Vector2[] TargetShadowOffsets = [Vector2.Zero, FlightLook.CloseShadowCorner, Vector2.Zero];

    public void TargetFlyReaction(EliminateItem item, EliminateItemType targetType) =>
        TargetFlyReaction([FlyInfo.From(item, targetType)], false);

    /// <summary>The flight of an item that sends a target of its own, such as a train at the end of its path.</summary>
    public void ItemGenerateTarget(EliminateItem generateItem, EliminateItemType targetTpye)
    {
        manager.PlaySound(generateItem.GetItemType(), generateItem.Node.Position, true, -1);
        var flight = FlyInfo.From(generateItem, targetTpye);
        if (targetTpye == Train)
        {
            // A train without such a child leaves the sprite null, and TakeOffForTarget then keeps
            // the flying object's own picture.
            flight.sprite = generateItem.Node.GetInChildren<EliminateRandonSprite>(false)?.Node.Get<Sprite>()?.Picture;
        }

        TargetFlyReaction([flight], false);
    }

    public void LetterFly(EliminateItem letter)
    {
        if (manager.IsTarget(Letter))
        {
            var flight = FlyInfo.From(letter, Letter);
            // The item may have set its own delay while FlyInfo.From asked it for the start, so
            // the delay goes back to none here, and the fly type for destruction replaces the
            // ordinary one.
            flight.flyType = letter.FlyTypeOnDestroy();
            flight.delay = -1;
            TargetFlyReaction([flight], false);
        }
    }

    /// <summary>Lifts the stone's own picture off the board and flies that.</summary>
    public IEnumerator<Wait> FragStoneFly(EliminateItem fragstoneItem)
    {
        manager.PlaySound(EliminateSoundType.FragstoneCollect, fragstoneItem.Node.Position, true);
        if (manager.TakeFlyingObject(Fragstone, FlyType.Target) is not { } flyGO)
        {
            yield break;
        }

        // A copy flies, because the item goes back to the pool and will need its picture again.
        var original = fragstoneItem.Node.Child("wave/show/fragstone");
        var picture = original.Clone(original.Parent);
        original.Active = false;
        var shadow = picture.Child("anima/shadow");
        LiftFragstone(picture, shadow, flyGO);
        yield return Wait.For(KeepFlying(FragstonePopSeconds));

        somethingFlying = true;
        if (!manager.GetTargetInfo(Fragstone, out var end, out _, out _))
        {
            // With no counter to fly to, nothing has been added to the in-flight tally yet, so
            // only the pictures and the pooled object have to go.
            DropPictures();
            StartRoutine(DelayReleaseFlyGO(flyGO, FlyReleaseDelay));
            yield break;
        }

        manager.FreshTarget(Fragstone, 1, true);
        var (start, scale) = (flyGO.Position, flyGO.LocalScale.X);
        var corner = TargetCorner(start, EliminateConstant.GRID_SIDE_SIZE);
        var report = WhileFlying(() =>
        {
            // The pictures hang under a pooled object that a later flight will use again, so they
            // must be gone before it is released.
            DropPictures();
            ArriveAtTarget(flyGO, Fragstone);
        });
        manager.SegmentMove(
            flyGO, [start, corner, end], SegmentMoveType.Normal, [0, 0, 0], [scale, scale, 1], TargetShadowOffsets,
            delay: -1, report, shouldResetSortingOrder: true, shouldPlayTargetCollectSound: false);

        void DropPictures()
        {
            picture.Destroy();
            // LiftFragstone has moved the shadow out from under the picture, so destroying the
            // picture does not take the shadow with it.
            shadow.Destroy();
        }
    }

    private static void LiftFragstone(Node picture, Node shadow, Node flyGO)
    {
        // Runs before the shadow is moved out, so the shadow is still a descendant and gets the
        // layer too.
        foreach (var part in picture.SelfAndDescendants())
        {
            part.Layer = flyGO.Layer;
        }

        var size = picture.Child("anima/panel").Require<Sprite>().Size;
        // A panel whose longer side is 2 cells gives 2 * 1.1 = 2.2. The picture gets 1 / 2.2
        // below, which cancels that at first; as the flight shrinks the object from 2.2 to 1, the
        // picture shrinks to about 0.45, so its longer side lands at about 0.9 of a cell.
        var scale = Math.Max(size.X, size.Y) * FragstoneLift / EliminateConstant.GRID_SIDE_SIZE;
        flyGO.Position = picture.Position;
        flyGO.Rotation = 0;
        flyGO.LocalScale = new Vector2(scale);
        picture.SetParent(flyGO.Child(FlyingObject.Show), keepWorld: true);
        shadow.SetParent(flyGO.Child(FlyingObject.Shadow), keepWorld: true);
        picture.LocalScale = shadow.LocalScale = new Vector2(1 / scale);
        flyGO.Active = true;
        EliminateAnimator.Play(picture.Child("anima").Get<Animator>(), "pop");
    }

    /// <param name="gradientCorner">Fans the flights out, each dipping a little deeper than the one before.</param>
    private void TargetFlyReaction(FlyInfo[] flyItems, bool gradientCorner)
    {
        somethingFlying = true;
        for (var i = 0; i < flyItems.Length; i++)
        {
            // A kind with no target is passed over without a count, but its index still deepens
            // the later corners: the factors run 1, 1.1, 1.2.
            if (manager.GetTargetInfo(flyItems[i].targetType, out var end, out _, out _))
            {
                TakeOffForTarget(flyItems[i], gradientCorner ? 1 + (CornerDepthGradient * i) : 1, end);
            }
        }
    }

    private void TakeOffForTarget(FlyInfo flight, float depthFactor, Vector2 end)
    {
        // Raised before the object is fetched, since ArriveAtTarget takes 1 off again even when
        // the kind has no flying object.
        manager.FreshTarget(flight.targetType, 1, true);
        if (flight.targetType == Coin)
        {
            flight.scale = Vector2.One;
        }
        else if (flight.targetType == ScallopFold)
        {
            flight.delay = ScallopFoldFlyDelay;
        }

        var flyGO = manager.TakeFlyingObject(flight.targetType, FlyType.Target, flight.subType);
        flyGO?.LocalScale = flight.scale;
        if (flight.sprite is not null)
        {
            FlyingObject.SetPicture(flyGO, flight.sprite);
        }

        FlyingObject.SetVisible(flyGO, true);
        var depth = flight.targetType.IsDiamondRing() ? ScallopCornerDepth : EliminateConstant.GRID_SIDE_SIZE;
        OneTargetFlyReaction(flyGO, flight, TargetCorner(flight.position, depth * depthFactor), end);
    }

    /// <summary>Below the start and half a cell to its left, except in the leftmost column.</summary>
    private Vector2 TargetCorner(Vector2 start, float depth)
    {
        var x = start.X - EliminateConstant.HalfGridSize;
        var limit = manager.GetGridPosition(0, 0).X + EliminateConstant.HalfGridSize;

        // The second column lies exactly on the limit, so rounding must not decide.
        const float tolerance = 0.001f;
        // With the leftmost column at 0 and half a cell as h, the limit is h. A start in that
        // column gives x = -h and dips straight down, while the second column at 2h gives x = h,
        // on the limit, and swings left.
        return new Vector2(x < limit - tolerance ? start.X : x, start.Y - depth);
    }

    private void OneTargetFlyReaction(Node? flyGO, FlyInfo flight, Vector2 corner, Vector2 end)
    {
        var (kind, start, config) = (flight.targetType, flight.position, EliminateMoveConfig.Instance);
        if (flyGO is null)
        {
            // A kind without a flying object still has to count.
            ArriveAtTarget(null, kind);
            return;
        }

        var report = WhileFlying(() => ArriveAtTarget(flyGO, kind));
        switch (flight.flyType)
        {
            case EliminateFlyType.TargetPop:
                manager.PopFly(
                    flyGO, flight.delay, config.targetPopTimeCost, flight.eulerAngle, flight.scale,
                    config.targetFlyTimeCost, start, corner, end, arrived => report(arrived, 0, 0));
                break;
            case EliminateFlyType.TargetShake:
                manager.ShakeFly(
                    flyGO, flight.delay, config.targetShakeTimeCost, flight.eulerAngle, flight.scale,
                    config.targetFlyTimeCost, start, corner, end, arrived => report(arrived, 0, 0));
                break;
            default:
                manager.SegmentMove(
                    flyGO, [start, corner, end], kind == Coin ? SegmentMoveType.Coin : SegmentMoveType.Normal,
                    [0, config.targetCornerAngle, 0], [flight.scale.X, flight.scale.X, 1], TargetShadowOffsets,
                    flight.delay, report, shouldResetSortingOrder: true, shouldPlayTargetCollectSound: false);
                break;
        }
    }

    private void ArriveAtTarget(Node? flyGO, EliminateItemType targetType)
    {
        StartRoutine(DelayReleaseFlyGO(flyGO, FlyReleaseDelay));
        // The first call takes back the 1 added at take-off, and the second counts the goal itself
        // down.
        manager.FreshTarget(targetType, -1, true);
        manager.FreshTarget(targetType, -1, false);
    }

    private IEnumerator<Wait> DelayReleaseFlyGO(Node? flyGO, float delay)
    {
        FlyingObject.SetVisible(flyGO, false);
        yield return Wait.Seconds(delay);
        if (flyGO.IsAlive())
        {
            manager.ReleaseEffect(flyGO);
            // The parts hidden on arrival are shown again for the next user of the pooled object;
            // FragStoneFly, for one, takes it without calling SetVisible.
            FlyingObject.SetVisible(flyGO, true);
        }
    }

    /// <summary>A motion's report that holds the board until the motion arrives.</summary>
    private Action<bool, float, float> WhileFlying(Action onArrival) => (arrived, _, _) =>
    {
        if (arrived)
        {
            onArrival();
        }
        else
        {
            somethingFlying = true;
        }
    };

    private static Wait EveryFrameFor(float seconds, Action step)
    {
        return Wait.For(Stepping());

        IEnumerator<Wait> Stepping()
        {
            for (var left = seconds; Time.HasLeft(left); left -= Time.Delta)
            {
                step();
                yield return Wait.NextFrame;
            }
        }
    }
}
