namespace Mellowpop.Client.Account;

/// <summary>Signing in and out, for every window that offers it. The switch itself ends in the background.</summary>
public static class SocialAccount
{
    public static int ButtonText => Game.PlayerManager.IsAccountLogn ? Texts.SignOut : Texts.SignIn;

    private static GameStart Game => GameStart.Instance;

    /// <param name="onAnswer">With whether the login succeeded; never called if the SDK stays silent.</param>
    public static void SignIn(Action<bool> onAnswer) => SignIn(Game.SDKService.Authorize, onAnswer);

    /// <inheritdoc cref="SignIn(Action{bool})"/>
    public static void SignInWithApple(Action<bool> onAnswer) => SignIn(
        answer => Game.SDKService.AppleLogin(
            (success, id) => answer(success, new PlayerAccountInfo { account_id = id ?? "", isAppleLogin = true })),
        onAnswer);

    public static void SignOut()
    {
        Game.SDKService.CleanAuthorization();
        Game.PlayerManager.ChangeToDistinctData();
    }

    private static void SignIn(Action<LoginCallback> authorize, Action<bool> onAnswer)
    {
        Game.LoadingService.OpenLoadingWindow(isShowMask: true);
        authorize((success, account) =>
        {
            Game.LoadingService.CloseLoadingWindow();
            if (success && account is not null)
            {
                Game.PlayerManager.ChangeToAccountData(account);
            }

            onAnswer(success);
        });
    }
}
