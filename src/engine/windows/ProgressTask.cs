namespace Mellowpop.Engine.Windows;

/// <summary>Work that takes some frames and ends with a result or an error. Its owner reports; others poll.</summary>
public sealed class ProgressTask<T>
{
    private Action<ProgressTask<T>>? completed;

    public float Progress { get; set; }

    public bool IsDone { get; private set; }

    public T? Result { get; private set; }

    public Exception? Error { get; private set; }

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
