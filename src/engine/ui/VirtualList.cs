namespace Mellowpop.Engine.UI;

public enum RowChange
{
    Shown,
    LeftAtTop,
    LeftAtBottom,
}

/// <summary>
/// A list that has nodes only for the rows in view, and refills them as it scrolls. Its rows run downwards, or from
/// left to right when it is <see cref="Sideways"/>; heights, tops and bottoms then measure along x.
/// </summary>
public class VirtualList : ScrollView
{
    private readonly SortedDictionary<int, Node> shown = [];
    private readonly Stack<Node> idle = new();

    /// <summary>Each row's distance from the top of the content, and after them the end of the last.</summary>
    private readonly List<float> tops = [];

    private float viewLength;

    public Template Row { get; set; } = null!;

    /// <summary>Lays the rows out from left to right and scrolls along x alone.</summary>
    public bool Sideways { get; set; }

    /// <summary>The height of every row, unless <see cref="RowHeightOf"/> is set.</summary>
    public float RowHeight { get; set; } = 100;

    public float Spacing { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    public Func<int>? RowCount { get; set; }

    public Func<int, float>? RowHeightOf { get; set; }

    public Action<int, Node>? FillRow { get; set; }

    public Action<int, Node, RowChange>? RowChanged { get; set; }

    /// <summary>The number of rows at the last reload.</summary>
    public int Count => Math.Max(0, tops.Count - 1);

    /// <summary>The rows in view, by index.</summary>
    public IReadOnlyDictionary<int, Node> ShownRows => shown;

    /// <summary>How far the view has travelled along the list from its start; setting it fills the rows at once.</summary>
    [NotCloned]
    public float ListOffset
    {
        get => Along(Offset);
        set
        {
            MakeContent();
            JumpTo(Sideways ? new Vector2(value, 0) : new Vector2(0, value));
            ShowRowsInView();
        }
    }

    private float MaxListOffset => Along(MaxOffset);

    private float ViewLength => Along(Viewport.Rect.Size);

    /// <summary>Asks for the count and the heights again and refills the rows in view, at once.</summary>
    public void Reload()
    {
        MakeContent();
        foreach (var index in shown.Keys.Reverse().ToList())
        {
            Retire(index);
        }

        tops.Clear();
        tops.Add(PaddingTop);
        var count = RowCount?.Invoke() ?? 0;
        for (var index = 0; index < count; index++)
        {
            tops.Add(tops[index] + (RowHeightOf?.Invoke(index) ?? RowHeight) + Spacing);
        }

        var length = tops[^1] - (count > 0 ? Spacing : 0) + PaddingBottom;
        if (Sideways)
        {
            Content.Width = length;
        }
        else
        {
            Content.Height = length;
        }

        if (!IsDragging && ListOffset > MaxListOffset)
        {
            JumpTo(MaxOffset);
        }

        ShowRowsInView();
    }

    /// <summary>The offset at which a row is at the top of the view (0), at its bottom (1), or in between.</summary>
    public float OffsetOf(int index, float place = 0)
    {
        if (Count == 0)
        {
            return 0;
        }

        index = Math.Clamp(index, 0, Count - 1);
        var spare = ViewLength - HeightOf(index) - PaddingTop - PaddingBottom;
        return Math.Clamp(tops[index] - PaddingTop - spare * place, 0, MaxListOffset);
    }

    /// <summary>The share of the scrolling, from 0 at the start to 1 at the end, that puts a row at the top.</summary>
    public float PositionOf(int index) => MaxListOffset > 0 ? OffsetOf(index) / MaxListOffset : 0;

    public void ScrollTo(int index, float place = 0) => ListOffset = OffsetOf(index, place);

    protected override void OnCreated()
    {
        base.OnCreated();
        MakeContent();
    }

    protected override void OnScrolled()
    {
        ShowRowsInView();
        base.OnScrolled();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (viewLength != ViewLength)
        {
            ShowRowsInView();
        }
    }

    private void MakeContent()
    {
        if (Content is null)
        {
            UiRect.Of(Node);
            Content = new Node("rows", Node).Add<UiRect>();
            Content.Anchor = Sideways ? Anchor.LeftEdge : Anchor.TopEdge;
            (Horizontal, Vertical) = (Sideways, !Sideways);
        }
    }

    private float Along(Vector2 value) => Sideways ? value.X : value.Y;

    private float HeightOf(int index) => tops[index + 1] - tops[index] - Spacing;

    private int RowAt(float offset)
    {
        var found = tops.BinarySearch(offset);
        return Math.Clamp(found >= 0 ? found : ~found - 1, 0, Math.Max(0, Count - 1));
    }

    private void ShowRowsInView()
    {
        viewLength = ViewLength;
        var first = RowAt(ListOffset);
        var last = Math.Min(RowAt(MathF.BitDecrement(ListOffset + viewLength)), Count - 1);
        foreach (var (index, row) in shown.Where(pair => pair.Key < first || pair.Key > last).ToList())
        {
            RowChanged?.Invoke(index, row, index < first ? RowChange.LeftAtTop : RowChange.LeftAtBottom);
            Retire(index);
        }

        for (var index = first; index <= last; index++)
        {
            if (!shown.ContainsKey(index))
            {
                Show(index);
            }
        }
    }

    private void Retire(int index)
    {
        if (shown.Remove(index, out var row))
        {
            row.Active = false;
            idle.Push(row);
        }
    }

    private void Show(int index)
    {
        var row = shown[index] = idle.TryPop(out var used) ? used : Row.Create(Content.Node);
        Place(UiRect.Of(row), index);
        row.Active = true;
        FillRow?.Invoke(index, row);
        RowChanged?.Invoke(index, row, RowChange.Shown);
    }

    private void Place(UiRect rect, int index)
    {
        if (Sideways)
        {
            rect.AnchorMin = rect.AnchorMin with { X = 0 };
            rect.AnchorMax = rect.AnchorMax with { X = 0 };
            rect.Width = HeightOf(index);
            rect.At = rect.At with { X = tops[index] + rect.Width * rect.Pivot.X };
        }
        else
        {
            rect.AnchorMin = rect.AnchorMin with { Y = 1 };
            rect.AnchorMax = rect.AnchorMax with { Y = 1 };
            rect.Height = HeightOf(index);
            rect.At = rect.At with { Y = -tops[index] - rect.Height * (1 - rect.Pivot.Y) };
        }
    }
}
