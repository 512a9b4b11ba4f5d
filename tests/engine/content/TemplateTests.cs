/*
 * Runs templates through their whole life: YAML parsed, planned, made into nodes, cloned, and let
 * go of. Most of the tests start from one scratch file of base templates, which they look up by
 * name or inherit from in YAML parsed on the spot. The tests of memory hold a template strongly or
 * through a weak reference, collect, and then look at what is still there. The last theory feeds
 * in mistakes and checks the text of the error.
 */
using System.Runtime.CompilerServices;
using Mellowpop.Engine.Tests.Scenes;

namespace Mellowpop.Engine.Tests.Content;

public sealed class TemplateTests : IDisposable
{
    private const string Bases = """
        part:
          with: { count: 1 }
          Probe: { number: $count, target: tip, stages: [{ ease: OutBack, probe: . }] }
          children:
            arm: { position: [1, 0], children: { tip: { scale: 2 } } }
            spare: {}
        loop: { base: loop }
        plain: { active: false }
        """;

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so every case starts
    /// with its own scratch files, and Dispose takes them away after it.
    /// </summary>
    private readonly ScratchAssets assets = new(("templates/bases.yaml", Bases));

    public void Dispose() => assets.Dispose();

    [Fact]
    public void ATemplateInheritsIncludesOverridesAndRemoves()
    {
        var root = Template.Parse("""
            base: part
            with: { count: 5 }
            children:
              arm/tip: { rotation: 30 }
              spare: ~
              inner: { base: part, index: 0 }
            """).Create();

        var tip = root.Find("arm/tip")!;
        // The child inner comes after arm in the text but asks for index 0, so it stands first.
        // The tilde takes away the inherited spare.
        Assert.Equal(["inner", "arm"], root.Children.Select(child => child.Name));
        Assert.Equal((new Vector2(1, 0), 30, new Vector2(2)), (tip.Position, tip.Rotation, tip.LocalScale));
        // The outer part is filled with 5, while the part nested in it falls back to its own
        // default of 1: a value given to a template does not reach into another one made inside
        // it.
        Assert.Equal([5, 1], root.GetAllInChildren<Probe>().Select(probe => probe.number));
        Assert.Same(tip, root.Require<Probe>().target);
    }

    [Fact]
    public void TheNamesOfAFolderAreTheKeysThatBeginTheLinesOfItsFiles()
    {
        // The text mixes what must be passed over with what counts: a byte order mark, carriage
        // returns, a comment, a list item, a quoted key, an indented key and a word without a
        // colon. Of the first file only first and second remain, and third comes from a folder
        // below.
        using var folder = new ScratchAssets(
            ("templates/a.yaml", "\uFEFFfirst: {}\r\n# note: x\r\n- item: 1\n'quoted': 1\n  inner: 1\nno\nsecond:"),
            ("templates/b/c.yaml", "third:\n"));
        Assert.Equal(["first", "second", "third"], Catalog.Of("templates").Names.Order());
    }

    // A game lets go of the files read for its first screen: a template found before is planned after, and one that
    // inherits comes later, both from the file read again.
    [Fact]
    public void WhatComesFromAFileLetGoReadsItAgain()
    {
        var found = Template.Get("part");
        Assets.ForgetReadFiles();

        Assert.Equal(1, found.Create().Require<Probe>().number);
        Assert.Equal(2, Template.Parse("{ base: part, with: { count: 2 } }").Create().Require<Probe>().number);
    }

    [Fact]
    public void InstancesAndClonesShareNothingThatCanChange()
    {
        var first = Template.Get("part").Create().Require<Probe>();
        first.number = 9;
        // The clone is made after the number changes and before the ease does. So it has to carry
        // the 9 but keep OutBack, which it would lose if the array of stages were shared.
        var clone = first.Node.Clone().Require<Probe>();
        first.stages[0].ease = Ease.Step;
        var second = Template.Get("part").Create().Require<Probe>();

        Assert.Equal((9, 1), (clone.number, second.number));
        // References that pointed within the first node must point within the copy: the probe in
        // the stage is the copy's own, and the target is the copy's own tip.
        Assert.All([clone, second], probe => Assert.Equal(
            (Ease.OutBack, probe, probe.Node.Find("arm/tip")),
            (probe.stages[0].ease, probe.stages[0].probe, probe.target)));
    }

    [Fact]
    public void AComponentDeclaredInsideAnotherTypeIsFoundByItsOwnName() =>
        Assert.NotNull(Template.Parse("TuckedProbe: {}").Create().Get<TuckedProbe>());

