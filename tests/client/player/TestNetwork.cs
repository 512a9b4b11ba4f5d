using System.Collections.Concurrent;
using System.Text;

namespace Mellowpop.Client.Tests;

public enum Connection
{
    Up,
    Down,

    /// <summary>Never answers, so that the request times out.</summary>
    Slow,
}

/// <summary>The way to the real server, which can be cut or stalled, and which notes the uploads.</summary>
internal sealed class TestNetwork : DelegatingHandler
{
    public TestNetwork()
        : base(new SocketsHttpHandler { UseProxy = false }) => TimeOuts = new ScaledTimeOuts(this);

    public Connection Connection { get; set; }

    /// <summary>The operation that alone is cut off, if any.</summary>
    public string? Blocked { get; set; }

    public TimeProvider TimeOuts { get; }

    public ConcurrentQueue<string> Uploads { get; } = [];

    /// <summary>The operation whose answers, once the server has given them, wait for <see cref="Release"/>.</summary>
    public string? Held { get; set; }

    /// <summary>The operation whose next answer, once the server has given it, is lost on the way back.</summary>
    public string? Lost { get; set; }

    /// <summary>How many answers to the held operation have come from the server and wait.</summary>
    public int Waiting => Volatile.Read(ref waiting);

    private TaskCompletionSource gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int waiting;

    /// <summary>Lets every held answer go on to the game, and holds no more.</summary>
    public void Release()
    {
        Held = null;
        gate.TrySetResult();
        gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        string operation = request.RequestUri!.Segments[^1];
        if (operation == "userSaveData")
        {
            byte[] body = await request.Content!.ReadAsByteArrayAsync(cancel).ConfigureAwait(false);
            Uploads.Enqueue(Encoding.UTF8.GetString([.. body.Select(value => (byte)(value ^ TestDevice.Mask))]));
        }

        await Task.Delay(Connection == Connection.Slow ? Timeout.Infinite : 0, cancel).ConfigureAwait(false);
        if (Connection == Connection.Down || operation == Blocked)
        {
            throw new HttpRequestException("No route.");
        }

        var held = operation == Held ? gate.Task : null;
        var response = await base.SendAsync(request, cancel).ConfigureAwait(false);
        if (operation == Lost)
        {
            Lost = null;
            response.Dispose();
            throw new HttpRequestException("The connection was reset.");
        }

        if (held is not null)
        {
            Interlocked.Increment(ref waiting);
            await held.WaitAsync(cancel).ConfigureAwait(false);
            Interlocked.Decrement(ref waiting);
        }

        return response;
    }

    /// <summary>Shortens time-outs that are bound to run out, and stretches the rest for a busy machine.</summary>
    private sealed class ScaledTimeOuts(TestNetwork network) : TimeProvider
    {
        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            base.CreateTimer(callback, state, dueTime * (network.Connection == Connection.Slow ? 0.01 : 10), period);
    }
}
