/*
 * Checks that the pool hands a returned instance out again just once and trims what comes back to
 * a budget, with a host, template and pool made anew for each test.
 */
namespace Mellowpop.Board.Tests.Model;

public sealed class PoolTests : IDisposable
{
    private readonly Host host = new(new HostOptions());
    private readonly Template template = Template.Parse("{}", "thing");
    private readonly EliminatePool pool = new();

    public PoolTests()
    {
        var root = new Node("pool");
        pool.InitialManager(root, root.Add<Runner>());
    }

    [Fact]
    public void AnInstanceIsReusedAndASecondReturnIsIgnored()
    {
        var first = pool.GetInstance(template);
        pool.ReleaseInstance(first);
        pool.ReleaseInstance(first);

        // Had the second return been stored as well, both requests would get the same instance and
        // two owners would share it.
        Assert.Same(first, pool.GetInstance(template));
        Assert.NotSame(first, pool.GetInstance(template));
    }

    [Theory]
    [InlineData(20, false, 20)]
    [InlineData(210, false, 20)]
    [InlineData(20, true, 3)]
    public void OnlyTheBudgetSurvivesAReturn(int taken, bool isMemoryLow, int kept)
    {
        var instances = Enumerable.Range(0, taken).Select(_ => pool.GetInstance(template)).ToList();
        if (isMemoryLow)
        {
            host.ReportLowMemory();
            host.Step();
        }

        instances.ForEach(pool.ReleaseInstance);
        // Surplus instances are still alive straight after the return and gone once the host has
        // run: of 210 taken 20 remain, or 3 of 20 when memory is low.
        Assert.DoesNotContain(instances, instance => instance.IsDestroyed);
        host.Run(0.1f);

        Assert.Equal(kept, instances.Count(instance => !instance.IsDestroyed));
    }

    public void Dispose() => host.Dispose();

    private sealed class Runner : Component;
}
