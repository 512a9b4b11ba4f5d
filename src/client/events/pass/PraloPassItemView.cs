namespace Mellowpop.Client.Events;

/// <summary>
/// The row of one pass task. Rows are pooled by the list, so each is set up again when it is given a task and as it
/// becomes active.
/// </summary>
public sealed class PraloPassItemView : View<PraloPassItemViewModel>
{
    public Label[] targetNumText = [];
    public Node unlockObj = null!;
    public Node[] lockObj = [];
    public Node nextLockObj = null!;
    public Node unLockButtonObj = null!;
    public Button unLockButton = null!;
    public PraloPassRewardItem freeRewardItem = null!;
    public PraloPassRewardItem tokenRewardItem = null!;
    public Node lockAnimTrans = null!;

    protected override void OnBind(BindingSet<PraloPassItemViewModel> bindings)
    {
        bindings.Bind(targetNumText, vm => vm.TargetTokenNum.ToString(CultureInfo.InvariantCulture));
        bindings.Bind(unlockObj, vm => vm.IsUnlock);
        bindings.Bind(nextLockObj, vm => vm.IsNextLock);
        bindings.Bind(lockObj, vm => !vm.IsUnlock);
        bindings.Bind(unLockButtonObj, vm => vm.IsShowUnlockBtn);
        bindings.Bind(unLockButton, vm => vm.UnLockCommand);
        bindings.Bind(vm => vm, SetUp);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (ViewModel is { } row)
        {
            SetUp(row);
        }
    }

    private void SetUp(PraloPassItemViewModel row)
    {
        (row.PraloPassItemView, row.LightEffectParent, row.LockAnimTrans) = (this, nextLockObj, lockAnimTrans);
        (row.FreeRewardItem, row.TokenRewardItem) = (freeRewardItem, tokenRewardItem);
        row.InitialRewardItem();
    }
}
