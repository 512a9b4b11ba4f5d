using System.Diagnostics.CodeAnalysis;

namespace Mellowpop.Board.Model;

// The ways on and off the board. Only the spawner and the exit of the current fall direction work.
internal sealed partial class EliminateGrid
{
    /// <summary>The spawners, indexed by the direction in which their pieces enter.</summary>
    public readonly EliminateSpawn?[] spawners = new EliminateSpawn?[EliminateConstant.SideCount];

    public readonly EliminateExit?[] exits = new EliminateExit?[EliminateConstant.SideCount];

    public EliminatePortal? portal;
    public bool isPortalRemoved;

    public void InitialSpawners(IEnumerable<EliminateSpwanData?>? spawnDatas)
    {
        Array.Clear(spawners);
        foreach (var record in spawnDatas ?? [])
        {
            if (record is not null && IsSide(record.direction)
                && NewMarker(EliminateConstant.GRID_SPAWNER, -OneCell(record.direction), 0) is { } marker)
            {
                var spawner = marker.Require<EliminateSpawn>();
                spawners[(int)record.direction] = spawner;
                spawner.InitialSpawner(manager, this, record, record.direction);
            }
        }
    }

    public bool ExistSpawner() => ExistSpawner(direction);

    public bool ExistSpawner(EliminateDirection direction) => IsSide(direction) && spawners[(int)direction] is not null;

    public EliminateSpawn? GetSpawner() => spawners[(int)direction];

    public bool CanSpawn(EliminateItemType itemType) => GetSpawner()?.CanSpawn(itemType) ?? false;

    public EliminateItem[]? Spawn(EliminateGrid spawnedToGrid) => GetSpawner()?.Spawn(spawnedToGrid, false);

    public void AddPrePageItems(List<EliminateSpawn.OneGridItems> prePageItems, EliminateDirection direction) =>
        spawners[(int)direction]?.AddPrePageItems(prePageItems);

    public void InitialExits(IEnumerable<EliminateExitData?>? exitDatas)
    {
        Array.Clear(exits);
        foreach (var (index, record) in (exitDatas ?? []).Index())
        {
            if (record is not null && IsSide(record.direction))
            {
                var exit = new Node($"exit_{index}", Node) { LocalPosition = OneCell(record.direction) }
                    .Add<EliminateExit>();
                exits[(int)record.direction] = exit;
                exit.InitialExit(manager, this, record);
            }
        }
    }

    /// <summary>Whether the item leaves the board from this cell, and where it goes.</summary>
    public bool Exit(EliminateItem exitItem, out Vector2 exitPosition) =>
        PassExit(exits[(int)direction]?.Exit(exitItem), out exitPosition);

    /// <summary>Whether items of that kind can ever leave the board from this cell, and where they go.</summary>
    public bool Exit(EliminateItemType itemType, out Vector2 exitPosition) =>
        PassExit(exits[(int)direction]?.Exit(itemType), out exitPosition);

    public void InitialPortal(EliminatePortalData? portalData, EliminateGrid?[,] grids)
    {
        if (portalData is { direction: not EliminateDirection.None }
            && grids.At(portalData.outterGridH, portalData.outterGridW) is { } outterGrid)
        {
            portal = new Node("portal").Add<EliminatePortal>();
            portal.InitialPortal(this, outterGrid, portalData.visible);
        }
    }

    /// <param name="portalPosition">Where an item disappears.</param>
    /// <param name="freightPosition">Where it appears again.</param>
    /// <param name="outterGrid">The cell that it then falls into.</param>
    public bool ExistPortal(
        out Vector2 portalPosition, out Vector2 freightPosition, [NotNullWhen(true)] out EliminateGrid? outterGrid)
    {
        if (portal is null || isPortalRemoved)
        {
            (portalPosition, freightPosition, outterGrid) = (default, default, null);
            return false;
        }

        portalPosition = portal.Node.Position;
        portal.GetPortalInfo(out freightPosition, out outterGrid);
        return true;
    }

    public void RemovePortal() => isPortalRemoved = true;

    /// <summary>A fresh copy of a template, placed relative to the cell.</summary>
    public Node? NewMarker(string templateName, Vector2 offset, float rotation)
    {
        var marker = manager.GetInstance(templateName, false);
        marker?.SetParent(Node);
        marker?.PlaceLocal(offset, rotation);
        return marker;
    }

    private static Vector2 OneCell(EliminateDirection side) => side.ToVector() * EliminateConstant.GRID_SIDE_SIZE;

    private bool PassExit(bool? isAccepted, out Vector2 exitPosition)
    {
        exitPosition = isAccepted == true ? exits[(int)direction]!.Node.Position : Vector2.Zero;
        return isAccepted == true;
    }
}
