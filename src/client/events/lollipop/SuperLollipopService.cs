namespace Mellowpop.Client.Events;

/// <summary>
/// The lollipop bonus: ten counted wins switch it on, and a loss while it is on starts the count again. It opens
/// only above its start level, which no player reaches, so each start clears what was kept.
/// </summary>
public sealed class SuperLollipopService
{
    private readonly PlayerManager playerManager;
    private bool isHasUnReceiveTarget;

    public SuperLollipopService(PlayerManager playerManager)
    {
        this.playerManager = playerManager;
        if (IsOpenActivity)
        {
            (Progress, Enable) = (playerManager.GetSuperLollipopProgress(), playerManager.GetSuperLollipopEnable());
        }
        else
        {
            Store(0, false);
        }
    }

    /// <summary>Counted wins toward the bonus, up to <see cref="ZoduzOdivConst.SupperLollipopProgress"/>.</summary>
    public int Progress { get; private set; }

    public bool Enable { get; private set; }

    public bool IsOpenActivity => playerManager.GetPlayerLevel() > ZoduzOdivConst.SupperLollipopCondition;

    public SuperLollipopStateChanged ActivityDataChange => field ??= new();

    /// <summary>Whether a counted win waits for the home screen to fly it in; reading it clears it.</summary>
    public bool IsHasUnReceiveTarget
    {
        get
        {
            bool waiting = isHasUnReceiveTarget;
            isHasUnReceiveTarget = false;
            return waiting;
        }
    }

    public float CollectionTargetRate => Progress / (float)ZoduzOdivConst.SupperLollipopProgress;

    public void GameWinCalculate(EliminateStatisticsData data)
    {
        if (!IsOpenActivity || (!data.isUpgraded && !data.isLeagueRound)
            || Progress >= ZoduzOdivConst.SupperLollipopProgress || Enable)
        {
            return;
        }

        int progress = Progress + 1;
        Store(progress, progress >= ZoduzOdivConst.SupperLollipopProgress);
        ActivityDataChange.Invoke(this);
        isHasUnReceiveTarget = true;
    }

    /// <summary>A loss before the bonus is on changes nothing.</summary>
    public void GameFailCalculate()
    {
        if (!IsOpenActivity || !Enable)
        {
            return;
        }

        Store(0, false);
        ActivityDataChange.Invoke(this);
        Log.Info("双彩球活动失效");
    }

    private void Store(int progress, bool enable)
    {
        (Progress, Enable) = (progress, enable);
        playerManager.SetSuperLollipopProgress(progress);
        playerManager.SetSuperLollipopEnable(enable);
    }
}
