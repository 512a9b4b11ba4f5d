/*
 * Holds what one row of the track shows and links its two reward cells to the window's handlers.
 * PraloPassItemView hands over its nodes and cells and then calls InitialRewardItem, which rewires
 * the taps and paints both cells; RefreshUI repaints them later without touching the taps.
 * TaskInfo has to be set before either runs, as both read it.
 */
namespace Mellowpop.Client.Events;

/// <summary>
/// One task of the pass window's track: its number, whether it is unlocked, and its free and premium cells. The
/// window decides the flags; the row only shows them and passes taps on.
/// </summary>
public sealed partial class PraloPassItemViewModel : ObservableObject
{
    [ObservableProperty]
    public partial int TargetTokenNum { get; set; }

    [ObservableProperty]
    public partial bool IsUnlock { get; set; }

    [ObservableProperty]
    public partial bool IsShowUnlockBtn { get; set; }

    [ObservableProperty]
    public partial bool IsNextLock { get; set; }

    public PraloPassTaskInfo TaskInfo { get; set; } = null!;

    public IRelayCommand UnLockCommand => field ??= new RelayCommand(OnClickUnLockBtn);

    public PraloPassItemView? PraloPassItemView { get; set; }

    public PraloPassRewardItem? FreeRewardItem { get; set; }

    public PraloPassRewardItem? TokenRewardItem { get; set; }

    public Node? LightEffectParent { get; set; }

    public Node? LockAnimTrans { get; set; }

    public Node? LightEffectGo { get; set; }

    public Action? OnClickUnLockBtnEvent { get; set; }

    public Action<PraloPassRewardType, int, PraloPassItemViewModel>? OnClickRewardBtnEvent { get; set; }

    private static GameStart Game => GameStart.Instance;

    /// <summary>
    /// Raises the notifications by hand so that bound views read the values again even when none
    /// has changed; the generated setters stay silent on an equal value.
    /// </summary>
    public void Show()
    {
        OnPropertyChanged(nameof(IsUnlock));
        OnPropertyChanged(nameof(IsShowUnlockBtn));
        // The number shown is one below the task's ID: the task with ID 5 shows 4.
        TargetTokenNum = TaskInfo.ID - 1;
        OnPropertyChanged(nameof(TargetTokenNum));
        OnPropertyChanged(nameof(IsNextLock));
    }

    public void RefreshUI()
    {
        Show();
        SetFreeReward();
        SetTokenReward();
    }

    public void InitialRewardItem()
    {
        // Cells are reused by other rows, so the old listeners go before this row's are added.
        // Otherwise one tap would also reach the row that held the cell before, or reach this row
        // twice after a second set-up.
        FreeRewardItem?.RemoveAllListeners();
        TokenRewardItem?.RemoveAllListeners();
        FreeRewardItem?.OnMainButtonClick += OnClickFreeRewardBtn;
        TokenRewardItem?.OnMainButtonClick += OnClickTokenRewardBtn;
        SetFreeReward();
        SetTokenReward();
        RefreshLightEffectGo();
    }

    /// <summary>The window's one highlight moves onto this row when it is the last unlocked one.</summary>
    public void RefreshLightEffectGo()
    {
        // Does nothing until the view has given the parent node and the highlight has been
        // assigned, so it can be called at any stage of the set-up.
        if (IsNextLock && LightEffectParent is not null && LightEffectGo is not null)
        {
            LightEffectGo.SetParent(LightEffectParent);
            LightEffectGo.LocalPosition = Vector2.Zero;
            LightEffectGo.Active = true;
        }
    }

    private void SetFreeReward() => SetReward(
        FreeRewardItem, TaskInfo.FreeRewardIconID, TaskInfo.FreeRewardPropIds, TaskInfo.FreeRewardPropNums,
        TaskInfo.FreeActiveType);

    private void SetTokenReward() => SetReward(
        TokenRewardItem, TaskInfo.TokenRewardIconID, TaskInfo.TokenRewardPropIds, TaskInfo.TokenRewardPropNums,
        TaskInfo.TokenActiveType);

    private void SetReward(
        PraloPassRewardItem? cell, int iconId, int[] ids, int[] nums, PraloPassService.EarnType state)
    {
        // The cells are null until a view has set the row up; a refresh before that leaves them to
        // InitialRewardItem.
        if (cell is null || TaskInfo is null)
        {
            return;
        }

        cell.MainImage.Picture = Game.SpriteData.GetSprite(iconId);
        // An amount is shown only for a reward of exactly one known item. A reward of several,
        // such as amounts 3 and 2, reads "x1" as a single bundle.
        cell.MainTextStr = nums.Length == 1 && Game.ItemTypeData.GetItem(ids[0]) is { } item
            ? ZoduzOdivUtil.KnapsackItemNumToString(item.KnapsackItemType, nums[0])
            : "x1";
        // The row's own flag outranks the task's state: a reward that is already Active in the
        // service still looks locked while IsUnlock is false.
        cell.RewardState = IsUnlock ? state : PraloPassService.EarnType.Unavailable;
        cell.RewardBtnTextStr = LanguageService.Current.GetLocalText(Texts.PassClaim);
    }

    /// <summary>
    /// Taps are passed on whatever the cell's state, so the handler has to decide whether there is
    /// anything to claim.
    /// </summary>
    private void OnClickFreeRewardBtn() =>
        OnClickRewardBtnEvent?.Invoke(PraloPassRewardType.Free, TaskInfo.ID, this);

    private void OnClickTokenRewardBtn() =>
        OnClickRewardBtnEvent?.Invoke(PraloPassRewardType.Token, TaskInfo.ID, this);

    private void OnClickUnLockBtn() => OnClickUnLockBtnEvent?.Invoke();
}
