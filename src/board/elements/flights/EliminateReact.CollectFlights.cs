/*
 * Sends pictures flying from taken items to collectors on the board, and from a cell to the move
 * counter. For a collector, CollectFlyReaction reserves a place, FlyArc starts the curve, and
 * ArriveAtCollector does the real collecting when the flight reports its arrival. A collector that
 * is finished by this can start a target flight of its own. StepAddFlyReaction follows the same
 * pattern, but adds moves on arrival. Both mark somethingFlying before take-off and wrap their
 * arrival step in WhileFlying.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Rules;

// Flights into on-board collectors and to the move counter.
partial class EliminateReact
{
    private const float CollectFlySeconds = 2.5f;
    private const float ArcSpeedScale = 4;
    private const float ArcSpeedChange = -1.2f;

    private static readonly Vector2 CollectCornerOffset = new Vector2(1.5f, 3) * EliminateConstant.GRID_SIDE_SIZE;

    /// <summary>Accounts for one life of a multi-cell item that was taken through one of its cells.</summary>
    public void OnItemControllerDestroy(
        EliminateItem itemController, EliminateItemType targetType, EliminateItemType subType,
        EliminateFlyType flyType, int lifeCount)
    {
        var flight = new FlyInfo().SetFlyInfo(itemController, targetType, -1, subType);
        var claim = new TargetClaim(
            targetType, flyType, GetTypeCollector(targetType), manager.IsTarget(targetType), lifeCount);
        List<FlyInfo> flights = [];
        var flew = FlyOrCount(claim, flight, flights, StepGift.Of(itemController), -1);
        LaunchTargetFlights(flights);
        var node = itemController.Node;
        // The hit particle stands in for a flight that did not take place; an item can also ask
        // for both.
        if (!flew || itemController.playParticleWhenTargetFly)
        {
            var hook = itemController.enableParticleFollow ? node : null;
            ShowBaseParticle(HitParticleName(itemController), node.Position, hook);
        }

        manager.PlaySound(itemController.itemType, node.Position, true, lifeCount);
    }

    /// <summary>The collector that still wants the kind: top row first, then left to right.</summary>
    private EliminateItem? GetTypeCollector(EliminateItemType itemType)
    {
        // Turned away first, so that a collector whose CollectType is None cannot match.
        if (itemType == None || manager.GetCollectors() is not { } collectors)
        {
            return null;
        }

        for (var h = Rows - 1; h >= 0; h--)
        {
            for (var w = 0; w < Columns; w++)
            {
                if (collectors[h, w] is { } collector && collector.CollectType == itemType)
                {
                    return collector;
                }
            }
        }

        return null;
    }

    private void CollectFlyReaction(FlyInfo flyItem, EliminateItem collector)
    {
        // Reserved at take-off, so that later items see a collector that is about to be full as full.
        collector.PreMinusCollectCount();
        somethingFlying = true;
        var flyGO = manager.TakeFlyingObject(flyItem.targetType, FlyType.Target, flyItem.subType);
        var (start, end) = (flyItem.position, collector.Node.Position);
        // The corner lies 1.5 cells to the right of the start and 3 cells towards the collector's
        // side: below the start if the collector is lower, otherwise above it, also when both are
        // level.
        var corner = start + (CollectCornerOffset * new Vector2(1, start.Y > end.Y ? -1 : 1));
        var report = WhileFlying(() => ArriveAtCollector(flyGO, collector));
        FlyArc(flyGO, (start, corner, end), CollectFlySeconds, flyItem.delay, 1, report, withSound: true);
    }

    /// <summary>A curved flight that starts fast and slows down. Without an object it arrives at once.</summary>
    private void FlyArc(
        Node? flyGO, (Vector2 Start, Vector2 Corner, Vector2 End) arc, float seconds, float delay, float cornerScale,
        Action<bool, float, float> report, bool withSound)
    {
        if (flyGO is null)
        {
            // Reporting arrival here still runs the collecting step, so a place reserved at
            // take-off is not left open for want of a picture.
            report(true, 1, 0);
            return;
        }

        manager.BesierMove(
            flyGO, arc.Start, arc.Corner, arc.End, seconds, delay, shouldRotate: false, cornerScale, 0, report,
            withSound, ArcSpeedScale, ArcSpeedChange, needCurve: true);
    }

    private void ArriveAtCollector(Node? flyGO, EliminateItem collector)
    {
        // The rocket test is a range over the enum, so it depends on the order of its members: a
        // kind inserted between these two would shake the screen as a rocket.
        if (collector.GetItemType() is Collector or (>= CollectRocket and <= CollectRocketPuppleRight))
        {
            var isRocket = collector.GetItemType() != Collector;
            var area = isRocket ? ScreenShakeArea.CollectRocketCollect : ScreenShakeArea.CollectorCollect;
            manager.ShakeScreen(area, isScreenShake: true, isVibrate: true);
        }

        manager.ReleaseFlyingObject(flyGO);
        var targetType = collector.TargetType();
        var isTarget = manager.IsTarget(targetType);
        // Read before CollectDestroy, because the effects, sound and fall lock below need them
        // whatever that call does to the collector.
        var (grid, position) = (collector.parentGrid, collector.Node.Position);
        // On false, the arrival ends with the shake and the released picture; the rest is for a
        // collector that is finished.
        if (!collector.CollectDestroy(isTarget))
        {
            return;
        }

        // Only a wanted collector with a fly type flies on to the target. Any other shows its
        // particle here and has the target refreshed directly.
        if (isTarget && collector.FlyType() != EliminateFlyType.None)
        {
            TargetFlyReaction(collector, targetType);
        }
        else
        {
            ShowBaseParticle(HitParticleName(collector), position);
            manager.FreshTarget(targetType, -1, false);
        }

        manager.PlaySound(collector.GetItemType(), position, true, -1);
        grid?.FallLockCountDown(EliminateMoveConfig.Instance.itemDestroyLockGridFall);
        grid?.ShowGridEffect();
    }

    private void StepAddFlyReaction(Vector2 startPosition, EliminateItemType itemType, int addStep)
    {
        somethingFlying = true;
        var config = EliminateMoveConfig.Instance;
        var end = manager.GetInteractionShowPosition();
        if (manager.TakeFlyingObject(itemType, FlyType.Target) is not { } flyGO)
        {
            // Without a picture the moves are added at once, so the player gets them either way.
            manager.AddInteractionCount(addStep, false);
            return;
        }

        // Three neighbouring orders keep the number above the shine and the shine above the
        // picture. A missing child is skipped.
        var order = GetFlySortingOrder();
        flyGO.Find(FlyingObject.Show)?.Get<Renderer>()?.Order = order;
        flyGO.Find("shine")?.Get<Renderer>()?.Order = order + 1;
        flyGO.Find("number")?.Get<Renderer>()?.Order = order + 2;
        var dip = config.stepAddCornerHeightScale * EliminateConstant.GRID_SIDE_SIZE;
        // Halfway across and below the start, so the flight dips first: from (0, 0) to (4, 6) with
        // a dip of 1, the corner is (2, -1).
        var corner = new Vector2((startPosition.X + end.X) / 2, startPosition.Y - dip);
        var report = WhileFlying(() =>
        {
            manager.ReleaseEffect(flyGO);
            manager.AddInteractionCount(addStep, false);
        });
        // This flight reports only whether it has arrived, so zeros fill the other two values that
        // the shared report expects.
        manager.StepAddFly(
            flyGO, startPosition, corner, end, config.stepAddFlyTimeCost, config.stepAddFlyDelayTime,
            arrived => report(arrived, 0, 0));
    }
}
