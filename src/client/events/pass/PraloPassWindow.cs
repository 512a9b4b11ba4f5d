/*
 * Ties the pass view model to the window's nodes and plays the lock effects. OnBind hands over the
 * views that the view model drives itself, sets the callbacks for sizing and lock effects, and
 * binds the rest to properties. When the view model raises LockAnimRequest, PlayLockAnim opens the
 * lock on the row at the shown index, scrolls to the reached one and closes the lock on the next.
 * The view model waits a fixed time for this instead of being told of its end.
 */
namespace Mellowpop.Client.Events;

public sealed class PraloPassWindow : BoundWindow<PraloPassViewModel>
{
    /// <summary>
    /// This and the two times below add up to 2.8 seconds with a scroll. AfterLockSeconds and
    /// GuideLockSeconds in the view model are set against them, so change them together.
    /// </summary>
    private const float LockOpenSeconds = 2;
    private const float ScrollSeconds = 0.3f;
    private const float LockCloseSeconds = 0.5f;

    /// <summary>
    /// The null! just quiets the compiler: these node fields are not assigned in this class and
    /// must be set before OnBind reads them.
    /// </summary>
    public Label titleText = null!;
    public Label freeTitleText = null!;
    public Label tokenTitleText = null!;
    public ScrollView scrollRect = null!;
    public ListView listView = null!;
    public Label activityCountdownText = null!;
    public Image progressImage = null!;
    public Label progressRateText = null!;
    public Label targetNumText = null!;
    public Node targetGo = null!;
    public Node coinTargetGo = null!;
    public Button buyBtn = null!;
    public Label buyBtnText = null!;
    public Node buyHandTipGo = null!;
    public Node buyTokenTipGo = null!;
    public PraloPassGuidItemEntry guidItemEntry = null!;
    public Button ruleBtn = null!;
    public Node nextLightEffectGo = null!;
    public Node lockOpenAnimGo = null!;
    public Node lockCloseAnimGo = null!;
    public GetRewardView getRewardEntry = null!;
    public PraloPassBonusBankView bonusBankEntry = null!;
    public PraloPassRewardDetailView rewardDetailView = null!;

    /// <summary>The height of one row of the track.</summary>
    public float rowHeight = 200;

    /// <summary>The effects of the window's buttons, which sort by orders of their own above the window.</summary>
    public ButtonEffectLayer[] effectLayer = [];

    /// <summary>
    /// Every effect starts one above the window; the next window lies above the highest order they used, and one
    /// more is kept free.
    /// </summary>
    protected override int SetEffectLayers(int order) =>
        ButtonEffectLayer.SetParticleLayers(effectLayer, order + 1) + 1;

    protected override void OnBind(BindingSet<PraloPassViewModel> bindings)
    {
        var vm = ViewModel;
        (vm.ScrollRect, vm.NextLightEffectGo, vm.GuidItemEntry) = (scrollRect, nextLightEffectGo, guidItemEntry);
        (vm.GetRewardEntry, vm.BonusBankEntry) = (getRewardEntry, bonusBankEntry);
        vm.RewardDetailView = rewardDetailView;
        rewardDetailView.InitialUI();
        vm.RefreshScrollRequest = OnRefreshScrollContent;
        // Each raise starts a routine of the window's own, so the view model goes on without
        // waiting for it.
        vm.LockAnimRequest.Raised += () => StartRoutine(PlayLockAnim());
        // The list gets the collection itself, so rows that the view model adds or clears later
        // need no new binding.
        listView.Items = vm.Items;
        bindings.Bind(titleText, m => m.Title);
        bindings.Bind(freeTitleText, m => m.FreeTitle);
        bindings.Bind(tokenTitleText, m => m.TokenTitle);
        bindings.Bind(activityCountdownText, m => m.ActivityCountdownText);
        bindings.Bind(progressImage, m => m.CollectionTargetRate);
        bindings.Bind(progressRateText, m => m.CollectRateText);
        bindings.Bind(targetNumText, m => m.CollectTokenNum.ToString(CultureInfo.InvariantCulture));
        bindings.Bind(targetGo, m => !m.CollectCoinTargetVisible);
        bindings.Bind(coinTargetGo, m => m.CollectCoinTargetVisible);
        bindings.Bind(buyBtn, m => m.BuyTokenCommand);
        bindings.Bind(buyBtnText, m => m.BuyTokenBtnText);
        bindings.Bind(buyBtn.Node, m => m.BuyTokenBtnVisible);
        // The opposite of the buy button: it shows once the premium pass is open.
        bindings.Bind(buyTokenTipGo, m => !m.BuyTokenBtnVisible);
        bindings.Bind(buyHandTipGo, m => m.BuyHandTipVisible);
        bindings.Bind(ruleBtn, m => m.RuleCommand);
        // The handlers refuse these clicks during the guide as well; this makes the buttons show
        // it.
        bindings.Bind(m => !m.IsPlayGuidAnim, free =>
        {
            (ruleBtn.Interactable, buyBtn.Interactable) = (free, free);
            closeBtn?.Interactable = free;
        });
        // Stops the player's scrolling alone: ScrollTo turns Vertical on for the moment of its own
        // move.
        bindings.Bind(m => m.ScrollRectEnable && m.Interaction, enabled => scrollRect.Vertical = enabled);
    }

