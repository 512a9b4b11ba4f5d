/*
 * Runs the SDK against a RawServer that cuts, pads, garbles or delays its answer. Ask performs one
 * time query, limits what it may allocate and returns the answer with the log. Time-outs follow a
 * fake clock, so they pass only when a test advances it, while Patience is real time and merely
 * keeps a broken test from hanging.
 */
using Microsoft.Extensions.Time.Testing;

namespace Mellowpop.Backend.Tests;

/// <summary>Servers that misbehave, over real sockets.</summary>
public class TransportTests
{
    private const string FailureLine = "### Network is disable:";

    /// <summary>
    /// Fifteen bytes long: one for the list header, five for the code 200 and nine for the 64-bit
    /// 9. The lengths in the cases below are chosen around that number.
    /// </summary>
    private static readonly byte[] Time = WireText.Scrambled(WireText.Bytes("[2 200 9L"));
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>
    /// A length of 14 cuts the last byte off, and 16 promises one that never comes before the
    /// connection closes. Both count as network failures after a 200, whereas an error status gives
    /// no answer and no failure line, whatever its length claims.
    /// </summary>
    [Theory]
    [InlineData("200 OK\nContent-Length: 15", true, false)]
    [InlineData("404 Not Found\nContent-Length: 15", false, false)]
    [InlineData("500 Oops\nContent-Length: 15", false, false)]
    [InlineData("404 Not Found\nContent-Length: 16", false, false)]
    [InlineData("503 Busy\nContent-Length: 2000000000", false, false)]
    [InlineData("200 OK\nContent-Length: 0", false, true)]
    [InlineData("200 OK\nContent-Length: 14", false, true)]
    [InlineData("200 OK\nContent-Length: 16", false, true)]
    [InlineData("200 OK\nContent-Length: 2000000000", false, true)]
    [InlineData("no status at all", false, true)]
    public async Task OnlyAWholeSuccessfulResponseIsAnAnswer(string head, bool isAnswer, bool isLogged)
    {
        using var server = new RawServer(head, Time);
        var (answer, log) = await Ask(server.Port);
        Assert.Equal(isAnswer ? 9 : null, answer?.curServerTime);
        Assert.Equal(isLogged, log[^1].StartsWith(FailureLine));
    }

    [Fact]
    public async Task RandomBytesAreNeverTakenForASuccess()
    {
        var noise = new byte[5000];
        for (int seed = 0; seed < 20; seed++)
        {
            // Seeding with the loop counter makes each run use the same noise, so a failure can be
            // repeated.
            new Random(seed).NextBytes(noise);
            using var server = new RawServer("200 OK", noise);

            // The protocol has no checksum, so noise may happen to spell some other code.
            Assert.NotEqual(200, (await Ask(server.Port)).Answer?.code);
        }
    }

    [Fact]
    public async Task AnEndlessAnswerIsDropped()
    {
        using var server = new RawServer(async stream =>
        {
            await stream.WriteAsync(RawServer.Head("200 OK").Concat(Time).ToArray());
            var filler = new byte[1 << 16];
            // Ends only when the client hangs up and the write fails. The valid answer at the
            // front must not be accepted, since more bytes follow it.
            while (true)
            {
                await stream.WriteAsync(filler);
            }
        });
        Assert.Null((await Ask(server.Port)).Answer);
    }

    /// <summary>
    /// A setting of 0 means 15 seconds. That case also sends the head, so the limit must cover the
    /// wait for the body too.
    /// </summary>
    [Theory]
    [InlineData(8, 8, false)]
    [InlineData(0, 15, true)]
    public async Task ALateAnswerIsGivenUpAtTheTimeOut(int setting, int seconds, bool sendsHead)
    {
        using var server = new RawServer(async stream =>
        {
            await stream.WriteAsync(sendsHead ? RawServer.Head("200 OK\nContent-Length: 15") : []);
            // Reads until the client disconnects, which keeps the connection open without
            // answering.
            await stream.CopyToAsync(Stream.Null);
        });
        var clock = new FakeTimeProvider();
        using var client = new TestClient(port: server.Port, clock: clock);
        client.Sdk.GetSDKConfig()!.requestTimeOutSecond = setting;
        var pending = client.Sdk.QueryServerTime();
        // The request has to arrive before the clock moves; otherwise the time-out might not be
        // running yet and the advance would be lost on it.
        await server.Request.WaitAsync(Patience);

        clock.Advance(TimeSpan.FromSeconds(seconds - 0.5));
        // A real pause, giving a time-out that fired half a second early the chance to show
        // itself.
        await Task.Delay(100);
        Assert.False(pending.IsCompleted);
        clock.Advance(TimeSpan.FromSeconds(0.5));

        Assert.Null(await pending.WaitAsync(Patience));
        Assert.StartsWith(FailureLine, client.Log[^1]);
    }

    private static async Task<(Res_QueryServerTime? Answer, List<string> Log)> Ask(int port)
    {
        using var client = new TestClient(port: port, clock: new FakeTimeProvider());
        long before = GC.GetTotalAllocatedBytes();
        var answer = await client.Sdk.QueryServerTime().WaitAsync(Patience);
        // Counts everything allocated, including what was freed again, so a buffer sized by a huge
        // declared length would show up here.
        Assert.InRange(GC.GetTotalAllocatedBytes() - before, 0, 4L * HttpTools.MaxAnswerBytes);
        return (answer, client.Log);
    }
}
