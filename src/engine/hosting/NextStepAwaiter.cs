using System.Runtime.CompilerServices;

namespace Mellowpop.Engine.Hosting;

/// <summary>
/// What <see cref="Host.NextStep"/> gives. It resumes in the posted work of the next step on the main thread, whatever
/// thread or context awaited it: a task would send a continuation without a context of its own to the thread pool.
/// </summary>
public readonly struct NextStepAwaiter(Host host) : ICriticalNotifyCompletion
{
    public bool IsCompleted => false;

    public NextStepAwaiter GetAwaiter() => this;

    public void GetResult()
    {
    }

    public void OnCompleted(Action continuation) => host.PostToNextStep(continuation);

    public void UnsafeOnCompleted(Action continuation) => host.PostToNextStep(continuation);
}
