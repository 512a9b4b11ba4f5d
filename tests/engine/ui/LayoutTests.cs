/*
 * Lays out small YAML trees under a canvas of 720 by 1280 and compares where their nodes land with
 * numbers worked out by hand. Make, from the base class, creates the tree and steps the host once,
 * so the first checks see a finished layout. A test may then change a text, a height, a parent or
 * an active child and read again, in some cases after another step. Y grows upwards, and many
 * expected points are offsets from Middle.
 */
namespace Mellowpop.Engine.Tests.UI;

public class LayoutTests : UiTest
{
    /// <summary>
    /// A rectangle is its lower left corner and its size. An offset runs from the anchor to the
    /// pivot, which is the centre unless set: TopLeft with [50, -50] puts the centre at (50, 1230),
    /// so the corner is (30, 1210). Margins go left, top, right, bottom, so [10, 20, 30, 40] leaves
    /// 680 by 1220 from (10, 40). Pivot [1, 0] puts the lower right corner on the anchor at (720,
    /// 640).
    /// </summary>
    [Theory]
    [InlineData("at: [0, 120], size: [300, 90]", 210, 715, 300, 90)]
    [InlineData("at: [50, -50], size: [40, 40], anchor: TopLeft", 30, 1210, 40, 40)]
    [InlineData("anchor: Stretch", 0, 0, 720, 1280)]
    [InlineData("margin: [10, 20, 30, 40]", 10, 40, 680, 1220)]
    [InlineData("anchor: TopEdge, height: 100", 0, 1180, 720, 100)]
    [InlineData("anchor: Right, pivot: [1, 0], size: [100, 50]", 620, 640, 100, 50)]
    public void ARectangleSitsWhereItsAnchorsSay(string rect, float x, float y, float width, float height)
    {
        Make($"{{ UiRect: {{ anchor: Stretch }}, children: {{ it: {{ UiRect: {{ {rect} }} }} }} }}");

        Assert.Equal(new Rect(x, y, width, height), OnScreen("it"));
    }

    [Fact]
    public void AMovedNodeStaysMovedAndStillFollowsItsAnchor()
    {
        var panel = Make("{ UiRect: { size: 200 }, children: { it: { UiRect: { anchor: Top, size: 10 } } } }");
        var it = Part<UiRect>("it");

        // The node starts at (0, 100), on the panel's upper edge. The shift by hand joins its
        // offset from the anchor, so the 5 stays when that edge rises to 200.
        it.Node.LocalPosition += new Vector2(5, 0);
        Host.Step();
        panel.Require<UiRect>().Height = 400;
        Assert.Equal(new Vector2(5, 200), it.Node.LocalPosition);

        // Keeping the world place rewrites the offset: the canvas's upper edge is 640 above its
        // middle, so 200 becomes 200 - 640 = -440. The second move keeps that offset instead of
        // the place.
        it.Node.SetParent(Root, keepWorld: true);
        Assert.Equal(Middle + new Vector2(5, 200), it.Node.ScreenCentre());
        it.Node.SetParent(panel);
        Assert.Equal(new Vector2(5, -440), it.At);
    }

    [Fact]
    public void RowsFitAroundTheirActiveChildren()
    {
        Make("""
            children:
              column:
                RowLayout: { vertical: true, spacing: 10, padding: [5] }
                children:
                  a: { UiRect: { size: [100, 40] } }
                  grid:
                    GridLayout: { columns: 2, cell: 50 }
                    children: { b: { UiRect: { size: 20 } }, c: { UiRect: { size: 20 } }, d: { UiRect: { size: 20 } } }
            """);
        // Three cells of 50 in two columns make a grid of 100 by 100, so the column is 100 + 2 * 5
        // wide and 5 + 40 + 10 + 100 + 5 = 160 high. From its top at 80, a is centred at 80 - 5 -
        // 20 = 55. Alone in the second grid row, d is centred there, at x 0.
        Assert.Equal(Rect.Around(Middle, new Vector2(110, 160)), OnScreen("column"));
        Assert.Equal(Middle + new Vector2(0, 55), OnScreen("a").Center);
        Assert.Equal(Middle + new Vector2(0, -50), OnScreen("d").Center);

        // Without b the other two share one grid row, so the column loses 50 of its height and d
        // moves to the right cell, at x 25.
        Root.FindDeep("b")!.Active = false;
        Host.Step();
        Assert.Equal(Rect.Around(Middle, new Vector2(110, 110)), OnScreen("column"));
        Assert.Equal(Middle + new Vector2(25, -25), OnScreen("d").Center);
    }

