/*
 * Fires shots in threes from two obstacles and deals with their landing. RocketFlyReaction and
 * MagicBottleGenerateDrops each start three flights in a row, and every flight asks the manager
 * for its own target. The target is missile-locked from launch until the landing callback, which
 * also deals the hit. Rockets follow a Bezier path and unlock after the hit, while drops go
 * through Throw and unlock before it.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Rules;

// The rocket obstacle and the magic bottle, which each send three shots at the best cells of the board.
partial class EliminateReact
{
    private const float RocketFlySeconds = 0.8f;
    private const float RocketSwerve = 2 * EliminateConstant.GRID_SIDE_SIZE;
    private const float RocketLowestRise = 4;
    private const float RocketHighestRise = 5;
    private const int DropsPerBottle = 3;
    private const float DropDelay = 0.2f;
    private const float DropCornerScale = 2;

    // How far each rocket leans to the side, in cells.
    private static readonly (float Delay, float MinLean, float MaxLean)[] RocketLaunches =
        [(0, -1, -0.5f), (0.08f, -0.5f, 0.5f), (0.16f, 0.5f, 1)];

    public void RocketFlyReaction(EliminateGrid grid)
    {
        // The lean ranges meet only at their ends, so the rockets fan out left, middle and right
        // whatever is drawn. A lean of -0.75 with a rise of 4.5 puts the corner three quarters of
        // a cell to the left and four and a half cells up.
        foreach (var (delay, minLean, maxLean) in RocketLaunches)
        {
            var reach = new Vector2(
                Chance.Looks.Range(minLean, maxLean), Chance.Looks.Range(RocketLowestRise, RocketHighestRise));
            OneRocketFlyReaction(grid, grid.Node.Position + (reach * EliminateConstant.GRID_SIDE_SIZE), delay);
        }
    }

    public void MagicBottleGenerateDrops(EliminateItem item)
    {
        if (item.parentGrid is not { } grid)
        {
            return;
        }

        ShowBaseParticle(EliminateConstant.PARTICLE_MAGIC_BOTTLE_OPEN, grid.Node.Position);
        var start = grid.Node.Position + new Vector2(0, EliminateConstant.GRID_SIDE_SIZE);
        for (var i = 0; i < DropsPerBottle; i++)
        {
            // Grass is read at the throw and carried to the landing, whereas a rocket asks its
            // cell again when it lands.
            OneMagicBottleDropFlyReaction(start, grid.ExistGrass());
        }
    }

    private void OneRocketFlyReaction(EliminateGrid grid, Vector2 cornerPosition, float delay)
    {
        // The target is sought first, so a failed search takes no flying object, and nothing is
        // locked until both are in hand.
        if (manager.FindMostDestroyGrid(!grid.ExistGrass(), out _, Rocket) is not { } target
            || manager.TakeFlyingObject(Rocket, FlyType.Target) is not { } flyGO)
        {
            return;
        }

        target.MissleLock(shouldLock: true, record: true);
        var aim = MissleTargetPosition(target, Missle);
        var swerve = new Vector2(RocketSwerve, 0);
        // The inner points share one height, two cells left and two cells right of the corner,
        // which swings the rocket sideways on its way to the aim.
        Vector2[] path = [grid.Node.Position, cornerPosition - swerve, cornerPosition + swerve, aim];
        var report = WhileFlying(() =>
        {
            flyGO.Position = aim;
            StartRoutine(DelayReleaseMissleFlyGO(flyGO));
            OnOneRocketFlyComplete(target, aim, grid.ExistGrass());
            target.MissleLock(shouldLock: false, record: true);
        });
        manager.StartRoutine(
            manager.GetMover().BezierMoveN(
                flyGO, path, RocketFlySeconds, delay, shouldRotate: true, 1, 0, moveCurve: null, report,
                shouldResetSortingOrder: true));
    }

    private void OnOneRocketFlyComplete(EliminateGrid toG, Vector2 targetPosition, bool shouldSpreadGrass)
    {
        // The caller still lifts the lock after this early return.
        if (!toG.parentPage.Node.Active)
        {
            return;
        }

        manager.PlaySound(EliminateSoundType.RocketHit, targetPosition, true);
        var react = manager.Combine(toG.GetMatchItem(), null);
        // A match item that reacts by itself goes off only when nothing covers it; otherwise the
        // cell takes the plain hit below.
        if (react.reactType != EliminateReactType.none && toG.GetTopCoverItem() is null)
        {
            if (shouldSpreadGrass)
            {
                toG.SpreadGrass();
            }

            SetOffAtOnce(react);
            return;
        }

        if (manager.devicePerformanceLevel != DevicePerformanceLevel.Low)
        {
            ShowBaseParticle(EliminateConstant.PARTICLE_ROCKET_HIT, targetPosition);
        }

        if (shouldSpreadGrass && toG.CanSpreadGrass())
        {
            toG.SpreadGrass();
        }

        // The hit is dealt under the Missle kind, as the aim was, although the target search ran
        // under Rocket.
        DestroyOneGridOneLife(toG, Missle, ReactionCount(), false);
        isReactionForDynamicStrategy = true;
    }

    private void OneMagicBottleDropFlyReaction(Vector2 startPosition, bool shouldSpreadGrass)
    {
        if (manager.FindMostDestroyGrid(true, out _, MagicBottle) is not { } target)
        {
            return;
        }

        target.MissleLock(shouldLock: true, record: false);
        manager.PlaySound(EliminateSoundType.GeneratorCreateFly, startPosition, true);
        var tail = manager.GetEffect(EliminateConstant.PARTICLE_MAGIC_BOTTLE_TAIL, false);
        var end = target.Node.Position;
        Throw(tail, startPosition, end, DropDelay, DropCornerScale, WhileFlying(() =>
        {
            // Unlocked before the hit, so the landing code meets a cell that this drop no longer
            // holds.
            target.MissleLock(shouldLock: false, record: false);
            OnOneMissleFlyComplete(target, end, shouldSpreadGrass);
            manager.ReleaseFlyingObject(tail);
            ShowBaseParticle(EliminateConstant.PARTICLE_MAGIC_BOTTLE, end);
        }));
    }
}
