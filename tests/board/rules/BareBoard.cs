/*
 * Turns a picture string into a board that rule tests can drive directly, and back into a string
 * to compare. The constructor wires manager, rules and mover by hand, fills the cells, and then
 * links each one to its lower neighbours. Tests call Rules and Mover themselves, or use Settle and
 * Play to move pieces, and read the outcome through ToString. The board owns its Host, so it must
 * be disposed.
 */
using System.Numerics;
using Mellowpop.Board.Model;
using Mellowpop.Board.Presentation;
using Mellowpop.Board.Rules;
using Mellowpop.Board.Runtime;
using Mellowpop.Engine.Content;
using Mellowpop.Engine.Hosting;
using Mellowpop.Engine.Scenes;

namespace Mellowpop.Board.Tests.Rules;

/// <summary>
/// Cells and pieces under the rules, with no frame loop and no content. Rows are written top first, between slashes:
/// 1 to 6 are colours, m v h b e special pieces, # a fixed obstacle, - an empty cell and a dot no cell.
/// </summary>
internal sealed class BareBoard : IDisposable
{
    /// <summary>
    /// A mark's position here is the numeric value of its EliminateItemType, for reading and
    /// writing alike, so the order must follow the enum.
    /// </summary>
    private const string Kinds = "-123456mvhbe";

    private readonly Template item;
    private readonly string[] rows;

    public BareBoard(string picture, int seed = 1)
    {
        Host = new Host(new HostOptions { Seed = seed });
        item = Template.Parse("{ EliminateItem: {}, children: { wave: { children: { show: {} } } } }");
        Manager = new Node("manager") { Active = false }.Add<EliminateManager>();
        Manager.dynamicStrategyGeneratePropInfor = new();
        Manager.gamingUI = Manager.Node.Add<EliminateGamingUI>();
        Manager.currentPage = Manager.Node.Add<EliminatePage>();
        Manager.currentPage.manager = Manager;
        Rules = new Node("rules").Add<EliminateRule>().InitialRule(Manager);
        Mover = new Node("mover").Add<EliminateMove>().InitialMove(Manager);

        // Reversed so that h counts from the bottom: in "12/34" the piece at [0, 0] is 3.
        rows = [.. Enumerable.Reverse(picture.Split('/'))];
        var places = rows.SelectMany((row, h) => row.Select((mark, w) => (mark, h, w))).Where(at => at.mark != '.');
        foreach (var (mark, h, w) in places)
        {
            AddCell(mark, h, w);
        }

        foreach (var grid in Grids.Present())
        {
            int[] sides = [0, -1, 1];
            for (var i = 0; i < sides.Length; i++)
            {
                // Slot 0 is the cell straight below, 1 below left and 2 below right. The bottom
                // row asks for row -1, so At must accept indexes off the board.
                grid.directionGrids[(int)EliminateDirection.Down, i] =
                    Grids.At(grid.hIndex - 1, grid.wIndex + sides[i]);
            }

            grid.FrushEnabledNextGrids();
        }
    }

    public Host Host { get; }

    public EliminateManager Manager { get; }

    public EliminateRule Rules { get; }

    public EliminateMove Mover { get; }

    private EliminateGrid?[,] Grids => Manager.currentPage.grids;

    /// <summary>
    /// For a dot in the picture this is null, whatever the return type says.
    /// </summary>
    public EliminateGrid this[int h, int w] => Grids[h, w]!;

    public static string Name(EliminateGrid? grid) => grid is null ? "none" : $"{grid.hIndex},{grid.wIndex}";

    /// <summary>
    /// Abilities follow the kind: colours match, specials take a double tap, and all but the fixed
    /// obstacle swap and fall. The caller still has to place the piece.
    /// </summary>
    public EliminateItem NewItem(EliminateItemType kind)
    {
        var piece = item.Create().Require<EliminateItem>();
        piece.itemType = kind;
        piece.destroyRestrictType = [EliminateItemType.All];
        piece.enableMatch = kind.IsColour();
        piece.enableDoubleTap = kind.IsSpecial();
        piece.enableSwitch = piece.enableFall = kind != EliminateItemType.ObstacleOne;
        return piece;
    }

    /// <summary>Runs gravity long enough for everything to land.</summary>
    public void Settle()
    {
        Manager.CheckFall(false);
        // A fixed count, with no test for rest; at 60 steps a second it is three seconds.
        for (var frame = 0; frame < 180; frame++)
        {
            Mover.CheckFalling();
            Host.Step();
        }
    }

    /// <summary>Carries out a shuffle's moves at once.</summary>
    public void Play(List<EliminateRefreshInfo> moves)
    {
        // All pieces leave before any arrives, since one move's target may be a cell that another
        // move has yet to empty.
        moves.ForEach(move => move.fromG!.RemoveItem(move.item, false));
        moves.ForEach(move => move.toG!.ReplaceItem(move.item, false, true, true));
    }

    public override string ToString() =>
        string.Join('/', rows.Select((row, h) => string.Concat(row.Select((_, w) => Mark(Grids[h, w])))).Reverse());

    public void Dispose() => Host.Dispose();

    private static char Mark(EliminateGrid? grid) => grid?.GetMatchItem()?.itemType switch
    {
        null => grid is null ? '.' : '-',
        EliminateItemType.ObstacleOne => '#',
        var kind => Kinds[(int)kind],
    };

    private void AddCell(char mark, int h, int w)
    {
        var node = new Node("cell") { Position = new Vector2(w, h) * EliminateConstant.GRID_SIDE_SIZE };
        var grid = Grids[h, w] = node.Add<EliminateGrid>();
        var record = new EliminateGridData { hIndex = h, wIndex = w, direction = EliminateDirection.Down };
        grid.PreInitialize(Manager.currentPage, record);
        if (mark != '-')
        {
            var kind = mark == '#' ? EliminateItemType.ObstacleOne : (EliminateItemType)Kinds.IndexOf(mark);
            grid.ReplaceItem(NewItem(kind), true, true, false);
        }

        grid.OnItemChanged();
    }
}
