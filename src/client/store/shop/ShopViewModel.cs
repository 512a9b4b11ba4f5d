namespace Mellowpop.Client.Store;

/// <summary>The shop, as a page of the home screen or as a popup for a player who lacks coins.</summary>
public sealed partial class ShopViewModel : WindowViewModel
{
    private const string PurchaseReason = "商城购买商品得到的资源";

    private readonly BannerCover bannerCover = new();

    /// <summary>Whether the cells stand in the paying player's order.</summary>
    private bool isShopItemReverseOrderShow;
    private float openWindowTime;

    public string Title => Text(Texts.ShopTab);

    public string RemoveAdTip => Text(Texts.ShopRemoveAdsTip);

    [ObservableProperty]
    public partial int Coin { get; set; }

    [ObservableProperty]
    public partial bool CloseBtnVisible { get; set; }

    /// <summary>True for the popup.</summary>
    public bool IsGameOpenWindow { get; set; }

    public Action? OnWindowHide { get; set; }

    public ShopPraloPassItem PraloPassItem { get; set; } = null!;

    /// <summary>In the order of the list.</summary>
    public List<ShopItemViewModel> Items { get; private set; } = [];

    public void InitialWindow(IEnumerable<CommodityView> commodityViews) => Items =
    [
        .. commodityViews.Select(cell => new ShopItemViewModel(RowOf(cell), cell) { OnClickBuyEvent = OnClickBuyBtn }),
    ];

    public override void Show()
    {
        if (IsGameOpenWindow)
        {
            bannerCover.Begin();
        }

        EventManager.AddEvent<KnapsackItemChangeData>(MatchEventConst.GameCoinChangeEvent, OnCoinChange);
        (Interaction, CloseBtnVisible, openWindowTime) = (false, IsGameOpenWindow, (float)Time.Now);
        SetEntryTexts();
        AddVideoListeners();
        AddPassListeners();
        Refresh();
        PlayEntry();
    }

    public override void Hide()
    {
        base.Hide();
        slides?.Stop();
        if (IsGameOpenWindow)
        {
            bannerCover.End();
        }

        EventManager.RemoveEvent<KnapsackItemChangeData>(MatchEventConst.GameCoinChangeEvent, OnCoinChange);
        RemoveVideoListeners();
        RemovePassListeners();
        AnswerOpener();
    }

    internal override void OnWindowNotMade() => AnswerOpener();

    public override void OnLanguageChanged()
    {
        SetEntryTexts();
        Items.ForEach(item => item.SetLanguageText());
    }

    public void ScrollViewShowPanel()
    {
        (Interaction, openWindowTime) = (true, (float)Time.Now);
        Refresh();
    }

    public void ScrollViewHidePanel() => TrackStayTime();

    public void SetUIInteraction(bool isCanInteraction) => Interaction = isCanInteraction;

    protected override void OnClickCloseBtn()
    {
        Interaction = false;
        PlayExit();
        TrackStayTime();
    }

    private static ShopItemData.Item RowOf(CommodityView cell) => Game.ShopItemData.GetItem(cell.shopId)
        ?? throw new ContentException($"{nameof(ShopItemData)} has no row {cell.shopId}.");

    // The coins and the video too: the page stays shown while another account's data is swapped in.
    private void Refresh()
    {
        Coin = Game.KnapsackItemMgr.GetCurPlayerCoins();
        SetShopVideoShow();
        SetPraloPassItemShow();
        SortShopItems();
        foreach (var item in Items)
        {
            item.IsPlayOpenAnim = IsGameOpenWindow;
            item.Show();
        }
    }

    /// <summary>
    /// The texts of all but the cells: a show sets the cells' own in their display, which fills each cell's row of
    /// goods, so that a show fills each row once.
    /// </summary>
    private void SetEntryTexts()
    {
        OnPropertyChanged(nameof(Title));
        OnPropertyChanged(nameof(RemoveAdTip));
        ShopVideoItem.VideoButtonTextStr = Text(Texts.ShopVideoButton);
        ShopVideoItem.TipTextStr = Text(Texts.ShopVideoEntry);
        PraloPassItem.SetTexts(Game.InAppPurchaseData);
    }

    /// <summary>Sorts only when the player has begun or ceased to pay; until then the layout's order holds.</summary>
    private void SortShopItems()
    {
        bool isPaying = Game.PlayerManager.GetUserSpendMoney() > 0;
        if (isPaying == isShopItemReverseOrderShow)
        {
            return;
        }

        isShopItemReverseOrderShow = isPaying;
        var byKind = Items.OrderByDescending(item => item.CommodityView.mainWeight);
        Items = [.. isPaying ? byKind.ThenByDescending(ExtraWeight) : byKind.ThenBy(ExtraWeight)];
        Items.ForEach(item => item.CommodityView.MoveToEnd());
        ShopVideoItem.SetItemPosition(ShopVideoItem.isShowFirst);

        static int ExtraWeight(ShopItemViewModel item) => item.CommodityView.extraWeight;
    }

    private void OnClickBuyBtn(ShopItemViewModel item, ShopItemData.Item row)
    {
        if (AcceptBuyClick())
        {
            Buy(item.Product, PaySource.Shop, () => OnPaid(item, row));
        }
    }

    private void OnPaid(ShopItemViewModel item, ShopItemData.Item row)
    {
        item.HideIfBoughtOut();
        SortShopItems();
        Game.UIManager.OpenRewardGetCommonWindow(
            RewardInfo.Of(row.GetCommodityIDs(), row.GetCommodityNums()), Game.PlayerManager.GetPlayerLevel(),
            PurchaseReason, _ => SetUIInteraction(true), isInAppPay: true);
    }

    private void TrackStayTime() => Game.TrackEventService.TrackShopStayTime((int)(Time.Now - openWindowTime));

    private void OnCoinChange(KnapsackItemChangeData change) => Coin = change.change_after;

    // Once a showing.
    private void AnswerOpener()
    {
        (var answer, OnWindowHide) = (OnWindowHide, null);
        answer?.Invoke();
    }
}
