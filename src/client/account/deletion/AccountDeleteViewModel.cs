/*
 * Guards the deletion with two steps: a code shown in the tip must be typed, and then a question
 * answered with yes. Interaction is false from the matching code on, so the delete button cannot
 * start a second run. A no or a failed deletion sets it to true again; after a success it stays
 * false until the game quits.
 */
namespace Mellowpop.Client.Account;

/// <summary>Deletes the account and ends the game, once the player has typed a code and confirmed.</summary>
public sealed partial class AccountDeleteViewModel : WindowViewModel
{
    private const int LowestCode = 1000;
    private const int HighestCode = 9999;
    private const float QuitDelay = 1;

    private string inputCode = "";

    public string Title => Text(Texts.DeleteAccount);

    public string TipText => Text(Texts.DeleteAccountTips, randomCode);

    public string DeleteText => Text(Texts.Delete);

    internal int randomCode { get; private set; }

    public IRelayCommand DeleteCommand => field ??= CommandFor(OnClickDelete);

    public override void Show()
    {
        inputCode = "";
        // Drawn before base.Show, so TipText already holds the new code when the base class does
        // its part.
        randomCode = Chance.Looks.Range(LowestCode, HighestCode + 1);
        base.Show();
    }

    [RelayCommand]
    private void CodeInput(string text) => inputCode = text;

    private void OnClickDelete()
    {
        // Compared as text, so "01234" or "1234 " does not match 1234.
        if (inputCode == randomCode.ToString(CultureInfo.InvariantCulture))
        {
            Interaction = false;
            Game.UIManager.OpenRecogniseWindow(Text(Texts.DeleteAccountQuestion), OnConfirmAnswered);
        }
        else
        {
            Game.ShowTips(Text(Texts.WrongCode));
        }
    }

    private void OnConfirmAnswered(bool isSure)
    {
        if (isSure)
        {
            Game.LoadingService.OpenLoadingWindow(isShowMask: true);
            Game.PlayerManager.ClearPlayerData(OnDeletionAnswered);
        }
        else
        {
            Interaction = true;
        }
    }

    private void OnDeletionAnswered(bool isDeleted)
    {
        if (isDeleted)
        {
            // The loading window stays open through the delay, so the player does not get back to
            // the game in between.
            Timers.After(QuitDelay, Host.Current.Quit);
            return;
        }

        Game.LoadingService.CloseLoadingWindow();
        Game.ShowTips(Text(Texts.AccountDeleteFailed));
        Interaction = true;
    }
}
