/*
 * Destroys the pieces that dye cells take away and works out the colour weights of a level.
 * SetDyeRates fills the weights and their total together, so the two must change together.
 * CheckGridDyeAtFirst sends each piece that already lies on its dye cell through GridDye.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Rules;

// Dye cells, which take away a piece of their colour, and the level's colour weights for dyes and bubbles.
partial class EliminateReact
{
    private const float DyeCellDestroyDelay = 0.1f;

    private static readonly int[] DefaultDyeRates = [1, 1, 1, 1, 1, 0];

    // One weight a colour, and the sum of the positive ones.
    private int[] dyeRates = [];
    private int dyeRateTotalCount;

    public void SetDyeRates(EliminateLevelData levelData)
    {
        // The level's own weights come first, then those of a spawner, then the defaults, whose
        // total is 5 because the sixth colour weighs 0.
        dyeRates = levelData.useDyeRate ? levelData.dyeRates : FirstSpawnerRates(levelData) ?? DefaultDyeRates;
        dyeRateTotalCount = dyeRates.Where(rate => rate > 0).Sum();
    }

    public void CheckGridDyeAtFirst()
    {
        foreach (var grid in manager.GetCurrentGrids()?.OfType<EliminateGrid>() ?? [])
        {
            if (grid.DyeItem() is { } piece)
            {
                GridDye(piece);
            }
        }
    }

    public void GridDye(EliminateItem item)
    {
        // Read before the destroy, so that the destroy and the flight act on the same answer.
        var isTarget = manager.IsTarget(Cherry);
        manager.PlaySound(Cherry, item.Node.Position, true, item.lifeIndex);
        item.NormalDestroy(isTarget, ReactionCount(), true, All, DyeCellDestroyDelay);
        if (isTarget)
        {
            TargetFlyReaction(item, Cherry);
        }
    }

    private static int[]? FirstSpawnerRates(EliminateLevelData levelData)
    {
        var spawner = levelData.pages.Take(1)
            .SelectMany(page => page.grids)
            .SelectMany(grid => grid.spawners)
            .FirstOrDefault(each => each.itemTypes.Length > 0);
        if (spawner is null)
        {
            return null;
        }

        // Indexed by the distance from Match1; colours that the spawner does not list stay at 0.
        var rates = new int[ItemKinds.ColourCount];
        foreach (var (kind, rate) in spawner.itemTypes.Zip(spawner.rates).Where(entry => entry.First.IsColour()))
        {
            rates[kind - Match1] = rate;
        }

        return rates;
    }
}
