using System.Net;
using Mellowpop.Backend;

namespace Mellowpop.Workshop.Soak;

internal enum Connection
{
    Sound,
    Down,
    Refusing,
    Garbled,
    Late,

    /// <summary>The server acts on the request, but its answer never comes.</summary>
    AnswerLost,
    Silent,
}

/// <summary>
/// The running game's line to its backend. The server is asked within the call, and answers and the client's own
/// time-outs are given in game time, so that a run can be repeated however busy the machine is.
/// </summary>
internal sealed class FlakyNetwork : DelegatingHandler
{
    private const float TimeOutSeconds = 8;

    private readonly List<(int DueFrame, Action Deliver)> waiting = [];
    // Made before the network's own ticker, so that a time-out falls due before an answer of the same step.
    private readonly SteppedTimeOuts timeOuts = new(Host.Current);
    private readonly Chance chance;
    private readonly Action<string>? served;

    /// <summary>Must be made before the game boots.</summary>
    /// <param name="served">Is told the operation of each request that the server has taken, as "joinTeam".</param>
    public FlakyNetwork(Chance chance, Action<string>? served = null)
        : base(new SocketsHttpHandler { UseProxy = false })
    {
        (this.chance, this.served) = (chance, served);
        PerHost.Get(() => new QuillmoorSdk(this, timeOuts));
        Host.Current.OnDisposed(Dispose);
        _ = new Ticker(StepPhase.Posted, DeliverDue) { IsAwake = true };
    }

    public Connection Connection { get; set; }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        var served = Connection is Connection.Sound or Connection.Late or Connection.AnswerLost ? Ask(request) : null;
        var answer = new TaskCompletionSource<HttpResponseMessage>();
        (float seconds, Action deliver) = Connection switch
        {
            Connection.Refusing => Give(0, new(HttpStatusCode.InternalServerError)),
            Connection.Garbled => Give(0, new() { Content = new ByteArrayContent(Noise()) }),
            Connection.AnswerLost or Connection.Silent => (TimeOutSeconds, answer.SetCanceled),
            _ when served is null => (0, () => answer.SetException(new HttpRequestException("No connection."))),
            _ => Give(Connection == Connection.Late ? chance.Range(0, TimeOutSeconds) : 0, served),
        };
        waiting.Add((Time.Frame + (int)(seconds * Host.StepsPerSecond), deliver));
        return answer.Task;

        (float, Action) Give(float delay, HttpResponseMessage response) => (delay, () => answer.SetResult(response));
    }

    private HttpResponseMessage? Ask(HttpRequestMessage request)
    {
        var response = Send(request);
        if (response is { IsSuccessStatusCode: true } && request.RequestUri is { } address)
        {
            served?.Invoke(address.Segments[^1]);
        }

        return response;
    }

    private HttpResponseMessage? Send(HttpRequestMessage request) => Task.Run(async () =>
    {
        try
        {
            var response = await base.SendAsync(request, CancellationToken.None);
            await response.Content.LoadIntoBufferAsync();
            return response;
        }
        catch (HttpRequestException)
        {
            return null;
        }
    }).Result;

    private byte[] Noise() => [.. Enumerable.Range(0, chance.Range(0, 40)).Select(_ => (byte)chance.Range(0, 256))];

    private void DeliverDue()
    {
        // Under the game's context the client's own continuations would be sent to other threads, to end at any time.
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        while (waiting.FindIndex(static answer => answer.DueFrame <= Time.Frame) is >= 0 and var index)
        {
            var deliver = waiting[index].Deliver;
            waiting.RemoveAt(index);
            deliver();
        }

        SynchronizationContext.SetSynchronizationContext(context);
    }
}
