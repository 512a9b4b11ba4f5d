/*
 * Handles infinite lives, which come in two independent forms: a timed one with a saved deadline
 * and an unlimited one. SetInfinite and SetUnlimited store a changed flag and then call
 * DealWithLifeState, which drops the old countdown and picks what follows. Unlimited wins over
 * timed, and when neither holds, control goes back to the normal lives through SetLife.
 */
namespace Mellowpop.Client.Player;

public sealed partial class PlayerLifeService
{
    /// <summary>
    /// The timed form alone. It stays true past the deadline until the countdown's end or
    /// DealWithLifeState clears it.
    /// </summary>
    private bool inifite;

    /// <summary>Whether levels cost no life, for a time or for ever.</summary>
    public bool Inifite => inifite || UnlimitInifite;

    public bool UnlimitInifite { get; private set; }

    /// <summary>
    /// Null while no timed countdown runs; OnRecoveryTick relies on that to know whether it may
    /// report its own time.
    /// </summary>
    public CountdownInfo? LifeInifiteCountdown { get; private set; }

    public DateTime LifeInifiteNextDate => playerManager.GetPlayerInifiteLifeDeadline();

    public bool HasLifeInifiteCountdown => Time.LocalNow < LifeInifiteNextDate;

    /// <summary>Starts timed infinite lives, or lengthens them.</summary>
    public void ChangeLifeToInifiteState(double seconds, int curLevel, string changeReason)
    {
        var now = Time.LocalNow;
        // The time left is read before the deadline is overwritten: 1800 seconds on top of 600
        // make 2400, reported below as 40 minutes.
        seconds += HasLifeInifiteCountdown ? TimeUtil.ComputeDeltaTime(now, LifeInifiteNextDate) : 0;
        // Must precede SetInfinite, which leads to a check of this deadline and would otherwise
        // end the state at once.
        playerManager.SetPlayerInifiteLifeDeadline(now.AddSeconds(seconds));
        SetInfinite(true);
        TrackGain(KnapsackItemType.InfiniteLife, (int)(seconds / TimeSpan.SecondsPerMinute), curLevel, changeReason);
    }

    public void ChangeLifeToUnlimitInifiteState(int curLevel, string changeReason)
    {
        SetUnlimited(true);
        TrackGain(KnapsackItemType.UnlimitedInfiniteLife, 1, curLevel, changeReason);
    }

    /// <summary>
    /// The type is set by hand because an amount of 0, as from 30 seconds cut to whole minutes,
    /// would be labelled as consumed.
    /// </summary>
    private static void TrackGain(KnapsackItemType kind, int amount, int level, string reason) =>
        Track(new(kind, before: 0, amount, level, reason) { change_type = KnapsackItemChangeData.GetItemType });

    private static void AnnounceInfinite() =>
        EventManager.TriggerEvent(MatchEventConst.LifeInifiteStateChangeEvent, true);

    private void SetInfinite(bool value)
    {
        if (value != inifite)
        {
            playerManager.SetPlayerInifite(value);
        }

        // Runs even when the flag is unchanged, since a lengthened deadline needs a new countdown.
        inifite = value;
        DealWithLifeState();
    }

    private void SetUnlimited(bool value)
    {
        if (value != UnlimitInifite)
        {
            playerManager.SetPlayerUnlimitInifite(value);
        }

        UnlimitInifite = value;
        DealWithLifeState();
        // DealWithLifeState returns early for unlimited lives without an event, so the
        // announcement is made here.
        if (value)
        {
            AnnounceInfinite();
        }
    }

    private void DealWithLifeState()
    {
        LifeInifiteCountdown?.Dispose();
        LifeInifiteCountdown = null;
        if (UnlimitInifite)
        {
            return;
        }

        if (!inifite)
        {
            SetLife(playerManager.GetPlayerLife());
        }
        else if (HasLifeInifiteCountdown)
        {
            AnnounceInfinite();
            ResetLifeInifiteCountdown();
        }
        else
        {
            // The deadline passed while the flag was still set, for example between two sessions.
            // The call stores false and comes back here once, into the branch for normal lives.
            SetInfinite(false);
        }
    }

    private void ResetLifeInifiteCountdown() =>
        LifeInifiteCountdown = countdownService.CreateInstance(LifeInifiteNextDate).Run(
            countdown => EventManager.TriggerEvent(MatchEventConst.LifeTimeChangeEvent, countdown),
            _ => SetInfinite(false));
}
