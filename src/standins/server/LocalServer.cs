using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Mellowpop.Standins.Server;

/// <summary>
/// The stand-in backend: plain HTTP on loopback. It runs the web server without a generic host, which would take over
/// the process's signals and read its settings.
/// </summary>
public sealed class LocalServer : IDisposable
{
    private static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(2);

    private readonly Socket listener;
    private readonly IPEndPoint endPoint;
    private Database? database;
    private KestrelServer? web;

    private LocalServer(Socket listener, LocalServerOptions options)
    {
        this.listener = listener;
        endPoint = (IPEndPoint)listener.LocalEndPoint!;
        Address = new Uri($"http://{endPoint}/");
        Ready = Task.Run(() => Open(options));
    }

    /// <summary>Usable at once: a request that comes before <see cref="Ready"/> waits for it.</summary>
    public Uri Address { get; }

    /// <summary>Faults if the database can't be opened, which is left alone. Connections are then refused.</summary>
    public Task Ready { get; }

    /// <summary>Takes the port and returns. The rest of the start runs on another thread.</summary>
    /// <exception cref="IOException">The port can't be had.</exception>
    public static LocalServer Start(LocalServerOptions options)
    {
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            listener.Bind(new IPEndPoint(IPAddress.Loopback, options.Port));
            listener.Listen();
            return new LocalServer(listener, options);
        }
        catch (SocketException error)
        {
            listener.Dispose();
            throw new IOException($"The local backend can't listen on port {options.Port}: {error.Message}", error);
        }
    }

    /// <summary>Lets the requests under way finish, briefly, and closes the database.</summary>
    public void Dispose() => Task.Run(Close).GetAwaiter().GetResult();

    private async Task Open(LocalServerOptions options)
    {
        try
        {
            database = new Database(options.DataFolder, options.Log);
            web = CreateWebServer();
            await web.StartAsync(new Gateway(new Commands(database, options), options), CancellationToken.None);
        }
        catch (Exception error)
        {
            listener.Dispose();
            options.Log?.Invoke($"The local backend did not start. {error.Message}");
            throw;
        }
    }

    private KestrelServer CreateWebServer()
    {
        var settings = new KestrelServerOptions
        {
            AddServerHeader = false,
            Limits = { MaxRequestBodySize = Gateway.MaxRequestBytes },
        };
        settings.Listen(endPoint);
        var sockets = Options.Create(new SocketTransportOptions { CreateBoundListenSocket = _ => listener });
        var logs = NullLoggerFactory.Instance;
        return new KestrelServer(Options.Create(settings), new SocketTransportFactory(sockets, logs), logs);
    }

    private async Task Close()
    {
        await Ready.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (web is not null)
        {
            using var grace = new CancellationTokenSource(StopGrace);
            await web.StopAsync(grace.Token);
            web.Dispose();
        }

        listener.Dispose();
        database?.Dispose();
    }
}
