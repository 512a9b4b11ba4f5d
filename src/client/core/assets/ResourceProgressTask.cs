/*
 * Runs the given work once as a routine after a delay, and passes its progress to both Outcome and
 * the listeners. Nothing here completes Outcome, so the work must do it through the instance it
 * receives.
 */
namespace Mellowpop.Client.Core;

/// <summary>A load as a routine, which reports its progress and ends its <see cref="Outcome"/> once.</summary>
internal sealed class ResourceProgressTask<T>(Func<ResourceProgressTask<T>, IEnumerator<Wait>> work)
{
    private bool isStarted;

    public event Action? Starting;

    public event Action<float>? Progressed;

    public ProgressTask<T> Outcome { get; } = new();

    public void Start(int milliseconds)
    {
        // Later calls do nothing, and their delay is ignored.
        if (!isStarted)
        {
            isStarted = true;
            Routine.Start(Run((float)TimeSpan.FromMilliseconds(milliseconds).TotalSeconds));
        }
    }

    public void Report(float progress)
    {
        Outcome.Progress = progress;
        Progressed?.Invoke(progress);
    }

    private IEnumerator<Wait> Run(float delay)
    {
        yield return Wait.Seconds(delay);
        Starting?.Invoke();
        yield return Wait.For(work(this));
    }
}