    /// <summary>
    /// Clears effects that a lock animation cut short by closing the window may have left on.
    /// </summary>
    protected override void OnShow()
    {
        (lockOpenAnimGo.Active, lockCloseAnimGo.Active, nextLightEffectGo.Active) = (false, false, false);
        base.OnShow();
    }

    private void OnRefreshScrollContent()
    {
        // The content grows downwards from the top of the list.
        var content = scrollRect.Content;
        // Ten rows of 200 put the lower edge 2000 below the upper one.
        content.OffsetMin = content.OffsetMin with { Y = content.OffsetMax.Y - (rowHeight * ViewModel.Items.Count) };
    }

    private IEnumerator<Wait> PlayLockAnim()
    {
        var vm = ViewModel;
        // Held in locals, so the run keeps to the same two rows if the service's indexes move
        // during the waits.
        var (opened, next) = (vm.GetCurrentShowLockBtnItem(), vm.GetNextShowLockBtnItem());
        if (opened is not null)
        {
            opened.IsShowUnlockBtn = false;
            opened.FreeRewardItem?.ActivityGoVisible = false;
            PlaceEffect(lockOpenAnimGo, opened, shown: true);
        }

        // The closing effect is put in place but stays hidden, as it plays after the scroll.
        if (next is not null)
        {
            next.IsShowUnlockBtn = false;
            PlaceEffect(lockCloseAnimGo, next, shown: false);
        }

        yield return Wait.Seconds(LockOpenSeconds);
        lockOpenAnimGo.Active = false;
        var target = vm.GetNextScrollViewPosition();
        // A list already in position skips the tween and its 0.3 seconds of waiting.
        if (Math.Abs(target.Y - scrollRect.VerticalPosition) > float.Epsilon)
        {
            Tween.Value(
                    scrollRect.VerticalPosition, target.Y, ScrollSeconds,
                    y => PraloPassViewModel.ScrollTo(scrollRect, y))
                .SetTarget(this);
            yield return Wait.Seconds(ScrollSeconds);
        }

        // After the last task the reached index lies past the rows, so there is no lock left to
        // close.
        if (next is null)
        {
            yield break;
        }

        lockCloseAnimGo.Active = true;
        yield return Wait.Seconds(LockCloseSeconds);
        lockCloseAnimGo.Active = false;
        // The unlock button returns once the closing effect is over, so the two do not overlap.
        next.IsShowUnlockBtn = true;
    }

    /// <summary>
    /// Without an anchor the effect keeps its earlier parent and place, but is still switched on or
    /// off.
    /// </summary>
    private static void PlaceEffect(Node effect, PraloPassItemViewModel row, bool shown)
    {
        if (row.LockAnimTrans is { } anchor)
        {
            effect.SetParent(anchor);
            effect.LocalPosition = Vector2.Zero;
        }

        effect.Active = shown;
    }
}
