namespace Mellowpop.Client.Level;

/// <summary>What the two out-of-moves offers share: moves for coins, and a warning before giving up.</summary>
public abstract partial class OutOfMovesViewModel : ContinueViewModel
{
    /// <summary>As a stage, this means that the player has given up.</summary>
    public const int WindowTipStageCount = 3;
    public const int PraloPassAddStepNum = 30;

    private const int OfferStage = 0;
    private const int ProgressStage = 1;
    private const string BuyReason = "关卡失败购买步数";

    [ObservableProperty]
    public partial int AddStepNum { get; set; }

    [ObservableProperty]
    public partial int ConsumeCoinNum { get; set; }

    [ObservableProperty]
    public partial string AddStepTipText { get; set; } = "";

    /// <summary>The win-streak crown that a loss would cost; 0 for none.</summary>
    [ObservableProperty]
    public partial int CrownLevel { get; set; }

    [ObservableProperty]
    public partial int CurTipStageIndex { get; set; }

    /// <summary>The stage to slide to.</summary>
    [ObservableProperty]
    public partial int PlayAnimStageIndex { get; set; }

    public int HeadIndex => 0;

    public string HardLevelText => Text(Texts.OutOfMovesTitle);

    public string AddStepBtnText => Text(Texts.PlayOn);

    public string GiftTipText => Text(Texts.MovesGift);

    public string WarningText => Text(Texts.StreakAtRisk);

    public IRelayCommand AddStepCommand => field ??= CommandFor(OnClickBuyBtn);

    public InteractionRequest SwitchPanelRequest { get; } = new();

    public AddStepAnimEntry AddStepAnimEntry { get; set; } = null!;

    public AddStepPraloPassItem AddStepPraloPassEntry { get; set; } = null!;

    /// <summary>Takes the number of moves.</summary>
    protected abstract int TipTextId { get; }

    public abstract int GetCostCoin();

    public override void Show()
    {
        var player = Game.PlayerManager;
        CurTipStageIndex = PlayAnimStageIndex = OfferStage;
        int lossesInARow = player.GetPlayerConsecutiveLoseLevels();
        AddStepNum = ZoduzOdivUtil.CalculateAddStepNum(lossesInARow, GameData.addStepNumAfterFailled);
        AddStepTipText = Text(TipTextId, ZoduzOdivConst.AddMinStepCountAfterFailled);
        AddStepAnimEntry.SetStepNum(ZoduzOdivConst.AddMinStepCountAfterFailled);
        ConsumeCoinNum = GetCostCoin();
        CrownLevel = player.GetRushLevel();
        ShowProgressAtRisk();
        ShowPraloPassModelEntry();
        base.Show();
    }

    public override void OnShowAnimFinish()
    {
        if (AddStepNum <= ZoduzOdivConst.AddMinStepCountAfterFailled)
        {
            base.OnShowAnimFinish();
            return;
        }

        AddStepAnimEntry.PlayAnim(AddStepNum, OnChangeAddStepNumListener, OnAddStepChangeAnimFinish);
    }

    /// <summary>Shows the gift box. When that has gone, the level is lost.</summary>
    public void OpenFreeGiftsWindow() => Game.UIManager.OpenFreeGiftsWindow(_ => ReportGivingUp());

    /// <summary>The boosters that come with bought moves.</summary>
    protected virtual PrePropType[]? GetAddProp() => null;

    protected override void OnClickCloseBtn()
    {
        UnlockToNextStage();
        if (CurTipStageIndex < WindowTipStageCount)
        {
            SwitchPanelRequest.Raise();
            return;
        }

        Close();
        ReportGivingUp();
    }

    private void OnChangeAddStepNumListener() => AddStepTipText = Text(Texts.MovesForCoins, AddStepNum);

    private void OnAddStepChangeAnimFinish() => Interaction = true;

    /// <summary>The next stage that shows something a loss would cost; past the last, the player gives up.</summary>
    private void UnlockToNextStage()
    {
        for (int stage = CurTipStageIndex; stage < WindowTipStageCount; stage++)
        {
            if ((stage == OfferStage && IsProgressAtRisk) || (stage == ProgressStage && IsTrackAtRisk))
            {
                PlayAnimStageIndex = stage + 1;
                return;
            }
        }

        CurTipStageIndex = WindowTipStageCount;
    }

    private void ReportGivingUp() => OnWindowHide?.Invoke(isContinue: false, 0, 0, null);

    // The entry is only for a running pass whose premium track is not bought yet.
    private void ShowPraloPassModelEntry()
    {
        var entry = AddStepPraloPassEntry;
        Game.PraloPassService.ActivityStateChanged.AddListener(OnPraloPassActivityStateChanged);
        Game.PraloPassService.TaskStateChange.AddListener(OnPraloPassTaskStateChange);
        entry.OnBuyButtonClick += OnClickBuyTokenBtn;
        SetPraloPassItemShow();
        entry.TitleTextStr = Text(Texts.PassPremium);
        entry.BuyButtonTextStr = Text(Texts.PassActivate);
        entry.TipTextStr = Text(Texts.MovesWithPass, PraloPassAddStepNum);
        entry.SetStepNum(PraloPassAddStepNum);
    }

    private void OnClickBuyBtn()
    {
        Interaction = false;
        if (Game.KnapsackItemMgr.GetCurPlayerCoins() < ConsumeCoinNum)
        {
            Interaction = !Game.UIManager.OpenShopWindow(() => Interaction = true);
            return;
        }

        Game.KnapsackItemMgr.ComputePlayerCoins(-ConsumeCoinNum, Game.PlayingLevel, BuyReason);
        Continue(watchVideoCount: 0, AddStepNum, GetAddProp());
    }
}
