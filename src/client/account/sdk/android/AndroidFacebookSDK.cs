/*
 * Bridges the native login manager to the game's login callback. Authorize stores the callback and
 * calls Login; the answer comes back through AndroidCallback to AndroidAuthListener, which turns
 * the code and the JSON into a PlayerAccountInfo. OnAuthorizeEvent then forwards it to the stored
 * callback.
 */
using System.Text.Json;

namespace Mellowpop.Client.Account;

/// <summary>The bridge of the social login.</summary>
public sealed class AndroidFacebookSDK
{
    private const int SUCCESS = 200;

    private readonly INativeObject manager = Native.Required.Class("FacebookManager");
    /// <summary>
    /// One slot: a second Authorize replaces the first caller. It isn't cleared, so a repeated
    /// answer calls it again.
    /// </summary>
    private AuthDelegate? authCallback;

    public AndroidFacebookSDK() => AndroidCallback.Instance.SetAuthListener(new(OnAuthorizeEvent));

    public delegate void AuthDelegate(bool isSuccess, PlayerAccountInfo? playerInfo);

    public void Authorize(AuthDelegate callback)
    {
        // Stored before the native call, so an answer that comes at once finds it.
        authCallback = callback;
        Call("Login");
    }

    public void CleanAuthorization() => Call("Logout");

    private void Call(string method) =>
        NativeText.DropFailure(() => manager.Call(method), failure => Log.Error(failure.Message));

    private void OnAuthorizeEvent(bool isSuccess, PlayerAccountInfo? playerInfo) =>
        authCallback?.Invoke(isSuccess, playerInfo);

    public sealed class AndroidAuthListener(AuthDelegate callback)
    {
        public void onAuth(int stCode, string param1, string param2)
        {
            // The account's id is all that the backend asks for a login, so the answer stays out of the log.
            Log.Info($"安卓第三方登录返回到stCode={stCode}, data = (hidden), param2 = (hidden)");
            if (stCode != SUCCESS)
            {
                callback(false, null);
            }
            else if (NativeText.Parse<FacebookLoginInfo>(param1) is { } info)
            {
                // A missing picture, data or url gives an empty text. ToString is needed because
                // the values are JSON elements, not strings.
                string head = info.picture?.data?.GetValueOrDefault("url")?.ToString() ?? "";
                callback(true, new() { account_id = info.id, userNick = info.name, userHeadUrl = head });
            }
        }
    }

    public sealed record FacebookLoginInfo(string id = "", string name = "", FaceboolLoginPictureInfo? picture = null);

    /// <param name="data">The picture's properties, of which some are numbers.</param>
    public sealed record FaceboolLoginPictureInfo(Dictionary<string, JsonElement?>? data);
}
