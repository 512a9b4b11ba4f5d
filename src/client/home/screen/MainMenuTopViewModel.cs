/*
 * Keeps the state of the bar for lives and coins, from the player's services to the bound
 * properties. Show subscribes to the events and then reads everything once through RefreshUI;
 * until Hide, each event updates only its own share. Lives have three displays: a count with a
 * countdown, a count with a text when full, and infinite lives with a countdown or a text.
 * InitLifeMenu chooses among them, and landedLives decides whether a new count is heard.
 */
namespace Mellowpop.Client.Home;

/// <summary>The player's lives and coins.</summary>
public sealed partial class MainMenuTopViewModel : MainMenuPartViewModel
{
    /// <summary>
    /// Texts of this length or more get the smaller font: a five-character 04:59 is shown at 30, an
    /// eight-character 01:04:59 at 25.
    /// </summary>
    private const int LongTimeLength = 7;
    private const int ShortTimeSize = 30;
    private const int LongTimeSize = 25;

    private readonly EventListeners listeners;

    // The lives last shown in the bar, to hear those that come; unknown until the bar first shows them.
    private int? landedLives;

    public MainMenuTopViewModel() => listeners = new(
        (MatchEventConst.LifeInifiteStateChangeEvent, OnLifeInifiteStateChange),
        (MatchEventConst.LifeTimeChangeEvent, SetLifeTime),
        (MatchEventConst.LifeNumChangeEvent, OnLifeNumChange),
        (MatchEventConst.GameCoinChangeEvent, OnCoinChange));

    [ObservableProperty]
    public partial bool LifeInifite { get; set; }

    [ObservableProperty]
    public partial int Life { get; set; }

    [ObservableProperty]
    public partial bool LifeDescrEnable { get; set; }

    [ObservableProperty]
    public partial bool LifeTimeEnable { get; set; }

    [ObservableProperty]
    public partial int FontSize { get; set; } = ShortTimeSize;

    /// <summary>What stands in place of a time: "full" or "unlimited".</summary>
    [ObservableProperty]
    public partial string LifeFull { get; set; } = "";

    [ObservableProperty]
    public partial bool LifeTipVisible { get; set; }

    /// <summary>The gifts of lives that wait in the team's inbox.</summary>
    [ObservableProperty]
    public partial int LifeTipNumber { get; set; }

    [ObservableProperty]
    public partial int Coin { get; set; }

    [ObservableProperty]
    public partial bool ShopVideoTipEnable { get; set; }

    /// <summary>The time to the next life, or what is left of infinite lives. An empty text is ignored.</summary>
    public string LifeTime
    {
        get;
        set
        {
            if (!string.IsNullOrEmpty(value))
            {
                bool isShort = value.Length < LongTimeLength;
                FontSize = isShort ? ShortTimeSize : LongTimeSize;
                // The padded text is what gets stored and compared, so a short time reads back
                // with its leading space.
                SetProperty(ref field, isShort ? $" {value}" : value);
            }
        }
    } = "";

    public Node CoinIconTrans { get; set; } = null!;

    public IRelayCommand AddLifeCommand => field ??= CommandFor(OnClickAddLife);

    public IRelayCommand SetCommand => field ??= CommandFor(OnClickSet);

    public IRelayCommand AddCoinCommand => field ??= CommandFor(OnClickAddCoin);

    public override void Show()
    {
        // Each subscription made here is undone in Hide with the same method; one added here alone
        // would keep firing after the bar is hidden.
        listeners.Add();
        Game.TradeUnionService.UserUnreadEmailChangeEvent.AddListener(SetLifeEmailTip);
        Game.ShopVideoService.ShopVideoStateChanged += SetShopVideoShow;
        RefreshUI();
    }

    public override void Hide()
    {
        listeners.Remove();
        Game.TradeUnionService.UserUnreadEmailChangeEvent.RemoveListener(SetLifeEmailTip);
        Game.ShopVideoService.ShopVideoStateChanged -= SetShopVideoShow;
    }

    public override void RefreshUI()
    {
        // Forgetting the count first keeps the refresh silent: another player's higher number of
        // lives is not a gain.
        landedLives = null;
        InitLifeMenu();
        SetLifeEmailTip(Game.TradeUnionService);
        Coin = Game.KnapsackItemMgr.GetCurPlayerCoins();
        SetShopVideoShow(Game.ShopVideoService);
    }

    private void SetLifeEmailTip(TradeUnionService teams)
    {
        // An inbox that is null counts as zero gifts, which hides the tip.
        int gifts = teams.CurrentUserEmailInfos?.Length ?? 0;
        (LifeTipVisible, LifeTipNumber) = (gifts > 0, gifts);
    }

    private void SetShopVideoShow(ShopVideoService videos) =>
        ShopVideoTipEnable = videos.IsOpenShopVideo(Game.PlayerManager.GetPlayerLevel()) && videos.HasFreeAndVideo;

    /// <summary>
    /// Also runs when infinite lives begin or end. The text or time must be chosen before the
    /// countdown is read, because the last step depends on LifeTimeEnable.
    /// </summary>
    private void InitLifeMenu()
    {
        var lives = Game.PlayerLifeService;
        (Life, LifeInifite) = (lives.Life, lives.Inifite);
        if (lives.Inifite)
        {
            // Unlimited lives have no end to count down to, so they get a text; infinite lives
            // that run out get the time.
            Describe(lives.UnlimitInifite ? Texts.LivesUnlimited : null);
        }
        else
        {
            OnLifeNumChange(lives.Life);
        }

        var countdown = lives.Inifite ? lives.LifeInifiteCountdown : lives.LifeRecoveryCountdown;
        // A missing countdown leaves the previous time text in place.
        if (LifeTimeEnable && countdown is not null)
        {
            SetLifeTime(countdown);
        }
    }

    /// <summary>Shows a text, or with none the time.</summary>
    private void Describe(int? textId)
    {
        (LifeDescrEnable, LifeTimeEnable) = (textId is not null, textId is null);
        // With no text the old one stays in LifeFull, hidden by LifeDescrEnable.
        LifeFull = textId is { } id ? Text(id) : LifeFull;
    }

    private void SetLifeTime(CountdownInfo countdown) =>
        LifeTime = ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan);

    private void OnLifeInifiteStateChange(bool isInfinite) => InitLifeMenu();

    // Lives that come, given, bought or grown back, land in the bar with a sound; those that are spent go quietly.
    private void OnLifeNumChange(int life)
    {
        // A comparison with null is false, so the first count after a refresh makes no sound.
        // Later, going from 3 to 5 plays it and going from 5 to 4 does not.
        if (life > landedLives)
        {
            Game.AudioService.PlayAudio(AudioNames.LivesLand);
        }

        (Life, landedLives) = (life, life);
        // With a maximum of 5, a count of 5 shows the full text and 4 brings the countdown back.
        Describe(life >= PlayerLifeService.CurMaxLifeNum ? Texts.LivesAtMost : null);
    }

    private void OnCoinChange(KnapsackItemChangeData change)
    {
        // Spending coins updates the number silently; only a rise is heard.
        if (change.change_after > change.change_before)
        {
            Game.AudioService.PlayAudio(AudioNames.CoinsLand);
        }

        Coin = change.change_after;
    }

    private void OnClickAddLife() => Game.UIManager.OpenBuyLifeWindow(null);

    private void OnClickSet() => Game.UIManager.OpenSettingWindow(null);

    private void OnClickAddCoin() => Game.UIManager.OpenNavigationShopWindow();
}
