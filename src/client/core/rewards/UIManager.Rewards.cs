namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    // The first is the one that the window is showing, or is about to.
    private readonly Queue<Action<RewardGetCommonViewModel>> waitingRewards = new();

    /// <summary>Shows and grants rewards. While the window is busy with others, they wait for their turn.</summary>
    public void OpenRewardGetCommonWindow(
        IReadOnlyList<RewardInfo>? rewardList, int cueLevel, string changeReason,
        Action<RewardGetCommonViewModel>? onWindowHide = null, string videoKey = "", bool isInAppPay = false,
        int titleId = 0)
    {
        waitingRewards.Enqueue(vm =>
        {
            (vm.RewardDatas, vm.VideoKey, vm.CurLevel) = (rewardList, videoKey, cueLevel);
            (vm.ChangeReason, vm.IsInAppPay, vm.TitleId) = (changeReason, isInAppPay, titleId);
            vm.OnWindowHide = hidden =>
            {
                Host.Current.Guard(() => onWindowHide?.Invoke(hidden));
                ShowNextRewards();
            };
        });
        if (waitingRewards.Count == 1)
        {
            ShowWaitingRewards();
        }
    }

    private void ShowNextRewards()
    {
        waitingRewards.Dequeue();
        ShowWaitingRewards();
    }

    private void ShowWaitingRewards()
    {
        if (waitingRewards.TryPeek(out var fill))
        {
            Open<RewardGetCommonViewModel, RewardGetCommonWindow>(UIWindowNameType.RewardGetCommonWindow, fill, OnLoad);
        }

        void OnLoad(RewardGetCommonWindow? window)
        {
            if (window is null)
            {
                ShowNextRewards();
            }
        }
    }
}
