namespace Mellowpop.Client.Level;

/// <summary>Sells a few boosters of one kind for coins. The opener hears of it as the dialog begins to leave.</summary>
public sealed partial class BuyPropViewModel : WindowViewModel<BuyPropViewModel>
{
    private const string BuyReason = "金币购买道具";

    private static readonly Dictionary<KnapsackItemType, (int Title, int Tip)> Descriptions = new()
    {
        [KnapsackItemType.PreBomb] = (Texts.BuyBomb, Texts.BuyBombTip),
        [KnapsackItemType.PreHor] = (Texts.BuyLine, Texts.BuyLineTip),
        [KnapsackItemType.PreMissle] = (Texts.BuyBees, Texts.BuyBeesTip),
        [KnapsackItemType.PreSame] = (Texts.BuyColourBall, Texts.BuyColourBallTip),
        [KnapsackItemType.InHammer] = (Texts.UnlockHammer, Texts.UnlockHammerTip),
        [KnapsackItemType.InHorizon] = (Texts.UnlockCross, Texts.UnlockCrossTip),
        [KnapsackItemType.InVertical] = (Texts.BuyCannon, Texts.BuyCannonTip),
        [KnapsackItemType.InShuffle] = (Texts.UnlockShuffle, Texts.UnlockShuffleTip),
    };

    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string PropTips { get; set; } = "";

    /// <summary>As of the showing, the last try to buy, or the return from the shop.</summary>
    [ObservableProperty]
    public partial int Coin { get; set; }

    [ObservableProperty]
    public partial int ConsumeCoinNum { get; set; }

    [ObservableProperty]
    public partial int PropNum { get; set; }

    [ObservableProperty]
    public partial KnapsackItemType PropType { get; set; }

    public string BuyText => Text(Texts.BuyBoosters);

    public IRelayCommand BuyPropCommand => field ??= CommandFor(OnClickBuyBtn);

    public override void Show()
    {
        TakeInput();
        var (title, tip) = Descriptions[PropType];
        (Title, PropTips) = (Text(title), Text(tip));
    }

    protected override void OnClickCloseBtn() => Leave();

    private void TakeInput() => (Coin, Interaction) = (Game.KnapsackItemMgr.GetCurPlayerCoins(), true);

    private void Leave()
    {
        Close();
        AnswerOpener();
    }

    private void OnClickBuyBtn()
    {
        // Another dialog over this one may have spent coins since it was shown.
        (Coin, Interaction) = (Game.KnapsackItemMgr.GetCurPlayerCoins(), false);
        if (Coin < ConsumeCoinNum)
        {
            // A shop that is open already, beneath this dialog, would never give the input back.
            Interaction = !Game.UIManager.OpenShopWindow(TakeInput);
            return;
        }

        int level = Game.GameState == GameState.Game ? Game.PlayingLevel : Game.PlayerManager.GetPlayerLevel();
        Game.KnapsackItemMgr.ComputePlayerCoins(-ConsumeCoinNum, level, BuyReason + PropType);
        Game.KnapsackItemMgr.ComputePlayerPropNum(PropType, PropNum, level, BuyReason);
        EventManager.TriggerEvent(MatchEventConst.GameBuyPropInPanelEvent, PropType, PropNum);
        Leave();
    }
}
