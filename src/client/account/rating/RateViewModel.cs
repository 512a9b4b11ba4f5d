/*
 * Takes a number of stars and, on sending, opens the store's rating or a support mail, then
 * closes. Showing the window also records the level at which it was opened.
 */
namespace Mellowpop.Client.Account;

/// <summary>Asks for stars: the pleased go to the store, the others to the support address.</summary>
public sealed partial class RateViewModel : WindowViewModel<RateViewModel>
{
    public const int MAX_SCORE = 5;

    private const int StoreScore = 4;

    /// <summary>
    /// The command at index i chooses i + 1 stars, the order in which the window binds its star
    /// buttons.
    /// </summary>
    public RateViewModel() =>
        StarCommands = [.. Enumerable.Range(1, MAX_SCORE).Select(stars => new RelayCommand(() => Choose(stars)))];

    public string Title => Text(Texts.RateTitle);

    public string Tips => Text(Texts.RateTips);

    public string RateText => Text(Texts.RateSend);

    [ObservableProperty]
    public partial int StarNum { get; set; }

    public IRelayCommand[] StarCommands { get; }

    public IRelayCommand RateCommand => field ??= CommandFor(OnClickRate);

    public override void Show()
    {
        base.Show();
        StarNum = 0;
        // The stored level only rises: with 12 stored, a showing at level 10 leaves 12.
        if (Game.PlayerManager.GetUserOpenRateLevel() < Game.PlayingLevel)
        {
            Game.PlayerManager.SetUserOpenRateLevel(Game.PlayingLevel);
        }
    }

    private void Choose(int stars)
    {
        this.PlayButtonClick();
        StarNum = stars;
    }

    private void OnClickRate()
    {
        Game.PlayerManager.SetUserRateState(true);
        // Four and five stars lead to the store, zero to three to the mail.
        if (StarNum >= StoreScore)
        {
            Game.SDKService.ShowRateApp();
        }
        else
        {
            Support.OpenMail();
        }

        Close();
    }
}
