namespace Mellowpop.Client.Level;

/// <summary>A pack with many moves, sold for money to a player who is about to give up.</summary>
public sealed partial class NotGiveUpGiftViewModel : WindowViewModel
{
    private const string PackReason = "购买不放弃礼包获取的资源";

    private GiftPackData.Item? curGiftPackItem;

    [ObservableProperty]
    public partial int CurShowGiftIndex { get; set; }

    public string Title => Text(Texts.QuitPackTitle);

    public string ContinueBtnText => Product?.PriceStr ?? "";

    public int AddStepNum => ZoduzOdivConst.AddMaxStepCountAfterFailled;

    public int AddStepIconIndex => Array.LastIndexOf(AddStepIcons.AddStepIndex, AddStepNum);

    public int[] RewardIds => curGiftPackItem?.GetRewardIDs() ?? [];

    public int[] RewardNums => curGiftPackItem?.GetRewardNums() ?? [];

    public EliminatePauseData? GameData { get; set; }

    /// <summary>Takes whether the level goes on, the videos watched, and the extra moves.</summary>
    public Action<bool, int, int>? OnWindowHide { get; set; }

    public IRelayCommand ContinueBtnCommand => field ??= BuyCommandFor(OnClickContinueBtn);

    private InAppPurchaseData.Item? Product => Game.InAppPurchaseData.GetItem(curGiftPackItem);

    /// <summary>The first pack is sold once; after it the others take turns.</summary>
    public override void Show()
    {
        int[] packs = ZoduzOdivConst.NotGiveUp_GiftPack_Ids;
        int bought = Game.PlayerManager.GetBuyNotGiveUpGiftNum();
        CurShowGiftIndex = bought < 1 ? 0 : (bought - 1) % (packs.Length - 1) + 1;
        curGiftPackItem = Game.GiftPackData.GetItem(packs[CurShowGiftIndex]);
        base.Show();
    }

    protected override void OnClickCloseBtn() => Answer(isBought: false);

    private void OnClickContinueBtn() =>
        Buy(Product, PaySource.NotGiveUpPack, GrantPack, onFailed: () => Answer(isBought: false));

    private void GrantPack()
    {
        Game.PlayerManager.SetBuyNotGiveUpGiftNum(Game.PlayerManager.GetBuyNotGiveUpGiftNum() + 1);
        var rewards = RewardInfo.Of(RewardIds, RewardNums);

        // This line is only shown: the moves reach the level through the answer.
        if (Game.ItemTypeData.GetItem(ItemType.AddStepNum) is { } moves)
        {
            rewards.Add(new RewardInfo(moves, AddStepNum));
        }

        ShowBoughtRewards(rewards, PackReason, () => Answer(isBought: true));
    }

    private void Answer(bool isBought)
    {
        Interaction = false;
        OnWindowHide?.Invoke(isBought, 0, isBought ? AddStepNum : 0);
        HideRequest.Raise();
    }
}