    /// <summary>
    /// a and b take 40 + 10 + 40 = 90 of the 100; c would need 140 and starts a new line. Both
    /// lines are 30 high and centred together: with the gap of 10 taken from spacing the first lies
    /// at 70 / 2 - 15 = 20, with lineSpacing 4 at 64 / 2 - 15 = 17.
    /// </summary>
    [Theory]
    [InlineData("", 20)]
    [InlineData(", lineSpacing: 4", 17)]
    public void AWrappingRowStartsANewLineWhereTheNextChildWouldRunPastItsRoom(string lines, float firstLine)
    {
        Make($$"""
            children:
              row:
                UiRect: { size: [100, 200] }
                RowLayout: { spacing: 10, wrap: true, align: Left{{lines}} }
                children:
                  a: { UiRect: { size: [40, 30] } }
                  b: { UiRect: { size: [40, 20] } }
                  c: { UiRect: { size: [40, 30] } }
                  d: { UiRect: { size: [10, 30] } }
            """);
        Vector2 At(string name) => Root.FindDeep(name)!.ScreenCentre() - Middle;

        Assert.Equal((new Vector2(-30, firstLine), new Vector2(20, firstLine)), (At("a"), At("b")));
        Assert.Equal((new Vector2(-30, -firstLine), new Vector2(5, -firstLine)), (At("c"), At("d")));
    }

    [Fact]
    public void AShrinkingRowTooLongForItsRoomFitsInsideItAndGrowsBackWhenThereIsRoom()
    {
        Make("""
            children:
              column:
                UiRect: { size: [60, 100] }
                RowLayout: { vertical: true, spacing: 10, align: Top, shrink: true }
                children:
                  a: { UiRect: { size: [60, 40] } }
                  b: { UiRect: { size: [60, 40] } }
                  c: { UiRect: { size: [60, 40] } }
            """);
        var column = Root.FindDeep("column")!;
        // Three children of 40 and two gaps of 10 need 140 where the column has 100. The whole
        // column is scaled, gaps included, so a is centred 20 * 100 / 140 below the edge at 50.
        float scale = 100f / 140;
        float Height(string name) => Root.FindDeep(name)!.ScreenCentre().Y - Middle.Y;
        void AssertAt(string[] names, float[] heights) =>
            Assert.All(names.Zip(heights), pair => Assert.Equal(pair.Second, Height(pair.First), 3));

        Assert.Equal(scale, column.LocalScale.Y, 4);
        AssertAt(["a", "b", "c"], [50 - (20 * scale), 0, (20 * scale) - 50]);

        // Two children need only 90, so the scale returns to 1 and they stand at 50 - 20 = 30 and
        // 50 - 50 - 20 = -20.
        Root.FindDeep("c")!.Active = false;
        Host.Step();
        Assert.Equal(1, column.LocalScale.Y);
        AssertAt(["a", "b"], [30, -20]);
    }

    /// <summary>
    /// The rectangle names no height, so the label supplies it. No step follows the new text, so
    /// reading the size must already give the new height. The centre stays 90 below the upper edge
    /// at 1280 however high the label grows.
    /// </summary>
    [Fact]
    public void AnOpenSideFollowsTheTextAlsoInAClone()
    {
        var copy = Make("{ UiRect: { width: 200, anchor: Top, at: [0, -90] }, Label: { text: One } }").Clone(Root);
        var label = copy.Require<Label>();
        var oneLine = label.UiRect.Height;

        label.Text = "One\nTwo";

        Assert.Equal(new Vector2(200, 2 * oneLine), label.UiRect.ActualSize);
        Assert.Equal(new Vector2(360, 1190), copy.ScreenCentre());
    }

