/*
 * Checks how the resource manager finds level texts and loads the templates of its preload list.
 * Scratch assets supply a small list, two templates and three level texts. Level requests pick a
 * text by player group and a variant by play count. Preloading runs in two stages while the host
 * steps, and entries marked onDemand wait until they are asked for.
 */
using System.Runtime.CompilerServices;

namespace Mellowpop.Board.Tests.Model;

public sealed class ResourceTests : IDisposable
{
    /// <summary>
    /// The entries cover a good path, a path that leads nowhere, the short form without keys, and
    /// two onDemand entries, one of which relates to a name that is not listed.
    /// </summary>
    private const string PreloadList = """
        - { name: first, path: a }
        - { name: lost, path: nowhere }
        - b
        - { name: asked, path: a, onDemand: true, relate: [friend, stranger] }
        - { name: friend, path: b, onDemand: true }
        """;

    /// <summary>
    /// Field initialisers run from top to bottom, so the assets and their host exist before the
    /// node below is made.
    /// </summary>
    private readonly ScratchAssets assets = new(
        ("board-preload.yaml", PreloadList),
        ("templates/all.yaml", "a: { layer: 0 }\nb: { layer: 0 }"),
        ("levels/compiled/main/12.txt", $"{Variant(10)}#{Variant(11)}*bd*ab\n"),
        ("levels/compiled/c/12.txt", $"{Variant(30)}**"),
        ("levels/compiled/main/13.txt", $"{Variant(10)}*b*b"));

    private readonly EliminateResource resources = new Node().Add<EliminateResource>();

    public void Dispose() => assets.Dispose();

    /// <summary>
    /// Level 12 switches to its second variant at play 3, so play 2 still gets the first. Group A
    /// has no text of its own and falls back to main, while group C has one with a single variant.
    /// </summary>
    [Theory]
    [InlineData(PlayerType.None, 1, 10, 0)]
    [InlineData(PlayerType.None, 2, 10, 0)]
    [InlineData(PlayerType.None, 3, 11, 1)]
    [InlineData(PlayerType.A, 3, 11, 1)]
    [InlineData(PlayerType.C, 3, 30, 0)]
    public void TheGroupPicksTheTextAndThePlayCountTheVariant(PlayerType group, int times, int moves, int variant)
    {
        Assert.Equal(moves, resources.LoadLevelData(12, times, group, out var subLevelIndex)?.countDown);
        Assert.Equal(variant, subLevelIndex);
    }

    [Fact]
    public void AnInstalledLoaderIsAskedBeforeTheShippedTexts()
    {
        // The loader answers the main path alone. Its text wins even over the shipped one for
        // group C, so the loader is asked for both paths before any shipped text is used.
        resources.SetLoadLevelABData(path => path == "Level/main/12.txt" ? $"{Variant(50)}**" : "");
        Assert.Equal(50, resources.LoadLevelData(12, 1, PlayerType.C, out _)?.countDown);

        resources.SetLoadLevelABData(_ => null);
        Assert.Equal(30, resources.LoadLevelData(12, 1, PlayerType.C, out _)?.countDown);
    }

    [Fact]
    public void AMissingOrMalformedTextGivesNoLevel()
    {
        Assert.Null(resources.LoadLevelData(99, 1, PlayerType.None, out _));
        Assert.Null(resources.LoadLevelData(13, 1, PlayerType.None, out _));
        // A single error shows that the missing level 99 is passed over silently. Level 13 is
        // logged because its text selects variant 1 (b) and has just variant 0.
        Assert.Contains("level 13", Assert.Single(assets.Log.Errors));
    }

