namespace Mellowpop.Engine.Windows;

/// <summary>Work that takes some frames and ends with a result or an error. Its owner reports; others poll.</summary>
public sealed class ProgressTask<T>
{
    private Action<ProgressTask<T>>? completed;

    public float Progress { get; set; }

    public bool IsDone { get; private set; }

    public T? Result { get; private set; }

    public Exception? Error { get; private set; }

    /// <summary>Starts a routine on the shared runner, which completes or fails the task that it is given.</summary>
    public static ProgressTask<T> Start(Func<ProgressTask<T>, IEnumerator<Wait>> work)
    {
        var task = new ProgressTask<T>();
        Routine.Start(work(task));
        return task;
    }

    public ProgressTask<T> OnCompleted(Action<ProgressTask<T>> callback)
    {
        if (IsDone)
        {
            callback(this);
        }
        else
        {
            completed += callback;
        }

        return this;
    }

    public void Complete(T? result) => End(result, null);

    public void Fail(Exception error) => End(default, error);

    private void End(T? result, Exception? error)
    {
        (Result, Error, Progress, IsDone) = (result, error, 1, true);
        completed?.Invoke(this);
    }
}
