using System.Collections.Concurrent;

namespace Mellowpop.Engine.Hosting;

/// <summary>Brings awaited work back into the step.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    // They join the posted work as the next step begins.
    private readonly ConcurrentQueue<Action> forNextStep = new();

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public void PostToNextStep(Action action) => forNextStep.Enqueue(action);

    /// <summary>Called as a step begins, before any of its phases.</summary>
    public void BeginStep()
    {
        while (forNextStep.TryDequeue(out var action))
        {
            posted.Enqueue((static state => ((Action)state!)(), action));
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    public Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(this);
        return scope;
    }

    public void RunPosted(Host host)
    {
        // Work posted from here waits for the next step, so that a yielding loop can't hold the frame.
        for (int left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception) when (host.Survives(exception))
            {
            }
        }
    }

    public readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(outer);
    }
}
