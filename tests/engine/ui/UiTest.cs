/*
 * Gives each test a host of its own with a canvas named Root, and short ways to build a template
 * under it and find the parts by name.
 */
namespace Mellowpop.Engine.Tests.UI;

/// <summary>A host with an overlay canvas to put layouts in.</summary>
public abstract class UiTest : IDisposable
{
    protected static readonly Vector2 Middle = new(360, 640);

    protected UiTest()
    {
        Host = new Host(new HostOptions { Logger = Logged });
        Root = new Node("canvas").Add<Canvas>().Node;
    }

    protected MemoryLog Logged { get; } = new();

    protected Host Host { get; }

    protected Node Root { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Node Make(string yaml)
    {
        var node = Template.Parse(yaml).Create(Root);
        // Without this step a test would read the tree before its first frame.
        Host.Step();
        return node;
    }

    protected T Part<T>(string name)
        where T : class => Root.FindDeep(name)!.Require<T>();

    protected Rect OnScreen(string name) =>
        Rect.Around(Root.FindDeep(name)!.ScreenCentre(), Part<UiRect>(name).ActualSize);
}
