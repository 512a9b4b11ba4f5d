/*
 * Runs missile reactions from launch to landing. MissleReaction and TrippleMissleReaction blast
 * around the launch cell and start MisslesFlyReaction, which sends one or three bodies through
 * OneMissleFlyReaction. Progress comes back through ReportMissleFlight, and on arrival LandMissle
 * hits a single cell or sets off the carried line or bomb. A target is locked when it is chosen,
 * and that lock has to come off again, on arrival or when a plain missile changes lane.
 */
using static Mellowpop.Board.Model.EliminateConstant;

namespace Mellowpop.Board.Rules;

// Missiles blast the cells around them and then fly to the most valuable cell, perhaps carrying another piece.
partial class EliminateReact
{
    private const float MissleBlastDelay = 0.15f;
    private const float BallMissleBlastDelay = 0.5f;
    private const float TrippleMissleBlastDelay = 0.01f;
    private const int TrippleMissleCount = 3;

    // A plain missile looks at its target once more in flight, and turns away when that has lost half its value.
    private const float LaneCheckRate = 0.6f;
    /// <summary>
    /// A target chosen at priority 100 is given up only when it now rates below 50; at exactly 50
    /// the missile stays on course.
    /// </summary>
    private const float LaneChangePriorityShare = 0.5f;
    private const float LaneChangeSpeedFactor = 1.3f;
    /// <summary>
    /// Keeps the divisor of the flight time above zero when the missile is slow or reports no
    /// speed.
    /// </summary>
    private const float LaneChangeLeastSpeed = 5;
    private const float LaneChangeBendShare = 0.6f;

    /// <summary>The trail of a landed missile needs this long to fade.</summary>
    private const float MissleTrailSeconds = 3;

    /// <summary>
    /// Child nodes hidden while the trail fades. A body that lacks one of them is simply skipped,
    /// so other effects can use the same release routine.
    /// </summary>
    private static readonly string[] MissleBodyParts = ["show", "shadow"];

    /// <summary>A plain missile aims at the middle of these elements, not at one of their cells.</summary>
    private static readonly HashSet<EliminateItemType> AimedAtAsWhole =
    [
        EliminateItemType.UFO, EliminateItemType.Icecream, EliminateItemType.Slots, EliminateItemType.Bottles,
        EliminateItemType.HardBottles, EliminateItemType.IceGenerator, EliminateItemType.BearGenerator,
        EliminateItemType.Bulb, EliminateItemType.Coke, EliminateItemType.FishBiscuitBox,
        EliminateItemType.FishBiscuitBoxHorizon, EliminateItemType.FishBiscuitBoxVertical, EliminateItemType.WhackAMole,
        EliminateItemType.Penguin, EliminateItemType.ChickenTarget, EliminateItemType.ChargeLightning,
    ];

    /// <summary>Completes when the missile has landed; the blast around its cell is not waited for.</summary>
    public void MissleReaction(
        EliminateGrid reactGrid, EliminateReactType reactType, bool isExchangeReact, Action? OnComplete)
    {
        var grass = reactGrid.ExistGrass();
        var plus = BlastArea.Plus(MissleBlastDelay, grass);
        // In an exchange reaction only the missile's own cell is blasted, after the longer delay,
        // yet the clapboards below are still judged by the whole plus.
        BlastAtLaunch(reactGrid, isExchangeReact ? [new(0, 0, BallMissleBlastDelay, 0, grass)] : plus, ReactionCount());
        DestroyCoveredClapBoards(plus, reactGrid.hIndex, reactGrid.wIndex);
        StartRoutine(MisslesFlyReaction(reactGrid, reactType, isExchangeReact, -1, grass, OnComplete));
    }

    public void TrippleMissleReaction(EliminateReactInfo reactInfo, Action? OnComplete)
    {
        var cell = reactInfo.propItem!.parentGrid;
        var reactionIndex = SpendPairedPropItem(reactInfo.propItem);
        // Grass under either of the two joined pieces is enough; without a second piece only the
        // launch cell decides.
        var grass = cell.ExistGrass() || reactInfo.mixItem?.parentGrid.ExistGrass() is true;
        var plus = BlastArea.Plus(TrippleMissleBlastDelay, grass);
        BlastAtLaunch(cell, plus, reactionIndex);
        DestroyCoveredClapBoards(plus, cell.hIndex, cell.wIndex);
        StartRoutine(MisslesFlyReaction(cell, EliminateReactType.trippleMissle, false, -1, grass, OnComplete));
    }

