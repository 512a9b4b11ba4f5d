/*
 * Counts the lives, stores them and runs the countdown that grows them back. Changes to the count
 * end in SetLife, which starts the recovery clock when a full stock is broken, saves the count and
 * lets DealNormalLifeState raise events and renew the countdown. When the deadline passes, Recover
 * grants what is owed and comes back to SetLife through ChangeLifeNum. A level calls
 * LifeComputeOnStartGame first and then the win or the fail method, which depend on the count
 * noted at the start.
 */
namespace Mellowpop.Client.Player;

/// <summary>
/// The lives: one is taken when a level starts and comes back with a win, and one grows back every twelve minutes of
/// the device's local clock.
/// </summary>
public sealed partial class PlayerLifeService
{
    /// <summary>
    /// In seconds, to match the time differences in Recover: twelve minutes are 720.
    /// </summary>
    private const int RecoverySeconds = ZoduzOdivConst.LIFERECOVER_OFFSETTIME * (int)TimeSpan.SecondsPerMinute;

    private readonly PlayerManager playerManager;
    private readonly CountdownService countdownService;
    /// <summary>
    /// The count before the level took its life, so that a win can restore a stock above the
    /// maximum.
    /// </summary>
    private int lifeGameBefor;
    private int maxLife;

    public PlayerLifeService(PlayerManager playerManager, CountdownService countdownService)
    {
        this.playerManager = playerManager;
        this.countdownService = countdownService;
        // Set before RefreshData, whose events may reach listeners that read CurMaxLifeNum.
        PerHost<PlayerLifeService>.Value = this;
        RefreshData();
    }

    public static int CurMaxLifeNum =>
        PerHost<PlayerLifeService>.Value?.maxLife ?? ZoduzOdivConst.MAX_DEFAULT_LIFE_COUNT;

    /// <summary>Gifts can take it above the maximum.</summary>
    public int Life { get; private set; }

    public CountdownInfo? LifeRecoveryCountdown { get; private set; }

    public DateTime LifeRecoveryNextDate => playerManager.GetPlayerNextLifeDeadline();

    public bool HasLifeRecovery => Time.LocalNow < LifeRecoveryNextDate;

    /// <summary>Reads everything anew from the saved state.</summary>
    public void RefreshData()
    {
        // Compared with another account's full stock, this one's count would look like a life just taken.
        Life = 0;
        // The maximum comes first: the first fill and SetLife both depend on it.
        MaxLifeInit();
        if (!playerManager.GetLifeFirstAdd())
        {
            playerManager.SetLifeFirstAdd(true);
            playerManager.SetPlayerLife(maxLife);
        }

        // Unlimited is loaded before timed, so SetInfinite already sees it and starts no countdown
        // beneath it.
        SetUnlimited(playerManager.GetPlayerUnlimitInifite());
        SetInfinite(playerManager.GetPlayerInifite());
        // Needed because the infinite states skip SetLife, which would leave the count at the 0
        // set above.
        SetLife(playerManager.GetPlayerLife());
    }

    public bool CheckLifeAvailableOnEnterGame() => Inifite || Life > 0;

    /// <summary>
    /// The sum is held within the range of an int but not at zero or at the maximum; callers choose
    /// a fitting offset.
    /// </summary>
    public void ChangeLifeNum(int lifeOffset, int curLevel, string changeReason)
    {
        var change = new KnapsackItemChangeData(KnapsackItemType.LifeNum, Life, lifeOffset, curLevel, changeReason);
        SetLife(change.change_after);
        Track(change);
    }

    public void LifeComputeOnStartGame()
    {
        lifeGameBefor = Life;
        if (!Inifite && Life > 0)
        {
            // Not tracked: a win undoes it, and a fail reports it later.
            SetLife(Life - 1);
        }
    }

    public void LifeComputeOnGameWin()
    {
        // With a maximum of 5, a player with 7 goes to 6 and a win brings back 7. If a life of 5
        // grew back during the level, neither condition holds and the win adds nothing.
        if (!Inifite && (Life < lifeGameBefor || Life < maxLife))
        {
            SetLife(Life + 1);
        }
    }

    /// <summary>Gives the life back and takes it again, this time as a reported change.</summary>
    public void LifeComputeOnGameFail(int curLevel)
    {
        LifeComputeOnGameWin();
        if (!Inifite && Life > 0)
        {
            ChangeLifeNum(-1, curLevel, "游戏失败");
        }
    }

