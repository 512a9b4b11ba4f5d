/*
 * Feeds presses, moves and releases to the host and checks which buttons, toggles and sliders
 * answer. Handlers write what they hear into the shared clicks list, so one comparison covers both
 * who answered and in what order. MakeButtons builds a tree and hooks up its buttons under their
 * node names.
 */
namespace Mellowpop.Engine.Tests.UI;

public class PointerTests : UiTest
{
    private const string Button = "UiRect: { size: 100 }, Button: {}";

    private readonly List<string> clicks = [];

    [Fact]
    public void AFlickInsideOneFrameArrivesOnePhaseAFrame()
    {
        // All four events are queued before the first frame. The two moves merge into one of 30,
        // counted from the press, and the release waits for a frame of its own.
        InputQueue.Current.Press(Middle);
        InputQueue.Current.Move(Middle + Vector2.One);
        InputQueue.Current.Move(Middle + new Vector2(30, 0));
        InputQueue.Current.Release(Middle + new Vector2(30, 0));

        var phases = Enumerable.Range(0, 4).Select(_ =>
        {
            Host.Step();
            return (Pointer.Phase, Pointer.Delta.X);
        });

        Assert.Equal(
            [(PointerPhase.Began, 0), (PointerPhase.Moved, 30), (PointerPhase.Ended, 0), (PointerPhase.None, 0f)],
            phases);
    }

    /// <summary>
    /// Both buttons cover the middle. The later sibling wins unless a canvas of higher order lifts
    /// the other. An invisible group still takes the click, one that is not interactable swallows
    /// it so that nobody is clicked, and a scale of 0 leaves nothing to hit.
    /// </summary>
    [Theory]
    [InlineData("", "", "over")]
    [InlineData("Canvas: { order: 1 },", "", "under")]
    [InlineData("Canvas: { order: 1 },", "Canvas: { order: 1 },", "over")]
    [InlineData("", "CanvasGroup: { alpha: 0 },", "over")]
    [InlineData("", "CanvasGroup: { blocksPointer: false },", "under")]
    [InlineData("", "CanvasGroup: { interactable: false },", "")]
    [InlineData("", "scale: 0,", "under")]
    public void TheTopmostButtonTakesTheClick(string under, string over, string expected)
    {
        MakeButtons($"children: {{ under: {{ {under} {Button} }}, over: {{ {over} {Button} }} }}");

        Host.Click(Middle);

        Assert.Equal(expected, string.Concat(clicks));
    }

    [Fact]
    public void NothingIsClickedOutsideAMaskOrByATouchThatLeavesOrIsCancelled()
    {
        MakeButtons($"{{ UiRect: {{ size: 40 }}, UiMask: {{}}, children: {{ it: {{ {Button} }} }} }}");

        // The point is inside the button, which reaches 50 from the middle, but outside the mask,
        // which reaches 20.
        Host.Click(Middle + new Vector2(30, 0));
        Host.Drag(Middle, Middle + new Vector2(200, 0));
        Host.Press(Middle);
        InputQueue.Current.Cancel();
        Host.Step();
        Host.Release();

        Assert.Empty(clicks);
        Assert.False(Part<Button>("it").IsPressed);
    }

    [Fact]
    public void ACanvasInFrontOfACameraIsClickedInScreenUnits()
    {
        var camera = new Node("camera") { Position = new Vector2(3, 4) }.Add<Camera>();
        Root.Require<Canvas>().Camera = camera;
        MakeButtons("children: { it: { UiRect: { at: [200, 0], size: 50 }, Button: {} } }");

        Host.Click(Middle + new Vector2(200, 0));

        Assert.Equal(["it"], clicks);
        // In front of the camera 200 screen units are 2 world units, so the button lies at 3 + 2 =
        // 5.
        Assert.Equal(5, Root.FindDeep("it")!.Position.X, 0.001f);
    }

    [Fact]
    public void AGroupKeepsOneToggleOnAndReportsChangesByCode()
    {
        Make("""
            ToggleGroup: {}
            children:
              a: { UiRect: { at: [-100, 0], size: 80 }, Toggle: { isOn: true, whenOn: tick }, children: { tick: {} } }
              b: { UiRect: { at: [100, 0], size: 80 }, Toggle: {} }
            """);
        var (a, b) = (Part<Toggle>("a"), Part<Toggle>("b"));
        a.Changed += on => clicks.Add($"a {on}");
        b.Changed += on => clicks.Add($"b {on}");

        // The first click turns a off before b reports itself on; the second turns b off and
        // leaves none on.
        Host.Click(b);
        Host.Click(b);
        Assert.False(a.WhenOn!.Active);
        a.IsOn = true;

        Assert.Equal(["a False", "b True", "b False", "a True"], clicks);
    }

    [Fact]
    public void ASliderFollowsThePointer()
    {
        var slider = Make("""
            UiRect: { size: [400, 40] }
            Slider: { max: 10, wholeNumbers: true, handle: knob }
            children: { knob: { UiRect: { size: 50 } } }
            """).Require<Slider>();

        // The pointer ends at 475 on a track from 160 to 560: 315 / 400 * 10 = 7.9, rounded to 8,
        // which puts the knob at 480. Leaving the slider's height does not end the drag.
        Host.Drag(Middle, Middle + new Vector2(115, 300));

        Assert.Equal(8, slider.Value);
        Assert.Equal(480, OnScreen("knob").Center.X, 0.01f);
    }

    private void MakeButtons(string yaml) =>
        Make(yaml).GetAllInChildren<Button>().ForEach(button => button.Clicked += () => clicks.Add(button.Node.Name));
}