    public IEnumerator<Wait> MisslesFlyReaction(
        EliminateGrid fromG, EliminateReactType missleType, bool isExchangeReact, float delay,
        bool shouldMissleSpreadGrass, Action? OnComplete)
    {
        if (!isExchangeReact)
        {
            ShowBaseParticle(IsWeakDevice ? PARTICLE_MISSLE_ABRIDGED : PARTICLE_MISSLE, fromG.Node.Position);
        }

        manager.PlaySound(EliminateSoundType.Missle, fromG.Node.Position, true, 0);
        yield return Wait.For(KeepFlying(delay));

        somethingFlying = true;
        // Row and column carriers look the same in flight, so only the carried kind tells
        // LandMissle which way to sweep. A triple missile falls to the last case and flies as
        // plain missiles.
        var (flightName, carried) = missleType switch
        {
            EliminateReactType.horizonMissle => (HORIZON_FLY_MISSLE, EliminateItemType.Horizon),
            EliminateReactType.verticalMissle => (HORIZON_FLY_MISSLE, EliminateItemType.Vertical),
            EliminateReactType.bombMissle => (BOMB_FLY_MISSLE, EliminateItemType.Bomb),
            _ => (NORMAL_FLY_MISSLE, EliminateItemType.Missle),
        };
        var count = missleType == EliminateReactType.trippleMissle ? TrippleMissleCount : 1;
        var step = Completion.OfParts(count, OnComplete);
        for (var i = 0; i < count; i++)
        {
            var body = TakeEffect(flightName);
            // With no target the arrival callback never runs, so the body is released and the step
            // reported here. Otherwise the reaction would wait for a missile that never left.
            if (!OneMissleFlyReaction(
                fromG, body, -1, carried, (cell, aim) => LandMissle(carried, cell, aim, shouldMissleSpreadGrass, step)))
            {
                manager.ReleaseEffect(body);
                step();
            }
        }
    }

    /// <summary>False when there is no cell to fly to; the arrival is then never reported.</summary>
    public bool OneMissleFlyReaction(
        EliminateGrid fromG, Node flyMissle, float delay, EliminateItemType combineType,
        Action<EliminateGrid, Vector2> OnComplete)
    {
        if (manager.FindMostDestroyGrid(!fromG.ExistGrass(), out var priority, combineType) is not { } target)
        {
            // Nothing has been locked or shown yet, so the caller has only the body to clean up.
            return false;
        }

        var aim = LockOnTarget(target, combineType);
        ShowBaseParticle(PARTICLE_MISSLE_TARGET, aim);
        manager.ShakeScreen(ScreenShakeArea.MissileReaction, isScreenShake: true, isVibrate: true);

        // Starting as true for a missile that carries a piece keeps it on its first target; a
        // plain one is judged once, at the first report past LaneCheckRate.
        var isLaneJudged = combineType != EliminateItemType.Missle;
        var lastPosition = fromG.Node.Position;
        var report = ReportMissleFlight(flyMissle, target, aim, OnComplete);
        // Declared before the call because the callback reaches it through JudgeLane.
        Routine? flight = null;
        flight = manager.MissleFly(fromG, aim, flyMissle, delay, combineType, (isFinished, rate, speed) =>
        {
            report(isFinished, rate, speed);
            if (!isFinished && rate > LaneCheckRate && !isLaneJudged)
            {
                isLaneJudged = true;
                JudgeLane(speed * LaneChangeSpeedFactor);
            }

            // Must come after JudgeLane, which needs the position of the previous report to work
            // out the heading. Updated earlier, it would equal the current position and the turn
            // would have no direction.
            lastPosition = flyMissle.Position;
        });
        return true;

        void JudgeLane(float turnSpeed)
        {
            var ignoreUnderGrass = !fromG.ExistGrass();
            // The first rating was made before this missile locked the target, so the lock comes
            // off to compare like with like.
            target.MissleLock(shouldLock: false, record: true);
            var value = manager.CountOneGridPriority(target, ignoreUnderGrass, EliminateItemType.Missle);
            // A new target is sought only once the old one has lost enough value. If the search
            // succeeds, the new flight holds its own lock and takes over OnComplete.
            if (priority * LaneChangePriorityShare > value && OneMissleChangeLaneFlyReaction(
                flyMissle, turnSpeed, combineType, ignoreUnderGrass, lastPosition, OnComplete))
            {
                // Without this the old flight would go on moving the body and report a second
                // arrival.
                flight?.Stop();
            }
            else
            {
                // The missile keeps its course, so the lock lifted for the rating is put back for
                // the arrival to release.
                target.MissleLock(shouldLock: true, record: true);
            }
        }
    }

    /// <summary>Bends the flight to a new target, keeping its heading at first. False when there is none.</summary>
    public bool OneMissleChangeLaneFlyReaction(
        Node flyMissle, float startSpeed, EliminateItemType combineType, bool ignoreUnderGrass, Vector2 lastPosition,
        Action<EliminateGrid, Vector2> OnComplete)
    {
        if (manager.FindMostDestroyGrid(ignoreUnderGrass, out _, combineType) is not { } target)
        {
            return false;
        }

        var aim = LockOnTarget(target, combineType);
        var start = flyMissle.Position;
        // The bend lies straight ahead, at 0.6 of the distance to the target. Heading right from
        // (0, 0) towards (0, 10), it falls at (6, 0).
        var bend = start + (Calc.Normalized(start - lastPosition) * Vector2.Distance(start, aim) * LaneChangeBendShare);
        // Measured along the two straight legs: in that example 6 + 11.66 = 17.66, which takes
        // about 3.5 seconds at the least speed of 5.
        var length = Vector2.Distance(start, bend) + Vector2.Distance(bend, aim);
        manager.BesierMove(
            flyMissle, start, bend, aim, length / Math.Max(startSpeed, LaneChangeLeastSpeed), delay: -1,
            shouldRotate: true, cornerScale: 1, cornerAngle: 0, ReportMissleFlight(flyMissle, target, aim, OnComplete),
            shouldPlayTargetFlySound: false, speedScale: 1, speedAccelerate: 1, needCurve: false);
        return true;
    }

