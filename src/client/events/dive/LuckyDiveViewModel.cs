namespace Mellowpop.Client.Events;

/// <summary>
/// A dive run: a box a stage, each holding a reward or the failure, down the chain to the jackpot. The rewards
/// gathered live here and are lost with the run unless they are taken.
/// </summary>
public sealed partial class LuckyDiveViewModel : WindowViewModel<LuckyDiveViewModel>
{
    private const string FeeReason = "幸运潜水活动开启扣除金币";
    public const string PrizeReason = "幸运潜水活动得奖";
    private const string JackpotPrefix = "x";

    private readonly List<RewardInfo> rewardInfos = [];

    /// <summary>The last box held the failure and the player revived: the next box holds a reward.</summary>
    private bool isFailureLastClickBox;

    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string RewardTipText { get; set; } = "";

    /// <summary>Emptied once a stage is cleared.</summary>
    [ObservableProperty]
    public partial string BoxTipText { get; set; } = "";

    [ObservableProperty]
    public partial string GetBtnText { get; set; } = "";

    /// <summary>Offered once a stage is cleared, when there is something to take.</summary>
    [ObservableProperty]
    public partial bool GetBtnVisible { get; set; }

    [ObservableProperty]
    public partial string JackportTitle { get; set; } = "";

    [ObservableProperty]
    public partial string JackportNumText { get; set; } = "";

    public IRelayCommand GetBtnCommand => field ??= CommandFor(OnClickGetBtn);

    /// <summary>The window's parts, set when it is made.</summary>
    public LuckyDiveProgressEntry ProgressEntry { get; set; } = null!;

    public LuckyDiveRewardEntry RewardEntry { get; set; } = null!;

    public LuckyDiveBoxEntry BoxEntry { get; set; } = null!;

    /// <summary>The run was entered by a video, so it owes no coins for its way in.</summary>
    public bool IsWatchVideo { get; set; }

    /// <summary>One line an inventory kind, and the jackpot's own line once the chain is cleared.</summary>
    public IReadOnlyList<RewardInfo> RewardInfos => rewardInfos;

    private static LuckyDiveService Service => Game.LuckyDiveService;

    /// <summary>The fee still owed: a run that came in for coins pays it as its first stage is cleared.</summary>
    private int UnpaidFee =>
        Service.ActivityIndex <= 0 && !IsWatchVideo ? Service.GetOpenActivityConsumeCoinNum() : 0;

    public override void Show()
    {
        base.Show();
        rewardInfos.Clear();
        (Interaction, GetBtnVisible, isFailureLastClickBox) = (false, false, false);
        (Title, RewardTipText, BoxTipText) = (Text(Texts.DiveTitle), Text(Texts.DiveHaul), Text(Texts.DivePickTip));
        (GetBtnText, JackportTitle) = (Text(Texts.DiveTake), Text(Texts.DiveJackpot));
        JackportNumText = string.Create(
            CultureInfo.InvariantCulture, $"{JackpotPrefix}{ZoduzOdivConst.LuckyDiveFinishRewardCoinNum}");
        ProgressEntry.SetProgress(Service.ActivityIndex, Service.ItemCount);
    }

    /// <summary>The window has come in and is the one in front: the boxes can be opened.</summary>
    public override void OnShowAnimFinish()
    {
        EventManager.TriggerEvent(MatchEventConst.GameFullWindowOpenEvent);
        Interaction = true;
    }

    public override void OnHideStart() => EventManager.TriggerEvent(MatchEventConst.GameFullWindowCloseEvent);

    public override void Hide()
    {
        Interaction = false;
        BoxEntry.Clear();
        RewardEntry.Clear();
        base.Hide();
    }

    /// <summary>The boxes take clicks only while the window does, so the gate is not asked again.</summary>
    public void OnClickBoxOpenBtn()
    {
        this.PlayButtonClick();
        StartOpenBox();
    }

    public void StartOpenBox()
    {
        Interaction = false;
        Routine.Start(PlayOpenBoxAnim());
    }

    /// <summary>The contents of the boxes in the order of the row from the clicked one: none for the failure.</summary>
    /// <param name="pairs">The stage's rewards in the order drawn.</param>
    public static List<RewardInfo?> GetOpenBoxRewardInfos(bool isFailure, IReadOnlyList<(int Id, int Num)> pairs)
    {
        List<RewardInfo?> rewards = [.. pairs.Select(pair => RewardInfo.Of([pair.Id], [pair.Num])[0])];
        if (rewards.Count == 0)
        {
            return [null];
        }

        if (isFailure)
        {
            return [null, .. rewards];
        }

        // The clicked box wins the first reward; the failure lies after it, at each later place with even odds.
        List<RewardInfo?> boxes = [rewards[0]];
        bool placed = false;
        foreach (var reward in rewards.Skip(1))
        {
            if (!placed && Chance.Rules.Range(0, 2) == 1)
            {
                boxes.Add(null);
                placed = true;
            }

            boxes.Add(reward);
        }

        if (!placed)
        {
            boxes.Add(null);
        }

        return boxes;
    }

    protected override void OnClickCloseBtn() => OnClickGetBtn();

    private void OnClickGetBtn()
    {
        if (Service.ActivityIndex <= 0)
        {
            Close();
            return;
        }

        Game.UIManager.OpenLuckyDiveRewardWindow(rewardInfos, choice =>
        {
            if (choice.IsContinueActivity)
            {
                Interaction = true;
                return;
            }

            Pay();
            Service.OnActivityFinish();
            HideRequest.Raise();
        });
    }
}