    /// <summary>Raises the maximum and fills the lives up to it. A player who holds more keeps them.</summary>
    public void ImproveLifeUpperLimit(int upperLimit, int curLevel)
    {
        if (maxLife < upperLimit)
        {
            // Raised before the lives are added, as SetLife compares with the maximum to decide
            // whether recovery goes on. From 3 lives, a limit of 8 adds 5.
            SetMax(upperLimit);
            ChangeLifeNum(Math.Max(0, upperLimit - Life), curLevel, "提高玩家生命值上限");
        }
    }

    public void RestoreLifeUpperLimit(int curLevel)
    {
        if (maxLife == ZoduzOdivConst.MAX_DEFAULT_LIFE_COUNT)
        {
            return;
        }

        SetMax(ZoduzOdivConst.MAX_DEFAULT_LIFE_COUNT);
        // Gifts above the maximum go too: 8 lives under a restored maximum of 5 make a change of
        // -3.
        if (Life > maxLife)
        {
            ChangeLifeNum(maxLife - Life, curLevel, "恢复玩家生命值上限");
        }
    }

    private static void Track(KnapsackItemChangeData change) =>
        EventManager.TriggerEvent(MatchEventConst.LifeChangeTrackEvent, change);

    private void MaxLifeInit() =>
        SetMax(playerManager.GetMaxLifeNum() is > 0 and var stored ? stored : ZoduzOdivConst.MAX_DEFAULT_LIFE_COUNT);

    private void SetMax(int value)
    {
        maxLife = value;
        playerManager.SetMaxLifeNum(value);
    }

    private void SetLife(int value)
    {
        // Tested against the old count, before it is overwritten. Going from 5 of 5 to 4 starts
        // the clock; going from 4 to 3 keeps the running deadline, so progress towards the next
        // life is not lost.
        if (Life == maxLife && value < Life)
        {
            playerManager.SetPlayerNextLifeDeadline(Time.LocalNow.AddSeconds(RecoverySeconds));
        }

        Life = value;
        playerManager.SetPlayerLife(value);
        DealNormalLifeState();
    }

    private void DealNormalLifeState()
    {
        if (!Inifite)
        {
            EventManager.TriggerEvent(MatchEventConst.LifeInifiteStateChangeEvent, false);
            EventManager.TriggerEvent(MatchEventConst.LifeNumChangeEvent, Life);
        }

        // The old countdown is dropped first, or two would run and grant lives side by side.
        StopDealNormalLifeTimeState();
        if (!Inifite && Life < maxLife)
        {
            DealNormalLifeTimeState(LifeRecoveryNextDate);
        }
    }

    private void StopDealNormalLifeTimeState()
    {
        LifeRecoveryCountdown?.Dispose();
        LifeRecoveryCountdown = null;
    }

    private void DealNormalLifeTimeState(DateTime deadline)
    {
        // A deadline already past, as after a long absence, is settled at once without a
        // countdown.
        if (HasLifeRecovery)
        {
            ResetLifeRecoveryCountdown(deadline);
        }
        else
        {
            Recover(deadline);
        }
    }

    private void ResetLifeRecoveryCountdown(DateTime deadline) =>
        LifeRecoveryCountdown = countdownService.CreateInstance(deadline).Run(OnRecoveryTick, _ => Recover(deadline));

    private void OnRecoveryTick(CountdownInfo countdown)
    {
        // Both countdowns report through the same event, and this one can go on beneath timed
        // infinite lives, whose time is then the one to show.
        if (LifeInifiteCountdown is null)
        {
            EventManager.TriggerEvent(MatchEventConst.LifeTimeChangeEvent, countdown);
        }
    }

    /// <summary>Grants the lives owed since the deadline, and keeps the next one in step with it.</summary>
    private void Recover(DateTime deadline)
    {
        var now = Time.LocalNow;
        // With 720 seconds a life, 1500 seconds past the deadline are 2 whole periods and 60
        // seconds. The deadline itself counts as one more, so 3 lives are owed and the next is due
        // in 660 seconds.
        var (periods, intoPeriod) = Math.DivRem(TimeUtil.ComputeDeltaTime(now, deadline), RecoverySeconds);
        int owed = periods + 1;
        // The new deadline must be stored before the lives are added: SetLife reads it, and a past
        // one would bring it straight back here. A stock that becomes full needs none.
        if (Life + owed < maxLife)
        {
            playerManager.SetPlayerNextLifeDeadline(now.AddSeconds(RecoverySeconds - intoPeriod));
        }

        // Capped by the free room: 3 owed at 4 of 5 lives grant 1.
        ChangeLifeNum(Math.Min(owed, maxLife - Life), playerManager.GetPlayerLevel(), "体力值恢复");
    }
}
