namespace Mellowpop.Client.Core;

/// <summary>The side of a load's task that its caller sees.</summary>
internal sealed class ResourceAysncAdpter<T>(ResourceProgressTask<T> progressTask) : IResourceAysnc<T>
    where T : class
{
    public float Progress => progressTask.Outcome.Progress;

    public T? Result => progressTask.Outcome.Result;

    public Exception? Exception => progressTask.Outcome.Error;

    public bool IsDone => progressTask.Outcome.IsDone;

    object? IResourceAysnc.Result => Result;

    public IResourceAysnc Start(int delay = 0)
    {
        progressTask.Start(delay);
        return this;
    }

    public IResourceAysnc OnPreExecute(Action callback)
    {
        progressTask.Starting += callback;
        return this;
    }

    public IResourceAysnc OnProgressUpdate(Action<float> callback)
    {
        progressTask.Progressed += callback;
        return this;
    }

    public IResourceAysnc<T> OnPostExecute(Action<T> callback) => WhenEndedWith(() => Result, callback);

    IResourceAysnc IResourceAysnc.OnPostExecute(Action<object> callback) => OnPostExecute(callback);

    public IResourceAysnc OnError(Action<Exception> callback) => WhenEndedWith(() => Exception, callback);

    public IResourceAysnc OnFinish(Action callback) => WhenEndedWith(() => this, _ => callback());

    private ResourceAysncAdpter<T> WhenEndedWith<TEnd>(Func<TEnd?> end, Action<TEnd> callback)
        where TEnd : class
    {
        progressTask.Outcome.OnCompleted(_ =>
        {
            if (end() is { } value)
            {
                callback(value);
            }
        });
        return this;
    }
}
