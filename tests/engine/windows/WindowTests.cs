using Mellowpop.Engine.Tests.UI;

namespace Mellowpop.Engine.Tests.Windows;

public class WindowTests : UiTest
{
    private readonly List<string> steps = [];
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

    private NotingWindow MakeWindow(string name)
    {
        var node = new Node(name) { Active = false };
        node.Add<ManualAnimation>();
        var window = node.Add(new NotingWindow(steps));
        container.Add(window);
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
