/*
 * Draws the pass entry in three forms: locked with the level it starts at, running toward a task,
 * or filling the bank when no task is left running. Showing adds the listeners, then draws the
 * state and the time; hiding removes them. After a win, a coroutine flies the stars in, moves the
 * bar where there is one to move, books the stars with LandStars and hands its result to
 * SetIsOpenWindow before the callback runs.
 */
namespace Mellowpop.Client.Home;

// The monthly pass's entry: the bar toward the next task or bank step, the rewards waiting, and the stars of won
// levels flying in.
public sealed partial class MainMenuCenterViewModel
{
    private const int PassLockedFromLevel = ZoduzOdivConst.PraloPassShowIconLevel;
    private const int PassBankStep = ZoduzOdivConst.PraloPassTargetCollectCoin;
    private const float PassBarSeconds = 0.5f;
    private const float PassReadySeconds = 0.5f;
    private const float PassBookedSeconds = 0.3f;

    private static PraloPassService Pass => Game.PraloPassService;

    /// <summary>Flies the pending stars into the entry, and adds them to the pass there.</summary>
    public void OnPraloPassWinCollect(Action? callback)
    {
        // With no stars or no entry there is nothing to play, so the callback runs at once;
        // otherwise the coroutine runs it as its last step.
        int stars = Pass.TargetCollection();
        if (stars <= 0 || Widgets.PraloPass is not { } entry)
        {
            callback?.Invoke();
            return;
        }

        Routine.Start(PlayPraloPassCollectAnim(entry, stars, callback));
    }

    private ServiceListeners PraloPassListeners() => new ServiceListeners()
        .On(Pass.ActivityStateChanged, OnPraloPassStateChanged)
        .On(Pass.TaskStateChange, OnPraloPassStateChanged)
        .On(Pass.ActivityCountdownChanged, SetActivityTextAsCountDown);

    private void ShowPraloPassModelEntry()
    {
        PraloPassListeners().AddAll();
        SetPraloPassModelEntry();
        // Drawing a running task leaves the time text alone, so it is written here. While the pass
        // is closed this call does nothing, and the level text of the locked form stays.
        SetActivityTextAsCountDown(Pass);
    }

    private void HidePraloPassModelEntry() => PraloPassListeners().RemoveAll();

    private void SetPraloPassModelEntry()
    {
        if (Widgets.PraloPass is not { } entry)
        {
            return;
        }

        var pass = Pass;
        if (!pass.IsOpenActivity)
        {
            entry.IsCanReward = false;
            int level = Game.PlayerManager.GetPlayerLevel();
            // Both ends count, so a player exactly at the start level still sees the lock while
            // the pass is closed. Below the first level or above the last, the entry is hidden.
            entry.Visible = level is >= PassLockedFromLevel and <= ZoduzOdivConst.PraloPassStartLevel;
            if (entry.Visible)
            {
                (entry.IsLock, entry.FillValue, entry.NumberTipVisible) = (true, 0, false);
                entry.MainTextStr = Text(Texts.LevelTitle)
                    + ZoduzOdivConst.PraloPassStartLevel.ToString(CultureInfo.InvariantCulture);
            }

            return;
        }

        (entry.Visible, entry.IsLock) = (true, false);
        int held = pass.CurrentCollectionTargetNum;
        if (pass.CurrentRunningTask is { } task)
        {
            // A task counts as ready when it needs no tokens or when the two unlock indexes
            // differ. The zero test also guards the division below, which runs only for a task
            // that is not ready.
            entry.IsCanReward = task.TokenNum == 0
                || pass.CurrentPlayAnimUnlockTaskIndex != pass.CurrentUnlockTaskIndex;
            if (entry.IsCanReward)
            {
                entry.OpenTextStr = Text(Texts.PassOpen);
            }
            else
            {
                entry.FillValue = (float)held / task.TokenNum;
            }
        }
        else
        {
            entry.IsCanReward = false;
            // Without a running task the bar belongs to the bank: full when the bank is closed or
            // filled, else the part of one PassBankStep that is held.
            if (!pass.IsOpenCollectCoin || pass.IsCollectCoinFull)
            {
                (entry.FillValue, entry.MainTextStr) = (1, Text(Texts.EventNoCountdown));
            }
            else
            {
                entry.FillValue = (float)held / PassBankStep;
            }
        }

        (entry.NumberTipVisible, entry.NumberTipStr) = (pass.UnReceiveNum > 0, $"{pass.UnReceiveNum}");
    }

    private void SetActivityTextAsCountDown(PraloPassService service)
    {
        if (service.IsOpenActivity && Widgets.PraloPass is { } entry)
        {
            entry.MainTextStr = CountdownOr(service.ActivityCountdown, Texts.EventNoCountdown);
        }
    }

    private void OnPraloPassStateChanged(PraloPassService service) => SetPraloPassModelEntry();

    private void OnClickPraloPassBtn()
    {
        // The pattern fails for a missing entry as well as for a locked one, so neither opens the
        // window.
        if (Widgets.PraloPass is { IsLock: false })
        {
            Game.UIManager.OpenPraloPassWindow(null);
        }
    }

    private IEnumerator<Wait> PlayPraloPassCollectAnim(MainMenuPraloPassEntry entry, int stars, Action? callback)
    {
        // FlyStars hands back its waits one by one, and passing them on makes this coroutine stay
        // until the flight is over.
        foreach (var wait in CollectFlight.FlyStars(
            entry, entry.CollectStarNumText, entry.DoubleAnimStartPoint, entry.DoubleAnimMoveTrans, stars))
        {
            yield return wait;
        }

        CollectFlight.Land(entry);
        bool unlocked;
        // A ready task shows its open text in place of progress, so the stars are booked at once
        // and no bar moves.
        if (entry.IsCanReward)
        {
            unlocked = Pass.LandStars(stars);
            yield return Wait.Seconds(PassReadySeconds);
        }
        else
        {
            // The target is worked out before LandStars, because PassFill adds the stars to the
            // held count itself; booking first would count them twice.
            Tween.Value(entry.FillValue, PassFill(stars), PassBarSeconds, value => entry.FillValue = value)
                .SetTarget(entry);
            yield return Wait.Seconds(PassBarSeconds);
            unlocked = Pass.LandStars(stars);
            yield return Wait.Seconds(PassBookedSeconds);
        }

        entry.CollectAnimGo.Active = false;
        Pass.SetIsOpenWindow(unlocked);
        callback?.Invoke();
    }

    /// <summary>The entry's bar once the stars are added.</summary>
    private static float PassFill(int stars)
    {
        // With 4 held, 2 stars landing and a task of 10 tokens, the bar goes to 0.6. A task of 0
        // tokens is divided by 1 instead.
        int held = Pass.CurrentCollectionTargetNum + stars;
        return Pass.CurrentRunningTask is { } task ? (float)held / Math.Max(1, task.TokenNum)
            : Pass.IsOpenCollectCoin ? (float)held / PassBankStep
            : 1;
    }
}
