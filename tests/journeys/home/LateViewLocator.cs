using Mellowpop.Engine.Windows;

namespace Mellowpop.Journeys.Tests.Home;

/// <summary>Makes views as another locator does, but hands one template over only after a span of game time.</summary>
internal sealed class LateViewLocator(ViewLocator inner, string template, float seconds) : ViewLocator
{
    /// <summary>The game time at which the late template was handed over.</summary>
    public float? HandedOverAt { get; private set; }

    public override T? LoadView<T>(string name)
        where T : class => inner.LoadView<T>(name);

    public override ProgressTask<T> LoadViewAsync<T>(string name)
    {
        var load = inner.LoadViewAsync<T>(name);
        if (!name.Contains(template, StringComparison.Ordinal))
        {
            return load;
        }

        var late = new ProgressTask<T>();
        load.OnCompleted(done => Timers.After(seconds, () =>
        {
            HandedOverAt = Time.Now;
            if (done.Error is { } error)
            {
                late.Fail(error);
            }
            else
            {
                late.Complete(done.Result);
            }
        }));
        return late;
    }
}
