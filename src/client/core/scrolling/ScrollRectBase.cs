/*
 * Keeps a horizontal scroll view resting on whole pages. SetPageGrid comes first, since the target
 * position and the glide depend on its page count and width. SetPage or the end of a drag then
 * picks currentPage and turns it into scrollendpos, a position from 0 to 1. OnUpdate glides there
 * frame by frame, and stands still during a drag or once bSendFinish is set.
 */
namespace Mellowpop.Client.Core;

/// <summary>A row of screen-wide pages. The first and the last are margins that no drag comes to rest on.</summary>
public class ScrollRectBase : ScrollView
{
    private const float PageGap = 10;
    private const float TurningDistance = 400;
    private const float GlideRate = 15;
    private const float ArrivalDistance = 2;

    /// <summary>The movement in a drag's last frame above which it turns the page.</summary>
    public float SpeedCritical = 20;

    private Action<int>? DragPage;
    private Action<PointerEvent>? Drag;
    private Action<int>? EndDragItem;
    private Action? mPageAniFinish;
    private Action? _UpdataPage;
    /// <summary>
    /// Once true, the next update snaps to scrollendpos, so a new glide has to clear it.
    /// </summary>
    private bool bUpdateEnd;
    private float speed;
    private float scrollendpos;
    private float BeginDragPos;

    public ScrollRectBase() => (Horizontal, Vertical) = (true, false);

    public bool UsePage { get; private set; }

    public float Page_PerOne { get; private set; }

    public int Page_Count { get; private set; }

    /// <summary>
    /// One step fewer than there are pages: 5 pages with a step of 1090 give 4360.
    /// </summary>
    public float AllWidth => Page_PerOne * (Page_Count - 1);

    public int currentPage { get; private set; }

    public bool UseDrag
    {
        get;
        set
        {
            field = value;
            // Beginning a paged drag cleared bSendFinish, so after this OnUpdate brings the view
            // back to currentPage without turning it.
            if (!value && (bDragging || IsDragging))
            {
                bDragging = false;
                base.OnEndDrag(default);
            }
        }
    } = true;

    public bool bDragging
    {
        get;
        set
        {
            field = value;
            // A drag's start clears the flag and its end leaves it cleared, which lets the glide
            // run after release.
            bSendFinish &= !value;
        }
    }

    /// <summary>Whether the glide has ended and was reported.</summary>
    public bool bSendFinish { get; set; }

    public static int GetNextPage(int currentindex, bool left) => left ? currentindex - 1 : currentindex + 1;

    /// <summary>Lays the grid's children out as pages. They and the content must stretch over their parents.</summary>
    public void SetPageGrid(Node grid, int count)
    {
        (UsePage, Page_Count, Page_PerOne) = (true, count, Screen.Width + PageGap);
        Content.Size = new Vector2(AllWidth, 0);
        for (int index = 0; index < grid.Children.Count; index++)
        {
            var page = UiRect.Of(grid.Children[index]);
            // The content is AllWidth wider than its parent; taking that off again leaves a page
            // as wide as the view.
            page.Size = new Vector2(-AllWidth, 0);
            // Measured from the middle: with 5 pages and a step of 1090, the first is at -2180 and
            // the third at 0.
            page.At = new Vector2(Page_PerOne * index - AllWidth / 2, 0);
        }
    }

    /// <param name="onFinish">Called at the end of every glide, until another page is set.</param>
    public void SetPage(int page, bool animate, Action? onFinish = null)
    {
        // The current page again does nothing: no listener is called and onFinish is dropped.
        if (page == currentPage)
        {
            return;
        }

        (mPageAniFinish, currentPage) = (onFinish, page);
        DragPage?.Invoke(page);
        UpdateScrollEndPos();
        if (animate)
        {
            bSendFinish = bUpdateEnd = false;
        }
        else
        {
            // A jump leaves bSendFinish alone, so onFinish follows only if the last glide was
            // still unreported.
            HorizontalPosition = scrollendpos;
        }

        EndDragItem?.Invoke(currentPage);
    }

    public void AddDragPageEvent(Action<int> listener) => DragPage += listener;

    public void RemoveDragPageEvent(Action<int> listener) => DragPage -= listener;

    public void AddDragEvent(Action<PointerEvent> listener) => Drag += listener;

    public void RemoveDragEvent(Action<PointerEvent> listener) => Drag -= listener;

    public void AddEndDragItem(Action<int> listener) => EndDragItem += listener;

    public void RemoveEndDragItem(Action<int> listener) => EndDragItem -= listener;

    /// <param name="onFinish">Called in every frame of a glide.</param>
    public void SetUpdataPage(Action? onFinish) => _UpdataPage = onFinish;

    /// <summary>
    /// Needs at least two pages. Page 1 of 5 gives 0.25; without the cast the division would drop
    /// the fraction.
    /// </summary>
    public void UpdateScrollEndPos() => scrollendpos = (float)currentPage / (Page_Count - 1);

    public void OnBeginDragPage(PointerEvent touch) => (bDragging, BeginDragPos) = (true, touch.Position.X);

    public void OnDragPage(PointerEvent touch) => speed = touch.Delta.X;

    public void OnEndDragPage(PointerEvent touch)
    {
        // Positive when the pointer has moved left, which leads to the next page: from 800 to 300
        // gives 500, beyond TurningDistance.
        float distance = BeginDragPos - touch.Position.X;
        if (Math.Abs(speed) > SpeedCritical || Math.Abs(distance) > TurningDistance)
        {
            // Speed can cause the turn, but distance alone sets its direction. The clamp keeps off
            // both margins and throws with fewer than three pages.
            currentPage = Math.Clamp(GetNextPage(currentPage, left: distance < 0), 1, Page_Count - 2);
        }

        bUpdateEnd = bDragging = false;
        speed = BeginDragPos = 0;
        UpdateScrollEndPos();
        EndDragItem?.Invoke(currentPage);
    }

    public override void OnBeginDrag(PointerEvent touch)
    {
        if (UseDrag)
        {
            base.OnBeginDrag(touch);
            if (UsePage)
            {
                OnBeginDragPage(touch);
            }
        }
    }

    public override void OnDrag(PointerEvent touch)
    {
        if (UseDrag)
        {
            base.OnDrag(touch);
            OnDragPage(touch);
            Drag?.Invoke(touch);
        }
    }

    public override void OnEndDrag(PointerEvent touch)
    {
        base.OnEndDrag(touch);
        if (bDragging)
        {
            OnEndDragPage(touch);
        }
    }

    /// <summary>The wheel would leave the view between two pages.</summary>
    public override void OnWheel(PointerEvent touch)
    {
        if (!UsePage)
        {
            base.OnWheel(touch);
        }
    }

    protected override void OnUpdate()
    {
        if (!UsePage || bDragging || bSendFinish)
        {
            return;
        }

        // At 60 frames a second this covers a quarter of the remaining way per frame, so it needs
        // the arrival test below to end.
        float position = Calc.Lerp(HorizontalPosition, scrollendpos, Time.Delta * GlideRate);
        bUpdateEnd |= Math.Abs(position - scrollendpos) * AllWidth < ArrivalDistance;
        HorizontalPosition = bUpdateEnd ? scrollendpos : position;
        _UpdataPage?.Invoke();
        if (bUpdateEnd)
        {
            // Before the call, which may start the next glide.
            bSendFinish = true;
            mPageAniFinish?.Invoke();
        }
    }
}
