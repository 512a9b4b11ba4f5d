using Mellowpop.Client.Core;

namespace Mellowpop.Desktop.Tests;

public sealed class LevelGarbageTests
{
    [Fact]
    public void LeavingALevelKeepsTheTemplatesLatelyUsedAndTrimsTheNativeHeap()
    {
        using var host = new Host();
        var trims = 0;
        LevelGarbage.CollectOnLeaving(() => trims++);
        var names = Template.Names.Take(LevelGarbage.TemplatesKept + 2).ToList();
        var (first, second) = (Template.Get(names[0]), Template.Get(names[1]));
        names.Skip(2).ToList().ForEach(name => Template.Get(name));
        var last = Template.Get(names[^1]);

        // Looked up again, the first is now the latest used, and the second the least lately.
        Assert.Same(first, Template.Get(names[0]));
        EventManager.TriggerEvent(MatchEventConst.GameLevelLeftEvent);

        Assert.Equal(1, trims);
        Assert.Equal(LevelGarbage.TemplatesKept, Assets.CountLoaded()[typeof(Template)]);
        Assert.Same(first, Template.Get(names[0]));
        Assert.Same(last, Template.Get(names[^1]));

        // The least lately used was let go of, but this test still holds it: found again, it is not made twice.
        Assert.Same(second, Template.Get(names[1]));
    }

    [Fact]
    public void ABoardMadeIsAgedBeforeItIsPlayed()
    {
        using var host = new Host();
        LevelGarbage.AgeOnEntering();
        var made = new object();
        Assert.Equal(0, GC.GetGeneration(made));

        EventManager.TriggerEvent(MatchEventConst.GameLevelBuiltEvent);

        Assert.Equal(GC.MaxGeneration, GC.GetGeneration(made));
    }
}
