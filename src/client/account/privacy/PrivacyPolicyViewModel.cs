/*
 * Offers two ways out: agreeing stores the consent and closes the window, while the close button
 * quits the game and stores nothing. The two links only open a page and leave the window as it is.
 */
namespace Mellowpop.Client.Account;

/// <summary>The consent that the start waits for in the European Union. Declining ends the game.</summary>
public sealed partial class PrivacyPolicyViewModel : WindowViewModel<PrivacyPolicyViewModel>
{
    public string Title => Text(Texts.PrivacyTitle);

    public string Tips => Text(Texts.PrivacyTips);

    public string PrivacyText => Text(Texts.PrivacyPolicy);

    public string ServicesText => Text(Texts.TermsOfUse);

    public string AgreeText => Text(Texts.PrivacyAccept);

    public IRelayCommand AgreeCommand => field ??= CommandFor(OnClickAgree);

    protected override void OnClickCloseBtn()
    {
        // Turned off first, so that no further click is taken while the game is ending.
        Interaction = false;
        Host.Current.Quit();
    }

    [RelayCommand]
    private void Privacy() => OpenPage(ZoduzOdivConst.PrivacyURL);

    [RelayCommand]
    private void Services() => OpenPage(ZoduzOdivConst.ServicesURL);

    private void OnClickAgree()
    {
        Game.PlayerManager.SetUserPrivacyPolicyState(true);
        Close();
    }

    private void OpenPage(string address)
    {
        this.PlayButtonClick();
        App.Current.OpenLink(address);
    }
}
