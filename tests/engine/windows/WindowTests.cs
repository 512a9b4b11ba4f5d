using Mellowpop.Engine.Tests.UI;

namespace Mellowpop.Engine.Tests.Windows;

public class WindowTests : UiTest
{
    private readonly List<string> steps = [];
    private readonly Dictionary<Window, ManualAnimation> exits = [];
    private readonly WindowContainer container;

    public WindowTests() => container = WindowContainer.Create("windows", Root.Require<Canvas>());

    [Fact]
    public void TransitionsStartAFrameLaterAndWaitForEachOthersAnimations()
    {
        var (first, second) = (MakeWindow("a"), MakeWindow("b"));
        first.Show();
        first.Show();
        first.Hide(animated: false);
        var last = second.Show(animated: false);
        Assert.False(first.Visibility);

        Host.Run(1);
        Assert.Equal(["a create", "a show"], steps);

        first.Node.Require<ManualAnimation>().End();
        Host.RunUntil(() => last.IsDone);
        Assert.Equal(["a shown", "a hiding", "a hide", "b create", "b show", "b shown"], steps[2..]);
        Assert.Equal((false, second), (first.Visibility, container.Current));
    }

    [Fact]
    public void AnAnimationThatNeverEndsIsReportedAndHoldsNothingUp()
    {
        var window = MakeWindow("a");
        window.Show();
        window.Dismiss();

        Assert.True(Host.RunUntil(() => window.IsDestroyed));
        Assert.Single(Logged.Errors);
        Assert.Null(container.Find<NotingWindow>());
    }

    [Fact]
    public void AMissingTemplateFailsTheLoadOnALaterFrame()
    {
        var load = new ViewLocator().LoadWindowAsync<NotingWindow>(container, "nothing");
        Assert.False(load.IsDone);

        Host.RunUntil(() => load.IsDone);

        Assert.IsType<FileNotFoundException>(load.Error);
        Assert.Empty(container.Windows);
    }

