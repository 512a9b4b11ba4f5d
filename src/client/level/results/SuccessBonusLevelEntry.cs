namespace Mellowpop.Client.Level;

/// <summary>Leads from a win to the gold level that comes next, if its row shows. Each win hides the row.</summary>
public sealed class SuccessBonusLevelEntry : Component
{
    public SuccessViewServiceEntry bonusLevel = null!;
    public SuccessBonusLevelAnimEntry bonusLevelAnim = null!;

    private PlayerManager? playerManager;
    private EliminateStatisticsData? statisticsData;
    private bool isAdvanceEnd;

    public void Show(PlayerManager player, EliminateStatisticsData statistics)
    {
        (playerManager, statisticsData) = (player, statistics);
        isAdvanceEnd = bonusLevel.Visible = false;
    }

    /// <param name="onCallback">Told whether the gold level's window is still to be dealt with.</param>
    public void PlayBonusLevelAnim(Action<bool> onCallback)
    {
        var game = GameStart.Instance;
        int level = playerManager?.GetPlayerLevel() ?? 0;
        if (!bonusLevel.Visible || statisticsData?.isUpgraded != true
            || game.LevelData.GetItem(level)?.LevelType != EliminateLevelType.GoldCoinLevel)
        {
            onCallback(false);
            return;
        }

        SetBoxShown(true);
        bonusLevelAnim.WinBoxPosition = bonusLevel.RewardPosition;
        bonusLevelAnim.PlayAnim(() =>
        {
            if (!isAdvanceEnd)
            {
                game.UIManager.OpenGoldLevelWindow(level, OnGoldWindowHide);
            }
        });

        void OnGoldWindowHide()
        {
            SetBoxShown(false);
            onCallback(false);
        }
    }

    public void Hide()
    {
        bonusLevel.Visible = false;
        SetBoxShown(false);
        OnAdvanceFinish();
    }

    /// <summary>From now on the entry starts nothing further.</summary>
    public void OnAdvanceFinish() => isAdvanceEnd = true;

    private void SetBoxShown(bool isShown) => (bonusLevel.RewardVisible, bonusLevelAnim.Visible) = (!isShown, isShown);
}
