using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Rules;

// The fish that flees from bowl to bowl.
partial class EliminateReact
{
    /// <summary>
    /// A bowl was hit: its fish jumps to a free bowl next to it, or is collected when a dying bowl has none.
    /// </summary>
    /// <param name="isCollect">The bowl dies while the fish is still swimming to it.</param>
    public void FishAlarm(EliminateItem fishBowl, EliminateFish fish, bool isCollect)
    {
        if (isCollect)
        {
            fish.SetCollectFishAfterMoveAction(CollectOneFish);
            FreeFish(fishBowl, fish);
            return;
        }

        if (manager.GetCurrentGrids() is not { } grids || fishBowl.parentGrid is not { } bowlGrid)
        {
            return;
        }

        var refuges = grids.NeighborsOf(bowlGrid).Where(HoldsFreeBowl).ToList();
        if (refuges.Count > 0)
        {
            var refuge = refuges.TakeAtRandom();
            refuge.GetMatchItem()!.SetFish(fish);
            fishBowl.SetFish(null);
            fish.AddPath(refuge.Node.Position, refuge.wIndex);
            manager.PlaySound(EliminateSoundType.FishBowFishMove, bowlGrid.Node.Position, true);
        }
        else if (fishBowl.dying)
        {
            FreeFish(fishBowl, fish);
            CollectOneFish(fish);
        }
    }

    private static bool HoldsFreeBowl(EliminateGrid grid) => grid.GetMatchItem() is { dying: false } bowl
        && bowl.GetItemType() is >= FishBowlEmpty1 and <= FishBowlWithFish5 && !bowl.ExistFish();

    private static void FreeFish(EliminateItem fishBowl, EliminateFish fish)
    {
        fishBowl.SetFish(null);
        fish.Free();
    }

    private void CollectOneFish(EliminateFish fish)
    {
        if (manager.IsTarget(Fish))
        {
            TargetFlyReaction([FlyInfo.From(fish.Node.Position, Fish, EliminateFlyType.TargetPop)], false);
        }

        fish.Node.Destroy();
    }
}