    [Fact]
    public void AWindowMadeOutsideTheContainerFillsTheScreenInsideIt()
    {
        var node = Template.Parse("{ Canvas: {}, children: { it: { UiRect: { margin: [10] } } } }").CreateInactive();
        var window = node.Add(new NotingWindow(steps));
        container.Add(window);

        window.Show();
        Host.RunUntil(() => container.IsIdle);

        Assert.Equal(new Rect(10, 10, 700, 1260), OnScreen("it"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OneDimStaysUpWhileAWindowHandsOverToTheNext(bool isNextWaiting)
    {
        var (first, second) = (MakeWindow("a", dims: true), MakeWindow("b", dims: true));
        var behind = new Node("behind", Root) { SiblingIndex = 0 }.Add<Image>();
        behind.UiRect.FillParent();
        first.Show();
        Host.Step();
        first.Node.Require<ManualAnimation>().End();
        Host.RunUntil(() => container.IsIdle);

        first.Hide();
        if (isNextWaiting)
        {
            second.Show();
        }

        Host.RunUntil(() => steps.Contains("a hiding"));
        var dimmer = container.Node.Find("dimmer")!;
        Assert.Equal((true, false), (dimmer.Active, Dim(first).Active));
        Assert.Equal(Dim(first).Require<Image>().Color, dimmer.Require<Image>().Color);

        // What lies behind a leaving window takes no tap, as under the window's own dim.
        Assert.Same(dimmer.Require<Image>(), Canvas.HitTest(Middle));

        exits[first].End();
        if (!isNextWaiting)
        {
            // Nothing comes: the dim lifts as the window's own would have.
            Host.RunUntil(() => steps.Contains("a hide"));
            Host.Run(0.3f);
            Assert.Equal((false, true), (dimmer.Active, Dim(first).Active));
            Assert.Same(behind, Canvas.HitTest(Middle));
            return;
        }

        Host.RunUntil(() => steps.Contains("b show"));
        Assert.Equal((true, false), (dimmer.Active, Dim(second).Active));

        second.Node.Require<ManualAnimation>().End();
        Host.RunUntil(() => container.IsIdle);
        Assert.Equal((false, true, true), (dimmer.Active, Dim(first).Active, Dim(second).Active));

        static Node Dim(Window window) => window.Node.Find("dim")!;
    }

    /// <summary>
    /// A window of a canvas of its own lends its dim where that dim lay, in front of the canvases of lower orders
    /// beside it, such as the pages of a screen's bars: they stay as dark while it leaves.
    /// </summary>
    [Fact]
    public void TheHeldDimOfAWindowOfItsOwnCanvasLiesOverTheCanvasesBelowIt()
    {
        var page = new Node("page", container.Node).Add<Image>();
        page.UiRect.FillParent();
        page.Node.Add<Canvas>().Order = 1;
        var window = MakeWindow("a", dims: true);
        window.Node.Add<Canvas>().Order = 201;
        var dim = window.Node.Find("dim")!.Require<Image>();
        dim.UiRect.FillParent();
        window.Show();
        Host.Step();
        window.Node.Require<ManualAnimation>().End();
        Host.RunUntil(() => container.IsIdle);
        Assert.Same(dim, Canvas.HitTest(Middle));

        window.Hide();
        Host.RunUntil(() => steps.Contains("a hiding"));
        Assert.Same(container.Node.Find("dimmer")!.Require<Image>(), Canvas.HitTest(Middle));
    }

    /// <summary>
    /// The held dim lies where the dim of the window that it is held for would: under a window that comes in at a
    /// lower order than the one that left, as when the window under that one had gone first, and under a window that
    /// leaves after it has come in behind the dimmer, each of which it would otherwise darken.
    /// </summary>
    [Fact]
    public void TheHeldDimLiesUnderTheWindowsItIsHeldFor()
    {
        var (first, second) = (MakeWindow("a", dims: true), MakeWindow("b", dims: true));
        first.Node.Add<Canvas>().Order = 202;
        second.Node.Add<Canvas>().Order = 201;
        var (a, b) = (Panel(first), Panel(second));
        first.Show();
        Host.Step();
        first.Node.Require<ManualAnimation>().End();
        Host.RunUntil(() => container.IsIdle);

        first.Hide();
        second.Show();
        exits[first].End();
        Host.RunUntil(() => steps.Contains("b show"));
        Assert.True(container.Node.Find("dimmer")!.Active);
        Assert.Same(b, Canvas.HitTest(Middle));
        second.Node.Require<ManualAnimation>().End();
        Host.RunUntil(() => container.IsIdle);

        // The dimmer now lies before the window in the container, and takes its place again when it leaves.
        second.Hide();
        first.Show();
        Host.RunUntil(() => steps.Contains("b hiding"));
        Assert.Same(b, Canvas.HitTest(Middle));
        exits[second].End();
        Host.RunUntil(() => steps.Count(step => step == "a show") == 2);
        Assert.Same(a, Canvas.HitTest(Middle));

        static Image Panel(Window window)
        {
            var panel = new Node("panel", window.Node).Add<Image>();
            panel.UiRect.FillParent();
            return panel;
        }
    }

    private NotingWindow MakeWindow(string name, bool dims = false)
    {
        var node = new Node(name) { Active = false };
        node.Add<ManualAnimation>();
        var exit = dims ? node.Add(new ManualAnimation { Kind = AnimationKind.Exit }) : null;
        if (dims)
        {
            new Node("dim", node).Add<Image>().Color = new Color(0.1f, 0.06f, 0.25f, 0.68f);
        }

        var window = node.Add(new NotingWindow(steps));
        container.Add(window);
        if (exit is not null)
        {
            exits[window] = exit;
        }

        return window;
    }

    private sealed class ManualAnimation : ViewAnimation
    {
        public override ViewAnimation Play() => this;

        public void End() => RaiseEnded();
    }

    private sealed class NotingWindow(List<string> steps) : Window
    {
        protected override void OnCreate(Bundle? bundle) => steps.Add($"{Name} create");

        protected override void OnShow() => steps.Add($"{Name} show");

        protected override void OnShowAnimFinish() => steps.Add($"{Name} shown");

        protected override void OnHideStart() => steps.Add($"{Name} hiding");

        protected override void OnHide() => steps.Add($"{Name} hide");
    }
}
