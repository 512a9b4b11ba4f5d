namespace Mellowpop.Client.Core;

/// <summary>A load that is under way. It can be polled or listened to; all of it happens on the main thread.</summary>
public interface IResourceAysnc
{
    float Progress { get; }

    /// <summary>Null until done, and after a failure.</summary>
    object? Result { get; }

    Exception? Exception { get; }

    bool IsDone { get; }

    /// <summary>A handle is already running when it is handed out, so this comes too late for most.</summary>
    IResourceAysnc OnPreExecute(Action callback);

    IResourceAysnc OnProgressUpdate(Action<float> callback);

    IResourceAysnc OnPostExecute(Action<object> callback);

    IResourceAysnc OnError(Action<Exception> callback);

    IResourceAysnc OnFinish(Action callback);

    /// <summary>Starts the load after some milliseconds, unless it has been started.</summary>
    IResourceAysnc Start(int delay = 0);
}

public interface IResourceAysnc<out T> : IResourceAysnc
    where T : class
{
    new T? Result { get; }

    IResourceAysnc<T> OnPostExecute(Action<T> callback);
}
