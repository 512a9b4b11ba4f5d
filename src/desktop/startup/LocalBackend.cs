using Mellowpop.Client.Player;
using Mellowpop.Standins.Server;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace Mellowpop.Desktop.Startup;

/// <summary>
/// The server inside the game's own process. It runs unless the settings give the address of another.
/// </summary>
public sealed class LocalBackend : IDisposable
{
    private readonly LocalServer? server;

    /// <param name="seed">Makes the server's draws the same on every run, for a driven game; none for a player's.</param>
    /// <exception cref="SettingException">A setting is bad.</exception>
    public LocalBackend(Settings settings, string? dataFolder, TimeProvider clock, ILogger log, int? seed = null)
    {
        var backend = settings.Read<BackendSettings>(BackendSettings.Section);
        if (string.IsNullOrEmpty(backend.Address))
        {
            server = LocalServer.Start(new(dataFolder, (byte)backend.ScrambleMask, clock)
            {
                Teams = backend.Teams,
                Log = line => log.LogError("{Line}", line),
                Seed = seed,
            });
        }

        string? address = server?.Address.ToString() ?? backend.Address;
        Configuration = new ConfigurationBuilder()
            .AddConfiguration(settings.Configuration)
            .AddInMemoryCollection([new(PlayerHttpService.AddressSetting, address)])
            .Build();
    }

    /// <summary>The settings, with the address that the game is to use.</summary>
    public IConfiguration Configuration { get; }

    public void Dispose() => server?.Dispose();
}
