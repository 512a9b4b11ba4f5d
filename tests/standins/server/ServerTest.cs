/*
 * Gives each test a running local server and a client connected to it, together with helpers to
 * register, save and read back. The server, its folder, the fake clock and the log belong to one
 * test instance, so tests share no data. Start connects the client to the server it has just made,
 * both at construction and after Restart.
 */
using System.Text.Json;
using Mellowpop.Backend;
using Mellowpop.Standins.Server;
using Mellowpop.Tests;
using Microsoft.Extensions.Time.Testing;

namespace Mellowpop.Standins.Tests.Server;

/// <summary>The real client and a local server with a data folder of its own, over real HTTP.</summary>
public abstract class ServerTest : IDisposable
{
    /// <summary>
    /// Server and client must be given the same value, or neither can read the other.
    /// </summary>
    protected const byte Mask = 0xA7;

    /// <summary>
    /// Property initializers run before this body, so the folder, clock, client and log exist by
    /// the time Start uses them.
    /// </summary>
    protected ServerTest()
    {
        Sdk.SetLogStatus(false);
        Backend = Start();
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory().FullName;

    /// <summary>
    /// Time moves only when a test moves it.
    /// </summary>
    protected FakeTimeProvider Clock { get; } = new(DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_000));

    protected QuillmoorSdk Sdk { get; } = new(clock: new StretchedTimeOuts());

    protected List<string> ServerLog { get; } = [];

    protected LocalServer Backend { get; private set; }

    /// <summary>Of the next start.</summary>
    protected int? Seed { get; set; }

    /// <summary>
    /// The server must stop before its folder is deleted, because its database lies there.
    /// </summary>
    public void Dispose()
    {
        Sdk.Dispose();
        Backend.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// A save without userData gives an empty dictionary, but the save itself must not be null.
    /// </summary>
    protected static Dictionary<string, string?> PartsOf(string? save) =>
        JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string?>>>(save!)!
            .GetValueOrDefault("userData") ?? [];

    /// <summary>
    /// The action runs while no server is up, so it may change files in the folder. Folder, clock
    /// and log carry over to the new server.
    /// </summary>
    protected void Restart(Action? meanwhile = null)
    {
        Backend.Dispose();
        meanwhile?.Invoke();
        Backend = Start();
    }

    protected async Task<string> Register(string device) =>
        (await Sdk.UserUidLogin(device, Constants.Uid_Category_Device, true))!.serverUserInfo!.userId!;

    /// <summary>Gives the result code, or null for no answer.</summary>
    protected async Task<int?> Save(string userId, object parts) =>
        (await Sdk.UserSaveData(userId, JsonSerializer.Serialize(new { country = "US", userData = parts })))?.code;

    protected async Task<Dictionary<string, string?>> Saved(string userId) =>
        PartsOf((await Sdk.QueryUserData(userId))!.serverUserInfo!.data);

    /// <summary>
    /// The client is set up anew each time because the new server has an address of its own.
    /// </summary>
    private LocalServer Start()
    {
        var server = LocalServer.Start(new(Folder, Mask, Clock) { Log = ServerLog.Add, Seed = Seed });
        var config = new SdkConfig { projectId = "Mellowpop", userCategory = "A", scrambleMask = Mask };
        config.UseAddress(server.Address);
        Sdk.Init(config);
        return server;
    }
}
