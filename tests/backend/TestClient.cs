/*
 * Builds a configured SDK for the tests, on a given message handler or, without one, on real
 * connections to the loopback address, and collects its log.
 */
using Mellowpop.Tests;

namespace Mellowpop.Backend.Tests;

/// <summary>An initialised client whose every configured value is different, with its log.</summary>
internal sealed class TestClient : IDisposable
{
    public TestClient(HttpMessageHandler? network = null, int port = 80, TimeProvider? clock = null)
    {
        Sdk = new QuillmoorSdk(network, clock ?? new StretchedTimeOuts());
        Sdk.Init(new SdkConfig
        {
            hostName = "127.0.0.1",
            port = port,
            scrambleMask = WireText.Mask,
            projectId = "p",
            version = "v",
            platformId = 2,
            channelId = 1,
            language = "CN",
            country = "us",
            userCategory = "A",
            origin = "o",
            campaign = "c",
        });
        // Listening starts after Init, so the lines that Init writes, such as the request address,
        // stay out of Log.
        Sdk.RegisterLogEventHandleFunc(Log.Add);
    }

    public QuillmoorSdk Sdk { get; }

    public List<string> Log { get; } = [];

    /// <summary>The answer of an operation of any type.</summary>
    public async Task<object?> Run(Call call)
    {
        var task = call(Sdk);
        await task;
        // Call hides the result type behind a plain Task, so the result is read by reflection once
        // the task has finished.
        return task.GetType().GetProperty("Result")!.GetValue(task);
    }

    public void Dispose() => Sdk.Dispose();
}
