/*
 * Drags, flings and wheels scroll views, and checks which rows a virtual list keeps nodes for. An
 * offset grows from the top or left end of the content, while VerticalPosition is 0 at the bottom.
 * A virtual list is given its template, row count, row size and fill callback first, and Reload
 * then builds the rows in view. Where motion goes on after a drag, the tests run the host for a
 * while and accept a range.
 */
namespace Mellowpop.Engine.Tests.UI;

public class ScrollTests : UiTest
{
    /// <summary>
    /// The content covers the view and has a button, so a drag starts on something that could be
    /// clicked. It can scroll by 2000 - 400 = 1600.
    /// </summary>
    private const string List = """
        UiRect: { size: 400 }
        ScrollView: { content: content }
        children:
          content: { UiRect: { anchor: TopEdge, height: 2000 }, Button: {} }
        """;

    [Fact]
    public void AFlingGlidesOnAndClicksNothing()
    {
        var view = Make(List).Require<ScrollView>();
        Part<Button>("content").Clicked += () => Assert.Fail("A drag is not a click.");

        Host.Drag(view.Node, new Vector2(0, 150));
        var released = view.Offset.Y;
        Host.Run(5);

        Assert.InRange(released, 130, 160);
        Assert.InRange(view.Offset.Y, released + 200, view.MaxOffset.Y);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void ContentPulledPastItsEndSpringsBackAndTheWheelStopsThere()
    {
        var view = Make(List).Require<ScrollView>();

        Host.Drag(view.Node, new Vector2(0, -150));
        // Past the end the content gives way by less than the pull of 150.
        Assert.InRange(view.Offset.Y, -100, -20);
        Host.Run(1);
        Assert.Equal(0, view.Offset.Y, 0.01f);

        Host.TurnWheel(Middle, -100);
        Assert.Equal(0, view.VerticalPosition, 0.001f);
    }

    [Fact]
    public void AScaledContentScrollsFromItsTopToItsDrawnBottom()
    {
        var view = Make("""
            UiRect: { size: 400 }
            ScrollView: { content: content, elastic: false }
            children:
              content: { UiRect: { anchor: Top, pivot: [0.5, 1], size: [400, 2000] }, scale: 0.5 }
            """).Require<ScrollView>();
        var content = view.Content;
        float Edge(UiRect rect, float share) => rect.Node.ToWorld(rect.PointAt(new Vector2(0, share))).Y;

        Host.Run(0.1f);
        // Drawn at half size the content is 1000 high, so it scrolls by 1000 - 400 = 600, not by
        // 1600.
        Assert.Equal((0, 600), (view.Offset.Y, view.MaxOffset.Y));
        Assert.Equal(Edge(view.UiRect, 1), Edge(content, 1), 0.01f);

        view.VerticalPosition = 0;
        Assert.Equal(Edge(view.UiRect, 0), Edge(content, 0), 0.01f);
    }

    /// <summary>
    /// The inner view scrolls only up and down and lies over the outer one. A drag as far sideways
    /// as upwards already goes to the outer view; at 90 to 100 the inner one keeps it.
    /// </summary>
    [Theory]
    [InlineData(-100, 100, true)]
    [InlineData(-90, 100, false)]
    public void ASidewaysDragIsHandedToTheOuterView(float x, float y, bool handedOver)
    {
        var outer = Make("""
            UiRect: { anchor: Stretch }
            ScrollView: { content: pages, horizontal: true, vertical: false }
            children: { pages: { UiRect: { anchor: LeftEdge, width: 2000 } } }
            """).Require<ScrollView>();
        var inner = Make(List).Require<ScrollView>();
        inner.Outer = outer;

        Host.Drag(inner.Node, new Vector2(x, y));

        Assert.Equal((handedOver, !handedOver), (outer.Offset.X > 0, inner.Offset.Y > 0));
    }

    [Fact]
    public void AVirtualListHasNodesOnlyForTheRowsInView()
    {
        var list = Make("{ UiRect: { size: 300 }, VirtualList: {} }").Require<VirtualList>();
        var (count, changes) = (1000, new List<(int, RowChange)>());
        list.Row = Template.Parse("UiRect: { width: 300 }");
        list.RowCount = () => count;
        list.RowHeightOf = index => index % 2 == 0 ? 100 : 50;
        list.FillRow = (index, row) => row.Name = $"row{index}";
        list.Reload();
        // Rows of 100, 50, 100 and 50 fill the 300 exactly, so row 4, which would begin at the
        // lower edge, gets no node.
        Assert.Equal([0, 1, 2, 3], list.ShownRows.Keys);

        list.ScrollTo(500);
        // The view's top is at 790. Row 500 takes 100 below it, so row 501 spans 690 down to 640.
        // The count of children shows that the nodes of rows gone by do not pile up.
        Assert.Equal(new Rect(210, 640, 300, 50), OnScreen("row501"));
        Assert.Equal(4, list.Content.Node.Children.Count);

        list.RowChanged = (index, _, change) => changes.Add((index, change));
        // Rows 499 to 502 are 50 + 100 + 50 + 100 = 300 high, so only 503 leaves and only 499
        // comes in.
        list.ScrollTo(499);
        Assert.Equal([(503, RowChange.LeftAtBottom), (499, RowChange.Shown)], changes);

        foreach (var fewer in new[] { 2, 0 })
        {
            // RowCount reads this variable, but the list takes up the new count on Reload, which
            // must also bring it back from far beyond its new end.
            count = fewer;
            list.Reload();
            Assert.Equal(Enumerable.Range(0, fewer), list.ShownRows.Keys);
        }
    }

    [Fact]
    public void ASidewaysListLaysItsRowsAlongXAndScrollsOnlyThatWay()
    {
        var list = Make("{ UiRect: { size: 300 }, VirtualList: { sideways: true, spacing: 10 } }")
            .Require<VirtualList>();
        list.Row = Template.Parse("UiRect: { height: 300 }");
        list.RowCount = () => 20;
        list.RowHeight = 130;
        list.FillRow = (index, row) => row.Name = $"cell{index}";
        list.Reload();
        Assert.Equal([0, 1, 2], list.ShownRows.Keys);
        Assert.Equal(new Rect(350, 490, 130, 300), OnScreen("cell1"));

        list.ScrollTo(5);
        Assert.Equal([5, 6, 7], list.ShownRows.Keys);
        Assert.Equal(new Rect(210, 490, 130, 300), OnScreen("cell5"));
        // Twenty rows and 19 gaps are 2790 long, which leaves 2490 to scroll. Row 5 begins at 5 *
        // 140 = 700; row 19 would need 2660 and is held at the end.
        Assert.Equal((700f / 2490, 1f), (list.PositionOf(5), list.PositionOf(19)));

        Host.Drag(list.Node, new Vector2(0, 150));
        Assert.Equal(700, list.ListOffset, 0.01f);
        Host.Drag(list.Node, new Vector2(-150, 0));
        Host.Run(1);
        Assert.InRange(list.ListOffset, 830, 1200);
        Assert.Equal((int)(list.ListOffset / 140), list.ShownRows.Keys.First());
    }
}
