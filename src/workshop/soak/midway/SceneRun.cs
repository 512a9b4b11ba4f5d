using Mellowpop.Engine.Storage;

namespace Mellowpop.Workshop.Soak;

/// <summary>
/// Runs a scene step by step, and keeps the disk as it was at each write, with what the frames on either side of it
/// showed.
/// </summary>
internal sealed class SceneRun
{
    private readonly GameDriver driver;
    private readonly List<Write> writes = [];
    private readonly List<IReadOnlyDictionary<string, byte[]>> inStep = [];

    public SceneRun(GameDriver driver, SceneWatch watch)
    {
        (this.driver, Watch) = (driver, watch);
        driver.Host.Invoke(() => Preferences.Written += () => inStep.Add(driver.ReadWritten(withServer: true)));
    }

    public SceneWatch Watch { get; }

    public int Steps { get; private set; }

    public IReadOnlyList<Write> Writes => writes;

    public void RunFor(int steps)
    {
        for (; steps > 0; steps--)
        {
            Step();
        }
    }

    /// <summary>Runs until the scene has come to a later part, and a few steps into it.</summary>
    public void RunToPart(int most, int parts, int into)
    {
        for (string part = Watch.Shown().What; Steps < most && parts > 0;)
        {
            Step();
            string now = Watch.Shown().What;
            (parts, part) = (parts - (now != part ? 1 : 0), now);
        }

        RunFor(into);
    }

    private void Step()
    {
        var before = Watch.Shown().Shown;
        inStep.Clear();
        driver.Host.Step();
        Watch.Step();
        Steps++;
        var after = Watch.Shown().Shown;
        writes.AddRange(inStep.Select(files => new Write(files, Steps, before, after)));
    }

    /// <param name="Files">The game's store and the server's, as they were on the disk just after the write.</param>
    /// <param name="Before">What the frame before its step showed.</param>
    /// <param name="After">What the step came to.</param>
    public sealed record Write(IReadOnlyDictionary<string, byte[]> Files, int Step, Shown Before, Shown After)
    {
        /// <summary>What the frame before showed, or all that the step came to, is there after a kill at the write.
        /// </summary>
        public void RequireIn(Goods later) => Trial.Require(
            Before.Goods.IsWithin(later) || After.Goods.IsWithin(later),
            $"A kill in the step took what the player had: the frame before showed {Before.Goods}, the step came to "
                + $"{After.Goods}, and the next start holds {later}.");
    }
}
