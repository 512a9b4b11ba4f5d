/*
 * Shows the island service's progress and countdown as bindable text, bar fill and box numbers,
 * and turns clicks into claims or further windows. Show subscribes to the service's two events and
 * fills everything once; afterwards a state change redraws the progress and a countdown change
 * only the time. Input stays off until the entrance animation ends, and goes off again when
 * continue is pressed or the rules are open. Hide undoes the subscriptions, so the two must stay
 * paired.
 */
namespace Mellowpop.Client.Events;

/// <summary>
/// The island's boxes and the anchors toward the next: continue claims a reached box, through the reward window, and
/// the window leaves after each claim.
/// </summary>
public sealed partial class AdventureIslandViewModel : WindowViewModel<AdventureIslandViewModel>
{
    private const string ClaimReason = "冒险岛活动奖励";
    /// <summary>
    /// Colours the number before it is put into the tip text's own placeholder.
    /// </summary>
    private const string Wanted = "<color=#FFED00FF>{0}</color>";

    /// <summary>The bar is one picture in three parts, one a box; a fill past a part's end is not held back.</summary>
    private static readonly (float Start, float Part, int Tip)[] Parts =
    [
        (0, 0.333f, Texts.IslandTipFirst),
        (0.333f, 0.333f, Texts.IslandTipSecond),
        (0.66f, 0.34f, Texts.IslandTipLast),
    ];

    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string Tip { get; set; } = "";

    [ObservableProperty]
    public partial string CountdownText { get; set; } = "";

    [ObservableProperty]
    public partial float FillAmount { get; set; }

    /// <summary>The boxes claimed.</summary>
    [ObservableProperty]
    public partial int OpenBoxIndex { get; set; }

    /// <summary>The box, from 1, that can be claimed now; 0 when none can.</summary>
    [ObservableProperty]
    public partial int RewardBoxIndex { get; set; }

    [ObservableProperty]
    public partial string ContinueBtnText { get; set; } = "";

    public IRelayCommand ContinueCommand => field ??= CommandFor(OnClickContinueBtn);

    public IRelayCommand RuleCommand => field ??= CommandFor(OnClickRuleBtn);

    /// <summary>Set by the window when it is made.</summary>
    public AdventureIslandRewardDetailView RewardDetailView { get; set; } = null!;

    private static AdventureIslandService Service => Game.AdventureIslandService;

    /// <summary>The gate opens once the window has come in.</summary>
    public override void Show()
    {
        Interaction = false;
        Service.ActivityStateChanged.AddListener(OnActivityStateChanged);
        Service.ActivityCountdownChanged.AddListener(OnActivityCountdownChanged);
        (OpenBoxIndex, RewardBoxIndex, Title) = (0, 0, Text(Texts.IslandTitle));
        RefreshProgress();
        RefreshCountdown();
    }

    public override void OnShowAnimFinish() => Interaction = true;

    public override void Hide()
    {
        // Without these removals the service would keep this view model in its listener lists and
        // go on refreshing a closed window.
        Service.ActivityStateChanged.RemoveListener(OnActivityStateChanged);
        Service.ActivityCountdownChanged.RemoveListener(OnActivityCountdownChanged);
        RewardDetailView.Hide();
        base.Hide();
    }

    /// <summary>Any box can be looked into, claimed or not.</summary>
    public void OnClickRewardBoxBtn(int index)
    {
        // The index counts from 0; a box with null or empty reward ids, or null amounts, opens
        // nothing.
        if (AcceptClick() && Service.GetRewardIds(index) is { Length: > 0 } ids
            && Service.GetRewardNums(index) is { } nums)
        {
            RewardDetailView.Show(index, ids, nums);
        }
    }

    private void OnClickRuleBtn()
    {
        // Input comes back only through the rule window's hide callback.
        Interaction = false;
        Game.UIManager.OpenAdventureIslandRuleWindow(_ => Interaction = true);
    }

    private void OnClickContinueBtn()
    {
        Interaction = false;
        // With nothing to claim the button simply closes the window; otherwise the claim is made
        // first, and its rewards are what the reward window is given.
        if (!Service.IsExistUnReceive)
        {
            HideRequest.Raise();
            return;
        }

        var rewards = Service.ClaimingCurrentRewards();
        Game.UIManager.OpenRewardGetCommonWindow(
            rewards, Game.PlayerManager.GetPlayerLevel(), ClaimReason, _ => HideRequest.Raise());
    }

    private void OnActivityStateChanged(AdventureIslandService service) => RefreshProgress();

    private void OnActivityCountdownChanged(AdventureIslandService service) => RefreshCountdown();

    private void RefreshProgress()
    {
        int[] targets = Service.CurrentTargetNums;
        int claimed = Service.CurrentGetRewardIndex;
        int wanted = 0;
        // Past the last box there is no target to index, and a target below 1 would break the
        // division; both cases show a full bar and 0 wanted.
        if (claimed < targets.Length && targets[claimed] >= 1)
        {
            // The collected number is a running total, so the targets of claimed boxes are taken
            // off to leave the progress toward this one.
            int beyond = Service.CurrentCollectionTargetNum - targets.Take(claimed).Sum();
            // Boxes beyond the third share the last part and its tip.
            var (start, part, tip) = Parts[Math.Min(claimed, Parts.Length - 1)];
            // With targets 10, 20, 30, one box claimed and 15 collected, beyond is 5 and the fill
            // is 0.333 + 5 * 0.333 / 20, about 0.416, with 15 wanted. Multiplying by the float
            // first keeps the division from being an integer one.
            FillAmount = start + beyond * part / targets[claimed];
            // Collecting more than the target leaves 0 wanted, not a negative number.
            wanted = Math.Max(targets[claimed] - beyond, 0);
            Tip = Text(tip, string.Format(CultureInfo.InvariantCulture, Wanted, wanted));
        }
        else
        {
            FillAmount = 1;
            Tip = Text(Texts.IslandTipLast, string.Format(CultureInfo.InvariantCulture, Wanted, wanted));
        }

        OpenBoxIndex = claimed;
        bool claimable = Service.IsExistUnReceive;
        // Boxes count from 1 here, so with one claimed and the next reached this is 2.
        RewardBoxIndex = claimable ? claimed + 1 : 0;
        ContinueBtnText = Text(claimable ? Texts.IslandClaim : Texts.WonContinue);
    }

    /// <summary>
    /// The remaining time needs both an open activity and a countdown; without either, a fixed text
    /// stands in.
    /// </summary>
    private void RefreshCountdown() => CountdownText = Service.IsOpenActivity && Service.ActivityCountdown is { } countdown
        ? ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan)
        : Text(Texts.DiveTitle);
}
