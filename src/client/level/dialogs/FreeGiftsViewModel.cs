/*
 * Offers a fixed gift of coins and delays the way out of the dialog. Show fills in the coin count,
 * starts the reward animation and a short routine, which then asks the window to reveal its close
 * button. Claiming hands the gift to the common reward window, and this dialog closes when that
 * one calls back.
 */
namespace Mellowpop.Client.Level;

/// <summary>A gift box of coins, for the end of a lost level.</summary>
public sealed partial class FreeGiftsViewModel : WindowViewModel<FreeGiftsViewModel>
{
    private const int RewardCoinNum = 100;
    private const float CloseDelay = 0.5f;
    private const string GiftReason = "游戏中看广告领取礼盒奖励";

    /// <summary>
    /// Kept so that a new showing can stop the wait begun by the one before.
    /// </summary>
    private Routine? closeReveal;

    [ObservableProperty]
    public partial string CoinNumText { get; set; } = "";

    [ObservableProperty]
    public partial bool RewardAnimVisible { get; set; }

    public string TitleText => Text(Texts.GiftBoxTitle);

    public string CloseTipText => Text(Texts.FreeBoostersDecline);

    public string ButtonText => Text(Texts.ClaimMoves);

    public string RewardCoinNumText => ZoduzOdivUtil.KnapsackItemNumToString(KnapsackItemType.Coin, RewardCoinNum);

    /// <summary>Asks the window to reveal its close button.</summary>
    public InteractionRequest WindowCanCloseRequest { get; } = new();

    public IRelayCommand GetCommand => field ??= CommandFor(GetGifts);

    public override void Show()
    {
        base.Show();
        CoinNumText = Game.KnapsackItemMgr.GetCurPlayerCoins().ToString(CultureInfo.InvariantCulture);
        RewardAnimVisible = true;
        // Without this, an older wait could end early in the new showing and reveal the button too
        // soon.
        closeReveal?.Stop();
        closeReveal = Routine.Start(PlayCloseBtnAnim());
    }

    private IEnumerator<Wait> PlayCloseBtnAnim()
    {
        yield return Wait.Seconds(CloseDelay);
        WindowCanCloseRequest.Raise();
    }

    private void GetGifts()
    {
        // Turned off before the reward window opens; the animation stops with it.
        Interaction = RewardAnimVisible = false;
        Game.UIManager.OpenRewardGetCommonWindow(
            [RewardInfo.Of(KnapsackItemType.Coin, RewardCoinNum)], Game.PlayingLevel, GiftReason, _ => Close());
    }
}
