namespace Mellowpop.Client.Core;

/// <summary>A load that is under way. It can be polled or listened to; all of it happens on the main thread.</summary>
public interface IResourceAysnc
{
    float Progress { get; }

    /// <summary>Null until done, and after a failure.</summary>
    object? Result { get; }

    Exception? Exception { get; }

    bool IsDone { get; }

    IResourceAysnc OnError(Action<Exception> callback);

    IResourceAysnc OnFinish(Action callback);
}

public interface IResourceAysnc<out T> : IResourceAysnc
{
    new T? Result { get; }

    IResourceAysnc<T> OnPostExecute(Action<T> callback);
}