    // A sitting keeps hundreds of templates made ready for their next use: what their files said is not needed again.
    [Fact]
    public void APlannedTemplateLetsGoOfWhatItsFileSaidAndStillMakesItsNodes()
    {
        var (template, written) = Planned();
        // The second collection takes what the finalizers of the first had still kept reachable.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(written.TryGetTarget(out _));
        var root = template.Create();
        Assert.Equal((7, new Vector2(1, 0)), (root.Require<Probe>().number, root.Find("arm")!.Position));
        Assert.Same(root.Find("arm"), root.Require<Probe>().target);
        template.Verify();
    }

    // Windows and boards keep the templates that they make things of, also after the cap of kept templates let go of
    // them: found again, such a template is the same one, not a second copy that the cap does not count.
    [Fact]
    public void ATemplateTheCapLetGoOfIsFoundAgainWhileHeldAndGoesWhenNot()
    {
        var held = Template.Get("part");
        var dropped = LetGoOf("plain");
        Assets.KeepAtMost<Template>(0);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Finding part again puts it back among the counted templates, and plain is loaded anew
        // two lines on, which makes the 2 at the end.
        Assert.Same(held, Template.Get("part"));
        Assert.False(dropped.TryGetTarget(out _));
        Assert.Equal("plain", Template.Get("plain").Name);
        Assert.Equal(2, Assets.CountLoaded()[typeof(Template)]);
    }

    [Fact]
    public void ATemplateTheCapLetGoOfWhileHeldCountsAgainstTheCap()
    {
        var held = Template.Get("part");
        Assets.KeepAtMost<Template>(0);
        Template.Get("plain");
        // The held part takes up the single place under this cap although it was let go of, so
        // plain has to go and no template is left in the count.
        Assets.KeepAtMost<Template>(1);

        Assert.False(Assets.CountLoaded().ContainsKey(typeof(Template)));
        Assert.Same(held, Template.Get("part"));
    }

    [Theory]
    [InlineData("Probe: { nummer: 1 }", "t:2: Probe has no field 'nummer'")]
    [InlineData("Probe: { number: many }", "t:2: 'many' is not a value of Int32")]
    [InlineData("Probe: { number: $n }", "t:2: nothing fills the variable")]
    [InlineData("Probe: { target: leg }", "t:2: unknown child 'leg'")]
    [InlineData("Prob: {}", "t:2: unknown component 'Prob'")]
    [InlineData("Template: {}", "t:2: unknown component 'Template'")]
    [InlineData("postion: 1", "t:2: unknown key 'postion'")]
    [InlineData("base: loop", "templates/bases.yaml:7: 'loop' inherits from itself")]
    [InlineData("children: [", "t:")]
    [InlineData("Probe: { number: 1\nchildren:\n  arm:\n    active: true", "t:2: the bracket of 'Probe' opened here")]
    [InlineData("Probe: *probe", "t:2: no anchor '&probe' comes before it")]
    [InlineData("Probe: { target: [leg] }", "t:2: expected a single value in 'target'")]
    [InlineData("Animator: { states: { a: nope } }", "t:2: unknown clip 'nope'")]
    [InlineData("Animator: { states: { a: { tracks: { leg.x: 1 } } } }", "t:2: 't' has no 'leg'")]
    [InlineData("Animator: { states: { a: { length: 1, next: b } } }", "no state 'b'")]
    public void AMistakeNamesItsFileAndLine(string line, string message) => Assert.Contains(
        message, Assert.Throws<ContentException>(() => Template.Parse($"active: true\n{line}", "t").Verify()).Message);

    /// <summary>
    /// Inlined, its locals could live on in the frame of the test and keep the map reachable
    /// through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (Template, WeakReference<ContentMap>) Planned()
    {
        var written = ContentParser.Parse("Probe: { number: 7, target: arm }\nchildren: { arm: { position: [1, 0] } }",
            "planned").AsMap();
        var template = Template.Of(written, "planned");
        template.Prepare();
        // The reference is to the map inside, which stays reachable as long as the plan keeps
        // either it or the map around it.
        return (template, new(written["Probe"]!.AsMap()));
    }

    /// <summary>
    /// Kept out of line so that no strong reference to the template is left in the caller's frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Template> LetGoOf(string name) => new(Template.Get(name));

    /// <summary>
    /// Nested and private, yet the YAML names it without the type around it.
    /// </summary>
    private sealed class TuckedProbe : Component;
}
