using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Mellowpop.Backend.Tests;

/// <summary>A server on loopback that reads one request and then writes whatever it is told to, HTTP or not.</summary>
internal sealed class RawServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly TaskCompletionSource<string> request = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public RawServer(Func<Stream, Task> respond)
    {
        listener.Start();
        _ = Serve(respond);
    }

    public RawServer(string head, byte[] body)
        : this(stream => stream.WriteAsync(Head(head).Concat(body).ToArray()).AsTask())
    {
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>Head and body, a character a byte.</summary>
    public Task<string> Request => request.Task;

    /// <param name="lines">The status and the headers, a line each.</param>
    public static byte[] Head(string lines) => Encoding.ASCII.GetBytes($"HTTP/1.1 {lines}\n\n".Replace("\n", "\r\n"));

    public void Dispose() => listener.Dispose();

    private static bool IsWhole(string text) => text.Split("\r\n\r\n", 2) is [var head, var body]
        && body.Length == int.Parse(Regex.Match(head, @"Content-Length: (\d+)").Groups[1].Value);

    private async Task Serve(Func<Stream, Task> respond)
    {
        using var connection = await listener.AcceptTcpClientAsync();
        var stream = connection.GetStream();
        var buffer = new byte[4096];
        string text = "";
        while (!IsWhole(text))
        {
            text += Encoding.Latin1.GetString(buffer, 0, await stream.ReadAtLeastAsync(buffer, 1));
        }

        request.SetResult(text);
        await respond(stream);
    }
}