    /// <summary>A ribbon grows for a long title as far as it may, and narrows again for a short one, in a clone too.</summary>
    [Fact]
    public void ARibbonWidensForALongTitleUpToItsMostAndNarrowsBack()
    {
        var ribbon = Make("""
            UiRect: { anchor: Top, size: [300, 100] }
            WidensForText: { text: title, most: 500 }
            children:
              title: { UiRect: { margin: [50, 10, 50, 30] }, Label: { size: 40, wrap: false } }
            """).Clone(Root);
        var (rect, title) = (ribbon.Require<UiRect>(), ribbon.FindDeep("title")!.Require<Label>());

        float Width(string text)
        {
            title.Text = text;
            Host.Step();
            return rect.ActualSize.X;
        }

        Assert.Equal(300, Width("Bonus"));
        float grown = Width("Tagessammlung");
        // The letters must keep their full size of 40 while the ribbon can still grow. The title
        // is 100 narrower than the ribbon, for its margins of 50 on either side.
        Assert.InRange(grown, 301, 499);
        Assert.Equal((40, grown - 100), (title.Layout.FontSize, title.UiRect.ActualSize.X));
        Assert.Equal(500, Width("Sieben-Siege-Challenge der Woche"));
        Assert.True(title.Layout.FontSize < 40);
        Assert.Equal(300, Width("Bonus"));
    }

    /// <summary>
    /// A ribbon with a close button beside its end widens only so far as keeps its band, where its title stands,
    /// clear of the button, on either side, and hidden too, as a close button may show later; then the title shrinks.
    /// Only its tails pass under the button, or its title's margins where they are narrower. A button further out
    /// leaves the ribbon its most.
    /// </summary>
    [Theory]
    [InlineData(250, true, 50, 2 * (250 - 42 - WidensForText.ClearGap) + 100)]
    [InlineData(-250, true, 50, 2 * (250 - 42 - WidensForText.ClearGap) + 100)]
    [InlineData(250, false, 50, 2 * (250 - 42 - WidensForText.ClearGap) + 100)]
    [InlineData(250, true, 30, 2 * (250 - 42 - WidensForText.ClearGap + 30))]
    [InlineData(-250, true, 0, 2 * (250 - 42 - WidensForText.ClearGap))]
    [InlineData(400, true, 30, 560)]
    public void ARibbonWidensNoFurtherThanKeepsItsBandClearOfTheCloseButton(
        int closeAt, bool shown, int tails, float width)
    {
        // The ribbon is centred, so the room on the button's side counts twice. A button at 250
        // and 84 wide begins at 250 - 42 = 208; less ClearGap, that is half the band. Each end
        // then adds its tail, 50, 30 or 0.
        Make($$"""
            UiRect: { size: [900, 300] }
            children:
              ribbon:
                UiRect: { anchor: Top, size: [300, 100] }
                WidensForText: { text: title, most: 560, clear: ../close, tails: {{tails}} }
                children:
                  title: { UiRect: { margin: [50, 10, 50, 30] }, Label: { size: 40, wrap: false } }
              close: { UiRect: { anchor: Top, at: [{{closeAt}}, 0], size: [84, 88] }, active: {{(shown ? "true" : "false")}} }
            """);
        var (ribbon, title) = (Part<UiRect>("ribbon"), Part<Label>("title"));

        title.Text = "Sieben-Siege-Challenge der Woche";
        Host.Step();

        Assert.Equal((width, width - 100), (ribbon.ActualSize.X, title.UiRect.ActualSize.X));
        Assert.True(title.Layout.FontSize < 40);
    }
}
