/*
 * Carries out the clicks of the developer panel: each command flips or triggers something at the
 * service that owns it, and most then tell the result in a toast. The commands are built on first
 * use through Tool, so a click counts only while Interaction is true. The three ad toggles go
 * through AdSwitch, which sets further conditions before it stores anything. The bound properties
 * are copies for display, filled by ReadValues at every showing and updated here with each change.
 */
namespace Mellowpop.Client.Account;

// The switches and buttons. The server's and the clock's take effect at the next start, as their toast says.
public sealed partial class ControlViewModel
{
    public IRelayCommand MaxCommand => field ??= Tool(OnClickMax);

    public IRelayCommand FpsCommand => field ??= Tool(OnClickFps);

    public IRelayCommand FireBaseCommand => field ??= Tool(OnClickFireBase);

    public IRelayCommand FireBaseTokenCopyCommand => field ??= Tool(OnClickCopyToken);

    public IRelayCommand TestWebUrlCommand => field ??= Tool(OnClickTestWebUrl);

    public IRelayCommand LocalTimeCommand => field ??= Tool(OnClickLocalTime);

    public IRelayCommand CreatNewAccountCommand => field ??= Tool(OnClickCreateNewAccount);

    public IRelayCommand<bool> Ad_AddStep_EnableChangeCommand => field ??= AdSwitch(
        () => Ad_AddStep_Enable, state =>
        {
            // The property has to change along with the stored value, because the window reads it
            // back right after the command and sets the toggle to it.
            Ad_AddStep_Enable = state;
            playerManager.SetIsOpenAddStepAd(state);
        });

    public IRelayCommand<bool> Ad_Shop_EnableChangeCommand => field ??= AdSwitch(
        () => Ad_Shop_Enable, state =>
        {
            Ad_Shop_Enable = state;
            playerManager.SetIsOpenShopAd(state);
            // Comes after the setter, so that code reacting to the call finds the new state
            // already handed to the player manager.
            Game.ShopVideoService.TriggerShopVideoStateChange();
        });

    public IRelayCommand<bool> Ad_Banner_EnableChangeCommand => field ??= AdSwitch(
        () => Ad_Banner_Enable, state =>
        {
            Ad_Banner_Enable = state;
            playerManager.SetIsOpenBannerAd(state);
            Game.AdsService.OnBannerAdStateChangeListener();
        });

    /// <summary>Only in local mode, and only a change; otherwise nothing, not even a toast.</summary>
    private RelayCommand<bool> AdSwitch(Func<bool> stored, Action<bool> change) => Tool<bool>(state =>
    {
        // FireBaseVisible mirrors CrashlyticsInit.IsLocalModel. With true stored, a second true
        // ends here, while false goes on to the change and the toast.
        if (FireBaseVisible && state != stored())
        {
            change(state);
            Toast(Texts.ControlAdSettingSaved);
        }
    });

    private void OnClickMax()
    {
        Game.SDKService.ShowMediationDebugger();
        Toast(Texts.ControlAdDebuggerOpened);
    }

    private void OnClickFps()
    {
        var overlay = GameDataSingleton.Instance;
        // Runs from right to left: with the overlay on, isOpenFPS becomes false, FpsVisible takes
        // that false, and the toast reports it as off.
        FpsVisible = overlay.isOpenFPS = !overlay.isOpenFPS;
        Toast(FpsVisible ? Texts.ControlFrameRateOn : Texts.ControlFrameRateOff);
    }

    /// <summary>
    /// The new state is stored at once, and AdSwitch reads the same property, so the ad toggles
    /// begin or cease to accept changes with this click.
    /// </summary>
    private void OnClickFireBase() => CrashlyticsInit.IsLocalModel = FireBaseVisible = !FireBaseVisible;

    private void OnClickCopyToken()
    {
        // Takes the bare token; the panel's own FireBaseToken property holds it already worked
        // into a caption.
        string token = CrashlyticsInit.FireBaseToken;
        if (token.Length > 0)
        {
            Game.SDKService.CopyTextToClipboard(token);
        }

        Toast(token.Length > 0 ? Texts.ControlTokenCopied : Texts.ControlNoToken);
    }

    private void OnClickTestWebUrl()
    {
        Game.PlayerHttpService.SetUseTestWebUrl(TestWebUrlVisible = !TestWebUrlVisible);
        Toast(Texts.ControlRestart);
    }

    private void OnClickLocalTime()
    {
        Game.PlayerHttpService.SetUseLocalTime(LocalTimeVisible = !LocalTimeVisible);
        Toast(Texts.ControlRestart);
    }

    private void OnClickCreateNewAccount()
    {
        playerManager.CreateTestPlayerData();
        Host.Current.Quit();
    }
}
