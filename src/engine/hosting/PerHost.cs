namespace Mellowpop.Engine.Hosting;

/// <summary>The one instance of a type in the running host; a fresh host starts without.</summary>
public static class PerHost<T>
    where T : class
{
    public static T? Value
    {
        get;
        set
        {
            if (field is null && value is not null)
            {
                Host.Current.OnDisposed(static () => Value = null);
            }

            field = value;
        }
    }
}

public static class PerHost
{
    /// <summary>The host's instance, made at first use and, if disposable, disposed with the host.</summary>
    public static T Get<T>()
        where T : class, new() => PerHost<T>.Value ?? Get(static () => new T());

    public static T Get<T>(Func<T> create)
        where T : class
    {
        if (PerHost<T>.Value is { } existing)
        {
            return existing;
        }

        var created = PerHost<T>.Value = create();
        if (created is IDisposable disposable)
        {
            Host.Current.OnDisposed(disposable.Dispose);
        }

        return created;
    }
}