    [Fact]
    public void TwoThirdsOfThePreloadListLoadAtOnceAndTheRestWhenAsked()
    {
        List<(float, bool)> reports = [];
        resources.InitialManager((progress, isComplete) => reports.Add((progress, isComplete)));
        assets.Host.RunUntil(resources.IsResourcesLoadDone);
        // Three entries are not onDemand, so the first stage takes two of them, first and lost.
        // The missing template does not stop the progress, and completion is a report of its own
        // after progress 1.
        Assert.Equal([(0, false), (1, false), (1, true)], reports);
        Assert.NotNull(resources.GetResource("first"));
        // Once loading has failed for a name, offering an existing path does not bring it back.
        Assert.Null(resources.GetResource("lost", "a"));
        Assert.False(resources.IsCached("b"));

        Assert.True(resources.LoadLastHalfResource(null));
        // The second stage can be started once; a further call has nothing to start and returns
        // false.
        Assert.False(resources.LoadLastHalfResource(null));
        assets.Host.RunUntil(resources.IsResourcesLoadDone);
        Assert.True(resources.IsCached("b"));
    }

    [Theory]
    [InlineData("- { path: a }", "'name' is missing")]
    [InlineData("- { name: ~, path: a }", "expected a single value")]
    [InlineData("- { name: first, pre: yes }", "unknown key 'pre'")]
    [InlineData("- { name: first, onDemand: maybe }", "not a value of Boolean")]
    [InlineData("first: a", "expected a list")]
    [InlineData("[{ name: first, path: a }\n- b", "While parsing")]
    public void AMalformedEntryOrListIsAnErrorThatNamesItsLine(string list, string problem)
    {
        // These assets replace the ones of the fixture for this test, and the loader is created
        // after them so that it reads the broken list.
        using var broken = new ScratchAssets(("board-preload.yaml", list));
        var loader = new Node().Add<EliminateResource>();
        var message = Assert.Throws<ContentException>(() => loader.InitialManager(null)).Message;
        Assert.StartsWith("board-preload.yaml:", message);
        Assert.Contains(problem, message);
    }

    [Fact]
    public void AnEmptyListReportsNoProgressAndThenItsEnd()
    {
        List<(float, bool)> reports = [];
        resources.LoadResourcesAsync([], (progress, isComplete) => reports.Add((progress, isComplete)));
        assets.Host.RunUntil(resources.IsResourcesLoadDone);
        // With nothing to load there is no separate report of progress 1 before the end.
        Assert.Equal([(0, false), (1, true)], reports);
    }

    [Fact]
    public void AnAssetAskedForBringsItsRelations()
    {
        resources.InitialManager(null);
        Assert.Same(resources.GetResource("a"), resources.GetResource("asked"));
        // The relation is loaded together with the asset, and the unlisted name is skipped without
        // an error.
        Assert.Equal((true, false), (resources.IsCached("friend"), resources.IsCached("stranger")));
    }

    // A long sitting meets more templates than the library keeps: one that a board once asked for is let go of with the
    // others that no level uses lately, and read again when a board asks for it again.
    [Fact]
    public void ATemplateTheBoardAskedForIsKeptOnlyWithinTheLibrarysCap()
    {
        resources.InitialManager(null);
        assets.Host.RunUntil(resources.IsResourcesLoadDone);
        var asked = AskedFor("asked");
        // With a cap of 0 the library itself holds no template, so one that survives the
        // collection must be held by the resource manager. The second collection takes what the
        // finalizers have let go of.
        Assets.KeepAtMost<Template>(0);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(asked.TryGetTarget(out _));
        var (again, friend) = (resources.GetResource<Template>("asked"), resources.GetResource<Template>("friend"));
        Assert.Equal(("a", "b"), (again?.Name, friend?.Name));
        // Both names share path a, so after reloading they have to give one and the same template
        // again.
        Assert.Same(resources.GetResource("first"), resources.GetResource("asked"));
        // Being cached means that the name has been dealt with, not that a template exists: lost
        // counts as cached and still gives null.
        Assert.Equal((true, true), (resources.IsCached("asked"), resources.IsCached("lost")));
        Assert.Null(resources.GetResource("lost"));
    }

    /// <summary>
    /// Without inlining, the strong reference ends with this method's frame and cannot keep the
    /// template alive in the test.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Template> AskedFor(string name) => new(resources.GetResource<Template>(name)!);

    private static string Variant(int moves) => $"aa========__{moves}_100_";
}
