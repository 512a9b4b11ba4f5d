namespace Mellowpop.LevelCompiler;

/// <summary>Which way each cell of a page falls, and so where pieces can go and where they must come in.</summary>
internal sealed class Flow
{
    private readonly PageSource page;
    private readonly Dictionary<Place, EliminateDirection> directions;
    private readonly Dictionary<Place, Place> portals = [];

    /// <param name="directionOf">A cell's direction, if not the one that its symbols give.</param>
    public Flow(PageSource page, Func<Place, EliminateDirection?>? directionOf = null)
    {
        this.page = page;
        directions = page.Cells.Keys.ToDictionary(place => place, place =>
            directionOf?.Invoke(place)
            ?? (page.Value(place, "fall") ?? page.Keys["fall"])?.As<EliminateDirection>()
            ?? EliminateDirection.Down);
        foreach (var place in page.Cells.Keys)
        {
            if (page.Value(place, "portalIn")?.AsText() is { } name)
            {
                portals[place] = page.Cells.Keys.Where(other => page.Value(other, "portalOut")?.AsText() == name)
                    .ToArray() is [var outer]
                    ? outer
                    : throw page.Drawing.Error(place, $"the portal '{name}' needs exactly one way out");
            }
        }
    }

    public EliminateDirection DirectionOf(Place place) => directions[place];

    public Place? PortalFrom(Place place) => portals.TryGetValue(place, out var outer) ? outer : null;

    /// <summary>The cell straight ahead, then the two diagonal ones. No link leads against a cell's own fall.</summary>
    public List<Place> NextCells(Place place)
    {
        if (portals.ContainsKey(place))
        {
            return [];
        }

        var direction = directions[place];
        var ahead = place.Step(direction);
        var diagonals = Place.Directions
            .Where(side => side != direction && side != Place.Opposite(direction) && page.Keys.Get("slide", true))
            .Select(ahead.Step)
            .Where(next => Falls(next, direction));
        bool isOpenAhead = directions.ContainsKey(ahead) && !Falls(ahead, Place.Opposite(direction));
        return [.. isOpenAhead ? diagonals.Prepend(ahead) : diagonals];
    }

    public bool IsFed(Place place) => portals.ContainsValue(place) || Place.Directions.Any(direction =>
        place.Step(Place.Opposite(direction)) is var from && Falls(from, direction) && NextCells(from).Contains(place));

    private bool Falls(Place place, EliminateDirection direction) =>
        directions.GetValueOrDefault(place, EliminateDirection.None) == direction;
}
