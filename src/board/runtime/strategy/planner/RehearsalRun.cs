using static Mellowpop.Board.Runtime.DynamicStrategyGeneratePropInfor;

namespace Mellowpop.Board.Runtime;

/// <summary>
/// One rehearsal: round after round it refills the snapshot, picks shapes, fixes the colours they need and clears them.
/// It works through the main stage first, then through the stage that leaves special pieces one swap away.
/// </summary>
internal sealed class RehearsalRun
{
    /// <summary>Admits only shapes within three steps of the special pieces they are gathered with.</summary>
    private const int propDistanceWeightThreshold = 7700000;
    private const int AnyNumber = 9999;

    private readonly RehearsalBoard board;
    private readonly PlanStage interactionStage;
    private readonly MatchSearch search;
    private PlanStage stage;
    private int[] counts;
    private bool isInteractionDone;
    private bool isStrictAllowed = true;
    private bool foundOpenCell;

    public RehearsalRun(RehearsalBoard board, PlanStage mainStage, PlanStage interactionStage, MatchSearch search)
    {
        this.board = board;
        this.interactionStage = interactionStage;
        this.search = search;
        stage = NoneWanted(mainStage.Counts, mainStage.Counts.Length) ? interactionStage : mainStage;
        counts = (int[])stage.Counts.Clone();
        isInteractionDone = NoneWanted(interactionStage.Counts, Plain);
    }

    public delegate List<List<MatchInfor>> MatchSearch(int[,] gridStates, bool isInteractionShape);

    public int PropsPlaced { get; private set; }

    public int PlainPlaced { get; private set; }

    /// <summary>Nothing is left to plan.</summary>
    public bool IsWhole => IsInteractionShape && isInteractionDone;

    /// <summary>It placed no special shape, and the board had no cell to refill.</summary>
    public bool WasIdle => PropsPlaced == 0 && !foundOpenCell;

    private bool IsInteractionShape => stage == interactionStage;

    private int PropsLeft
    {
        get
        {
            int left = 0;
            for (int kind = 0; kind < Plain; kind++)
            {
                left += counts[kind];
            }

            return left;
        }
    }

    /// <summary>When the rounds run out, pieces whose colour is still open are left to their spawners.</summary>
    public void Play(int rounds, bool onlyFill)
    {
        for (int round = 0; round < rounds; round++)
        {
            board.Fill();
            if (IsWhole || onlyFill || !PlayRound() || IsWhole)
            {
                board.MutualSetGrids();
                return;
            }
        }
    }

    /// <summary>Answers whether another round may get further.</summary>
    private bool PlayRound()
    {
        var lowestOpen = board.Cells.Find(cell => cell.rItem is not { HasType: true });
        foundOpenCell |= lowestOpen is not null;
        int openRows = lowestOpen is null ? 0 : BoardCells.Rows - lowestOpen.h;
        isStrictAllowed &= openRows < PropsLeft;

        var shapes = search(board.ColourStates(), IsInteractionShape);
        var filter = new ShapeFilter(board, shapes, stage, IsInteractionShape);
        var chosen = Select(filter);
        bool progressed = chosen.Any(shape => shape.IsSpecial || filter.HasDecidedCell(shape));
        if (progressed || (chosen.Count > 0 && counts[Plain] > 0))
        {
            Apply(chosen);
        }

        if (PropsLeft < 1 && counts[Plain] < 1)
        {
            FinishStage();
        }

        return progressed;
    }

    /// <summary>
    /// While there is too little room for the special pieces, plain matches are used to open the board.
    /// </summary>
    private List<MatchInfor> Select(ShapeFilter filter)
    {
        bool wantsProps = PropsLeft > 0;
        if (wantsProps && !isStrictAllowed)
        {
            filter.FilterPropMatchResult(counts, propDistanceWeightThreshold);
        }

        if (wantsProps && filter.Chosen.Count == 0)
        {
            filter.FilterMatchResult(AnyNumber, shouldJudgeCertain: true);
        }

        if (filter.Chosen.Count == 0)
        {
            if (wantsProps)
            {
                filter.FilterPropMatchResult(counts, weightThreshold: 0);
            }

            if (counts[Plain] > 0)
            {
                filter.FilterMatchResult(counts[Plain], shouldJudgeCertain: false);
            }
        }

        return filter.Chosen;
    }

    private void Apply(List<MatchInfor> chosen)
    {
        foreach (var shape in chosen)
        {
            foreach (var (h, w) in shape.Cells)
            {
                ApplyToCell(shape, board[h, w]!);
            }

            Count(shape);
        }

        foreach (var shape in chosen.Where(shape => !IsLeftToPlayer(shape)))
        {
            foreach (var (h, w) in shape.Cells)
            {
                board.DeleteNeighbor(h, w, shape.matchType);
            }
        }

        board.DecidePiecesAhead();
    }

    /// <summary>A cleared piece keeps its colour in its spawner's list, which is how the spawner learns it.</summary>
    private void ApplyToCell(MatchInfor shape, RGrid cell)
    {
        cell.rItem?.itemType = shape.matchType;
        if (IsLeftToPlayer(shape))
        {
            cell.rItem?.interSyntheticType = shape.syntheticType;
            return;
        }

        cell.matchInfors.Add(shape);
        if (shape.IsSpecial && cell.h == shape.syntheticIndexH && cell.w == shape.syntheticIndexW)
        {
            cell.rItem?.syntheticType = shape.syntheticType;
        }
        else
        {
            cell.rItem = null;
        }
    }

    private void Count(MatchInfor shape)
    {
        int kind = shape.IsSpecial ? Array.IndexOf(IndexToPropType, shape.syntheticType) : Plain;
        counts[kind] = Math.Max(0, counts[kind] - 1);
        PropsPlaced += shape.IsSpecial ? 1 : 0;
        PlainPlaced += shape.IsSpecial ? 0 : 1;
        if (IsLeftToPlayer(shape))
        {
            board[shape.syntheticIndexH, shape.syntheticIndexW]?.rItem?.interSyntheticType = shape.syntheticType;
        }
    }

    private static bool NoneWanted(int[] wanted, int kinds)
    {
        for (int kind = 0; kind < kinds; kind++)
        {
            if (wanted[kind] > 0)
            {
                return false;
            }
        }

        return true;
    }

    private bool IsLeftToPlayer(MatchInfor shape) => IsInteractionShape && shape.IsSpecial;

    private void FinishStage()
    {
        if (IsInteractionShape)
        {
            isInteractionDone = true;
            return;
        }

        stage = interactionStage;
        counts = (int[])stage.Counts.Clone();
    }
}
