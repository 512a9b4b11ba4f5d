namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    // The first is the one that the window is showing, or is about to.
    private readonly Queue<WaitingRewards> waitingRewards = new();

    /// <summary>
    /// Shows and grants rewards. While the window is busy with others, they wait for their turn, and are saved as owed
    /// until they are granted.
    /// </summary>
    /// <param name="owedId">What the caller saved as owed already, at its payment; 0 to save them as owed now.</param>
    public void OpenRewardGetCommonWindow(
        IReadOnlyList<RewardInfo>? rewardList, int cueLevel, string changeReason,
        Action<RewardGetCommonViewModel>? onWindowHide = null, string videoKey = "", bool isInAppPay = false,
        int titleId = 0, int owedId = 0)
    {
        var owed = GameStart.Instance.OwedRewards;
        int owedLines = owedId != 0 ? owedId : owed.Owe(rewardList ?? [], cueLevel, changeReason, isInAppPay);
        int account = owed.Account;
        waitingRewards.Enqueue(new(Fill, GrantUnseen, account));
        if (waitingRewards.Count == 1)
        {
            ShowWaitingRewards();
        }
        else
        {
            RaiseShownRewards();
        }

        void Fill(RewardGetCommonViewModel vm)
        {
            (vm.RewardDatas, vm.VideoKey, vm.CurLevel, vm.Account) = (rewardList, videoKey, cueLevel, account);
            (vm.ChangeReason, vm.IsInAppPay, vm.TitleId) = (changeReason, isInAppPay, titleId);

            // Goods paid for in an earlier run come as owed, long after their purchase sounded.
            vm.IsJustBought = isInAppPay && owedId == 0;
            vm.OnGranted = () => owed.Settle(owedLines);
            vm.OnWindowHide = hidden =>
            {
                Host.Current.Guard(() => onWindowHide?.Invoke(hidden));
                ShowNextRewards();
            };
        }

        void GrantUnseen()
        {
            foreach (var line in rewardList ?? [])
            {
                GameStart.Instance.GetReward(line, cueLevel, changeReason, isInAppPay);
            }

            owed.Settle(owedLines);
        }
    }

    /// <summary>Shows what an earlier run of the game left owed, and settles it with its grant.</summary>
    public void OpenOwedRewards(OwedReward owed, Action onWindowHide)
    {
        GameStart.Instance.OwedRewards.TakeInHand(owed);
        OpenRewardGetCommonWindow(
            OwedRewards.Lines(owed), owed.level, owed.reason, _ => onWindowHide(), isInAppPay: owed.isInAppPay,
            owedId: owed.id);
    }

    /// <summary>For the end of the game: grants what the window has not come to. It may have been paid for.</summary>
    internal void GrantWaitingRewards()
    {
        bool isFirstGranted = showWindowDic.ContainsKey(UIWindowNameType.RewardGetCommonWindow);
        int account = GameStart.Instance.OwedRewards.Account;
        foreach (var rewards in waitingRewards.Skip(isFirstGranted ? 1 : 0).Where(rewards => rewards.Account == account))
        {
            rewards.GrantUnseen();
        }
    }

    /// <summary>
    /// A window that came over the rewards on the screen may wait for its own, which come after them: the rewards on
    /// the screen are put on top, where the player can close them, or neither window would take input again.
    /// </summary>
    private void RaiseShownRewards()
    {
        if (FindWindowInShowDictionary(UIWindowNameType.RewardGetCommonWindow) is { } shown
            && shown.SetCanvasLayerHide())
        {
            shown.SetCanvasLayerShow();
        }
    }

    private void ShowNextRewards()
    {
        waitingRewards.Dequeue();

        // What waits for an account that is no longer played stays owed in that account's save.
        int account = GameStart.Instance.OwedRewards.Account;
        while (waitingRewards.TryPeek(out var next) && next.Account != account)
        {
            waitingRewards.Dequeue();
        }

        ShowWaitingRewards();
    }

    private void ShowWaitingRewards()
    {
        if (waitingRewards.TryPeek(out var next))
        {
            Open<RewardGetCommonViewModel, RewardGetCommonWindow>(
                UIWindowNameType.RewardGetCommonWindow, next.Fill, OnLoad);
        }

        // A window that can't be made still grants. Its view model answers next, and that shows the next rewards.
        void OnLoad(RewardGetCommonWindow? window)
        {
            if (window is null && waitingRewards.Peek().Account == GameStart.Instance.OwedRewards.Account)
            {
                waitingRewards.Peek().GrantUnseen();
            }
        }
    }

    /// <param name="Account">The <see cref="OwedRewards.Account"/> that they are owed to.</param>
    private sealed record WaitingRewards(Action<RewardGetCommonViewModel> Fill, Action GrantUnseen, int Account);
}