    /// <summary>
    /// Only the first entry of what the missile would destroy is looked at. If there is none, if it
    /// has no controller or if its type is not in the set, the aim is the middle of the cell.
    /// </summary>
    public static Vector2 MissleTargetPosition(EliminateGrid targetGrid, EliminateItemType combineType) =>
        combineType == EliminateItemType.Missle
        && targetGrid.TryPropDestroy(EliminateItemType.Missle) is [{ itemController: { } controller }, ..]
        && AimedAtAsWhole.Contains(controller.itemType)
            ? controller.Node.Position
            : targetGrid.Node.Position;

    /// <summary>The landing of a missile that carries nothing.</summary>
    public void OnOneMissleFlyComplete(EliminateGrid toG, Vector2 targetPosition, bool shouldSpreadGrass)
    {
        // On a hidden page the landing has no effect, but LandMissle still reports completion.
        if (!toG.parentPage.Node.IsShown())
        {
            return;
        }

        manager.PlaySound(EliminateSoundType.MissleHit, targetPosition, true, 0);
        // A special piece with no cover on top is set off by the missile instead of taking an
        // ordinary hit.
        if (manager.OwnReaction(toG.GetMatchItem()) is { } react && toG.GetTopCoverItem() is null)
        {
            if (shouldSpreadGrass)
            {
                // Done before the piece goes off, so that a reaction which reads the grass of its
                // own cell, as MissleReaction does, can find it.
                toG.SpreadGrass();
            }

            SetOffAtOnce(react);
            return;
        }

        if (!IsWeakDevice)
        {
            ShowBaseParticle(PARTICLE_MISSLE_HIT, targetPosition);
        }

        SpreadGrassIfAble(toG, shouldSpreadGrass);
        DestroyOneGridOneLife(toG, EliminateItemType.Missle, ReactionCount(), false);
        isReactionForDynamicStrategy = true;
    }

    /// <summary>
    /// The caller takes on the lock and must see that it is released.
    /// </summary>
    private static Vector2 LockOnTarget(EliminateGrid target, EliminateItemType combineType)
    {
        target.MissleLock(shouldLock: true, record: true);
        return MissleTargetPosition(target, combineType);
    }

    private void BlastAtLaunch(EliminateGrid cell, BlastPlace[] area, int reactionIndex) => SpreadPropEffect(
        area, cell.hIndex, cell.wIndex, EliminateItemType.Missle, isDirect: true, reactionIndex, isGatherPop: true,
        PopThen(cell.Node.Position, null));

    private Action<bool, float, float> ReportMissleFlight(
        Node body, EliminateGrid target, Vector2 aim, Action<EliminateGrid, Vector2> arrive) => (isFinished, _, _) =>
    {
        if (!isFinished)
        {
            // Raised again at every progress report, not just once at launch.
            somethingFlying = true;
            return;
        }

        body.Position = aim;
        StartRoutine(DelayReleaseMissleFlyGO(body));
        // The lock is held until this returns, so whatever the landing launches meanwhile still
        // sees the target as locked.
        arrive(target, aim);
        target.MissleLock(shouldLock: false, record: true);
    };

    /// <summary>
    /// A plain hit completes at once, while a carried piece passes onComplete on to its own blast
    /// and completes with it.
    /// </summary>
    private void LandMissle(EliminateItemType carried, EliminateGrid cell, Vector2 aim, bool grass, Action onComplete)
    {
        if (carried == EliminateItemType.Missle)
        {
            OnOneMissleFlyComplete(cell, aim, grass);
            onComplete();
            return;
        }

        SpreadGrassIfAble(cell, grass);
        if (carried == EliminateItemType.Bomb)
        {
            BombReaction(cell.hIndex, cell.wIndex, cell.Node.Position, true, grass, -1, onComplete);
        }
        else
        {
            var line = carried == EliminateItemType.Horizon ? LineSweep.Row : LineSweep.Column;
            SweepLine(line, cell.hIndex, cell.wIndex, true, grass, onComplete);
        }
    }

    private IEnumerator<Wait> DelayReleaseMissleFlyGO(Node missleFlyGO)
    {
        Array.ForEach(MissleBodyParts, part => missleFlyGO.Find(part)?.Active = false);
        yield return Wait.Seconds(MissleTrailSeconds);
        // The parts are shown again before the body is given back, or the next flight to use it
        // would be invisible.
        Array.ForEach(MissleBodyParts, part => missleFlyGO.Find(part)?.Active = true);
        manager.ReleaseEffect(missleFlyGO);
    }
}
