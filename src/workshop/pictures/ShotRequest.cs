namespace Mellowpop.Workshop.Pictures;

/// <param name="Seconds">The moments to show, in rising order; at least one.</param>
/// <param name="View">The width of the world to show, if it is not to be fitted.</param>
/// <param name="Cell">The side of a sheet's cells in pixels.</param>
/// <param name="State">An animator state or skeleton clip to play.</param>
internal sealed record ShotRequest(
    Workbench Bench, string[] Prefixes, float[] Seconds, float? View, int Cell, string? State)
{
    /// <summary>The languages in which to show windows.</summary>
    public string[] Languages { get; init; } = ["en"];

    /// <summary>The names that pass the filter; there must be some.</summary>
    public List<string> Choose(IEnumerable<string> names)
    {
        var chosen = names
            .Where(name => Prefixes is [] || Prefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal)))
            .ToList();
        return chosen.Count > 0 ? chosen : throw new ContentException("Nothing has a name that passes the filter.");
    }
}
