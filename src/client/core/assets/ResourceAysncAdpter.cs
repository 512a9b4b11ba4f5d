/*
 * Shows a ProgressTask as an IResourceAysnc, reading each value from the task on demand and
 * keeping no state of its own.
 */
namespace Mellowpop.Client.Core;

/// <summary>The reading side of a load's task.</summary>
internal sealed class ResourceAysncAdpter<T>(ProgressTask<T> progressTask) : IResourceAysnc<T>
{
    public float Progress => progressTask.Progress;

    public T? Result => progressTask.Result;

    public Exception? Exception => progressTask.Error;

    public bool IsDone => progressTask.IsDone;

    object? IResourceAysnc.Result => Result;

    public IResourceAysnc<T> OnPostExecute(Action<T> callback) => When(() => Exception is null, () => callback(Result!));

    public IResourceAysnc OnError(Action<Exception> callback) =>
        When(() => Exception is not null, () => callback(Exception!));

    public IResourceAysnc OnFinish(Action callback) => When(() => true, callback);

    /// <summary>
    /// The test runs when the task ends, not when the listener is added, because only then is it
    /// known whether there is an error. Returning this lets calls be chained.
    /// </summary>
    private ResourceAysncAdpter<T> When(Func<bool> endedSo, Action callback)
    {
        progressTask.OnCompleted(_ =>
        {
            if (endedSo())
            {
                callback();
            }
        });
        return this;
    }
}
