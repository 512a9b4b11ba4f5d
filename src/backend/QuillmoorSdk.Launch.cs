/*
 * Covers the start of a session: the launch call and the queries for server time, configuration
 * and version updates. Only Launch tests its arguments. For the others, null means that the client
 * wasn't initialised or that no usable answer came.
 */
namespace Mellowpop.Backend;

public sealed partial class QuillmoorSdk
{
    public Task<Res_Launch?> Launch(string? userId, LaunchParams? launchParams) => Send<Res_Launch>(
        "v8/launch",
        new Req_Launch(userId, launchParams!),
        Require.Text(userId, "launch userId"),
        Require.Present(launchParams, "launchParams"));

    public Task<Res_QueryServerTime?> QueryServerTime() =>
        Send<Res_QueryServerTime>("v1/queryServerTime", new Req_QueryServerTime());

    /// <summary>
    /// No test guards these arguments, so a null gives no logged complaint here and travels on into
    /// the request.
    /// </summary>
    public Task<Res_QueryConfigInfo?> QueryConfigInfo(string userId, Dictionary<int, string> configMd5Dict) =>
        Send<Res_QueryConfigInfo>("v1/queryConfigInfo", new Req_QueryConfigInfo(userId, configMd5Dict));

    public Task<Res_QueryVersionUpdateInfo?> QueryVersionUpdateInfo(string userId) =>
        Send<Res_QueryVersionUpdateInfo>("v1/queryVersionUpdateInfo", new Req_QueryVersionUpdateInfo(userId));
}
