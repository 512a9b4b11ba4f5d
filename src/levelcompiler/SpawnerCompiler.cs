/*
 * Builds the spawner of a cell from the page's shared "spawn" keys and the cell's own. Compile
 * first settles whether the cell spawns at all, then combines the two sets of keys, and last lists
 * the supplies, colours before extra items, from which the parallel arrays of the result are
 * filled.
 */
namespace Mellowpop.LevelCompiler;

internal static class SpawnerCompiler
{
    private const int NoLimit = -1;
    private const int MostIcons = 2;

    /// <summary>The cell's spawner for the direction in which it falls, or null.</summary>
    public static EliminateSpwanData? Compile(PageSource page, Place place, Flow flow)
    {
        var (own, shared) = (page.Value(place, "spawn"), page.Keys["spawn"]);
        // The cell's own "spawn" wins over the page's, even against a shared "none". Without its
        // own, a cell that the flow already feeds gets no spawner.
        if ((own ?? shared) is ContentText { Text: "none" } || (own is null && flow.IsFed(place)))
        {
            return null;
        }

        // A shared "none" has no keys to build on, so the cell's own keys then start from an empty
        // map.
        var keys = shared is ContentText { Text: "none" } or null ? page.Keys with { Entries = [] } : shared.AsMap();
        keys = own is null ? keys : ContentMerger.Merge(keys, own.AsMap());
        keys.AllowOnly("colors", "first", "breakTriples", "show", "items");

        var extras = keys.Get<Dictionary<EliminateItemType, Supply>>("items", []);
        // A kind listed under "items" replaces the colour of that kind, so no kind is supplied
        // twice: colours A and B with an item B give A, then the item B.
        var supplies = page.Legend.Rates(keys["colors"] ?? page.Colors)
            .Where(color => !extras.ContainsKey(color.Key))
            .Select(color => KeyValuePair.Create(color.Key, new Supply { Rate = color.Value }))
            .Concat(extras)
            .ToArray();
        // Index i means the same supply in the types, rates, thresholds and target flags, so all
        // of them must come from supplies in its one order.
        return new EliminateSpwanData
        {
            direction = flow.DirectionOf(place),
            centernTypes = page.Legend.Kinds(keys["first"]),
            breakTripple = keys.Get("breakTriples", true),
            itemTypes = [.. supplies.Select(supply => supply.Key)],
            rates = [.. supplies.Select(supply => supply.Value.Rate)],
            mustExistThresholds = [.. supplies.Select(supply => supply.Value.AtLeast)],
            sameTimeThresholds = [.. supplies.Select(supply => supply.Value.AtMost)],
            lessThanTargetCounts = [.. supplies.Select(supply => supply.Value.UntilGoal)],
            showSpawnTypes = keys.Get<EliminateItemType[]>("show", [.. extras.Keys.Take(MostIcons)]),
        };
    }

    /// <summary>
    /// One entry of "items". A plain colour sets only Rate and so keeps both limits at NoLimit.
    /// </summary>
    private sealed class Supply
    {
        public int Rate { get; set; }

        public int AtLeast { get; set; } = NoLimit;

        public int AtMost { get; set; } = NoLimit;

        public bool UntilGoal { get; set; }
    }
}
