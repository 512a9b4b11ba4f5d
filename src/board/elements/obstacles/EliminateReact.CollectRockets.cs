using static Mellowpop.Board.Model.EliminateConstant;
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Rules;

// A full collect rocket, which flies along its direction and destroys the top item of every cell it passes.
partial class EliminateReact
{
    private const float CollectRocketPause = 0.1f;
    private const float CollectRocketPassedLock = 0.1f;

    /// <summary>A cell is hit when the rocket's moving part is this far short of it.</summary>
    private const float CollectRocketReach = 1.9f;

    private const float CollectRocketRange = 18;

    /// <summary>Ends the launch of a rocket whose clip never carries it far enough.</summary>
    private const float CollectRocketTimeLimit = 5;

    public IEnumerator<Wait> CollectRocketLaunch(EliminateItem rocketItem)
    {
        var (kind, position) = (rocketItem.GetItemType(), rocketItem.Node.Position);
        if (!kind.IsColouredCollectRocket() || rocketItem.parentGrid is not { } ownGrid)
        {
            yield break;
        }

        yield return Wait.Seconds(CollectRocketPause);
        if (manager.GetCurrentGrids() is not { } grids
            || manager.GetEffect(PARTICLE_COLLECT_ROCKET, false) is not { } effect)
        {
            yield break;
        }

        var (origin, line) = LockRocketLine(kind, ownGrid, grids);
        manager.ShakeScreen(ScreenShakeArea.RocketReaction, isScreenShake: true, isVibrate: true);
        var rocket = effect.Child(kind.ToString());
        var mover = rocket.Child("rotate/anima");
        effect.Position = position;
        effect.Active = rocket.Active = true;
        EliminateAnimator.Play(rocket.Get<Animator>(), "shoot");
        yield return Wait.Seconds(CollectRocketPause);

        for (var (elapsed, flown) = (0f, 0f); flown < CollectRocketRange; elapsed += Time.Delta)
        {
            flown = Time.HasLeft(CollectRocketTimeLimit - elapsed)
                ? Vector2.Distance(origin, mover.Position)
                : CollectRocketRange;
            isReactionForDynamicStrategy |= line.Count > 0;
            HitPassedCells(line, origin, flown);
            yield return Wait.NextFrame;
        }

        rocket.Active = false;
        manager.ReleaseEffect(effect);
        isReactionForDynamicStrategy = true;
    }

    /// <summary>The cells from the rocket's rear to the page's edge, and the place of the rear.</summary>
    private (Vector2 Origin, List<EliminateGrid> Line) LockRocketLine(
        EliminateItemType kind, EliminateGrid ownGrid, EliminateGrid?[,] grids)
    {
        // Each colour has its kinds in the order of the directions.
        var direction = (EliminateDirection)((kind - CollectRocketRedUp) % SideCount);
        var step = direction.Step();

        // A rocket's own cell is the upper or the left one of its two.
        var (h, w) = direction is EliminateDirection.Up or EliminateDirection.Left
            ? (ownGrid.hIndex - step.H, ownGrid.wIndex - step.W)
            : (ownGrid.hIndex, ownGrid.wIndex);
        var line = Enumerable.Range(0, Rows + 1)
            .Select(i => grids.At(h + (i * step.H), w + (i * step.W)))
            .OfType<EliminateGrid>()
            .ToList();
        line.ForEach(grid => grid.FallLockCountDown(float.MaxValue));
        return (manager.GetGridPosition(h, w), line);
    }

    private void HitPassedCells(List<EliminateGrid> line, Vector2 origin, float flown)
    {
        for (var i = line.Count - 1; i >= 0; i--)
        {
            var grid = line[i];
            if (Vector2.Distance(origin, grid.Node.Position) - CollectRocketReach > flown)
            {
                continue;
            }

            List<FlyInfo> flights = [];
            DestroyOneItemDefinitely(
                grid.items.LastOrDefault(item => item is not null), flights, true, ReactionCount());
            grid.fallLockCountDown = CollectRocketPassedLock;
            line.RemoveAt(i);
            LaunchTargetFlights(flights);
        }
    }
}
