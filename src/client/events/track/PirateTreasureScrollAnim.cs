namespace Mellowpop.Client.Events;

/// <summary>
/// Scrolls the track's ladder and moves the marker through its bars. At the place of box t the content stands a row
/// and a step above the bottom for each box below it; the last box's place is the top.
/// </summary>
public sealed class PirateTreasureScrollAnim : Component
{
    public const float RowHeight = 680;

    // Of the rows' bars as the ladder shows them: a box's place lies this far below its row, and a move up ends
    // this much further on.
    private const float PlaceDrop = 90;
    private const float RiseDrop = 110;
    private const float MoveSeconds = 2;

    public ScrollView scrollRect = null!;

    /// <summary>The marker.</summary>
    public Node playerTrans = null!;

    /// <summary>The marker's lowest and highest places within a row, in this component's space.</summary>
    public Node startPosition = null!;
    public Node endPosition = null!;

    private Vector2 scrollRectStartPosition;
    private Vector2 scrollRectEndPosition;

    private Node Content => scrollRect.Content.Node;

    /// <summary>Measures where the content stands scrolled to the bottom and to the top.</summary>
    public void InitialUI()
    {
        scrollRect.VerticalPosition = 0;
        scrollRectStartPosition = Content.LocalPosition;
        scrollRect.VerticalPosition = 1;
        scrollRectEndPosition = Content.LocalPosition;
        scrollRect.VerticalPosition = 0;
    }

    public Vector2 GetScrollBottomPosition(int taskIndex, int totalNum) => Place(taskIndex, totalNum);

    public Vector2 GetScrollCentrePosition(int taskIndex, int totalNum) =>
        Place(taskIndex, totalNum) - (taskIndex + 1 < totalNum ? new Vector2(0, RiseDrop) : Vector2.Zero);

    public void SetScrollRectPosition(
        int taskIndex, int totalNum, PirateTreasureItem? lastItem, int lastCollectNum, PirateTreasureItem? curItem,
        int curCollectNum)
    {
        var content = Place(taskIndex, totalNum);
        if (lastItem is not null && curItem is not null && curItem != lastItem
            && curCollectNum != lastItem.CurrentTaskInfo?.TargetNum)
        {
            float within = Within(lastItem, lastCollectNum);
            bool isDown = curItem.TaskID < lastItem.TaskID;
            content.Y += (isDown ? 1 - within : within) * -RowHeight;
            Content.LocalPosition = content;
            PlaceMarker(isDown ? endPosition.LocalPosition : startPosition.LocalPosition, lastItem);
        }
        else if (lastItem is not null)
        {
            Content.LocalPosition = content;
            PlaceMarker(MarkerAt(lastItem, lastCollectNum), lastItem);
        }
        else
        {
            Content.LocalPosition = content;
            PlaceMarker(startPosition.LocalPosition, null);
        }
    }

    /// <summary>Moves the marker from the box last shown to the streak's box, scrolling the ladder with it.</summary>
    public void PlayScrollMoveAnim(
        int taskIndex, int totalNum, PirateTreasureItem lastItem, PirateTreasureItem curItem, int curCollectNum,
        Action onCallback)
    {
        playerTrans.SetParent(Node, keepWorld: true);
        scrollRect.Vertical = false;
        var marker = playerTrans.LocalPosition;
        if (curItem.TaskID < lastItem.TaskID)
        {
            playerTrans.TweenLocalPosition(marker with { Y = startPosition.LocalPosition.Y }, MoveSeconds);
            ScrollTo(Place(taskIndex, totalNum).Y, curItem, onCallback);
        }
        else if (curItem == lastItem)
        {
            playerTrans.TweenLocalPosition(MarkerAt(curItem, curCollectNum), MoveSeconds)
                .OnComplete(() => Finish(curItem, onCallback));
        }
        else
        {
            float top = taskIndex < totalNum
                ? scrollRectStartPosition.Y - PlaceDrop - (RowHeight * (taskIndex - 1)) - RiseDrop
                : scrollRectEndPosition.Y;
            playerTrans.TweenLocalPosition(marker with { Y = endPosition.LocalPosition.Y }, MoveSeconds);
            float within = curCollectNum == lastItem.CurrentTaskInfo?.TargetNum ? 0 : Within(curItem, curCollectNum);
            ScrollTo(top + (within * -RowHeight), curItem, onCallback);
        }
    }

    private static float Within(PirateTreasureItem row, int collected) =>
        PirateTreasureItem.Within(row.ProgressLayer, collected, row.CurrentTaskInfo?.TargetNum ?? 0);

    /// <summary>Where the content stands at box t of n.</summary>
    private Vector2 Place(int taskIndex, int totalNum) => taskIndex + 1 < totalNum
        ? scrollRectStartPosition - new Vector2(0, PlaceDrop + (RowHeight * taskIndex))
        : scrollRectEndPosition;

    private Vector2 MarkerAt(PirateTreasureItem row, int collected)
    {
        var (low, high) = (startPosition.LocalPosition, endPosition.LocalPosition);
        return low with { Y = low.Y + (Within(row, collected) * (high.Y - low.Y)) };
    }

    private void PlaceMarker(Vector2 local, PirateTreasureItem? row)
    {
        playerTrans.SetParent(Node, keepWorld: true);
        playerTrans.LocalPosition = local;
        if (row is not null)
        {
            playerTrans.SetParent(row.Node, keepWorld: true);
        }
    }

    private void ScrollTo(float y, PirateTreasureItem curItem, Action onCallback) =>
        Content.TweenLocalPosition(Content.LocalPosition with { Y = y }, MoveSeconds)
            .OnComplete(() => Finish(curItem, onCallback));

    private void Finish(PirateTreasureItem curItem, Action onCallback)
    {
        scrollRect.Vertical = true;
        playerTrans.SetParent(curItem.Node, keepWorld: true);
        onCallback();
    }
}
