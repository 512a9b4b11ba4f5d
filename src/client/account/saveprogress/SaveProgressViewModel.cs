/*
 * Drives the window for binding an account: its properties give the texts and button visibility,
 * and its commands sign in, sign out or open account deletion. Both sign buttons go through
 * Switch, which picks the direction from the login state and closes the window after a sign-out or
 * a successful sign-in.
 */
namespace Mellowpop.Client.Account;

/// <summary>Binds the player to an outside account, or goes back to the device's own.</summary>
public sealed class SaveProgressViewModel : WindowViewModel
{
    public string Title => Text(Texts.SaveProgress);

    public string TipText => Text(Texts.SaveProgressTips);

    public string FacebookText => Text(IsBound ? Texts.SignOut : Texts.SignIn);

    public string AppleText => Text(IsBound ? Texts.AppleSignOut : Texts.AppleSignIn);

    public string DeleteText => Text(Texts.DeleteAccount);

    /// <summary>
    /// Unbound shows both buttons. Bound shows one: with an Apple login AppleVisible is true and
    /// this is false, with another login the reverse.
    /// </summary>
    public bool FacebookVisible => !IsBound || !AppleVisible;

    public bool AppleVisible => !IsBound || Game.PlayerManager.IsAppleLogin();

    /// <summary>As of the showing, so that the buttons don't change while the window leaves.</summary>
    private bool IsBound { get; set; }

    public IRelayCommand FacebookCommand => field ??= CommandFor(OnClickFacebook);

    public IRelayCommand AppleCommand => field ??= CommandFor(OnClickApple);

    public IRelayCommand DeleteCommand => field ??= CommandFor(OnClickDelete);

    public override void Show()
    {
        // Taken before base.Show, so whatever that reads already sees this showing's state.
        IsBound = Game.PlayerManager.IsAccountLogn;
        base.Show();
    }

    private void OnClickFacebook() => Switch(SocialAccount.SignIn, SocialAccount.SignOut);

    private void OnClickApple() => Switch(SocialAccount.SignInWithApple, Game.PlayerManager.ChangeToDistinctData);

    private void OnClickDelete()
    {
        Close();
        Game.UIManager.OpenAccountDeleteWindow();
    }

    private void Switch(Action<Action<bool>> signIn, Action signOut)
    {
        // Asks the live state, not IsBound, which dates from the showing.
        if (Game.PlayerManager.IsAccountLogn)
        {
            signOut();
            Close();
        }
        else
        {
            signIn(OnLoginAnswered);
        }
    }

    private void OnLoginAnswered(bool success)
    {
        // A late answer must not close a window whose Interaction is off; a failed login leaves it
        // open for another try.
        if (success && Interaction)
        {
            Close();
        }
    }
}
