/*
 * Builds one Entry per event, whose show action adds listeners and draws the widget, and whose
 * hide action removes them. The win methods play a flight and end in the callback, or run it at
 * once when there is nothing to play. The island's flight alone changes its service, through
 * LandAnchors, so the order of its steps around the bar matters.
 */
namespace Mellowpop.Client.Home;

// The entries of the dive, the island and the lollipop bonus, which show only beyond their start levels, and the key
// hunt, which has none.
public sealed partial class MainMenuCenterViewModel
{
    private const float IslandBarSeconds = 0.5f;
    private const float IslandLandedSeconds = 0.8f;
    private const string Gain = "+";

    /// <summary>The key hunt's flight has nothing to show.</summary>
    public void OnCollectKeyWinCollect(Action? callback) => callback?.Invoke();

    /// <summary>Flies the anchors won into the island's entry, and adds them to the island there.</summary>
    public void OnAdventureIslandWinCollect(Action? callback)
    {
        // With no anchors pending or no entry, the callback runs at once and the coroutine is not
        // started.
        int anchors = Game.AdventureIslandService.TargetCollection();
        if (anchors <= 0 || Widgets.AdventureIslandEntry is not { } entry)
        {
            callback?.Invoke();
            return;
        }

        Routine.Start(PlayAdventureIslandCollectAnim(entry, anchors, callback));
    }

    /// <summary>The lollipop's win was counted when it came; this only shows it arriving.</summary>
    public void OnSuperLollipopWinCollect(Action? callback)
    {
        if (Widgets.SuperLollipopEntry is { } entry)
        {
            Routine.Start(PlaySuperLollipopCollectAnim(entry, callback));
        }
        else
        {
            callback?.Invoke();
        }
    }

    private static IEnumerator<Wait> PlayAdventureIslandCollectAnim(
        MainMenuAdventureIslandEntry entry, int anchors, Action? callback)
    {
        var island = Game.AdventureIslandService;
        // The label is set before the flight, so that it reads "+3" for three anchors from the
        // start.
        entry.CollectStarNumText.Text = string.Create(CultureInfo.InvariantCulture, $"{Gain}{anchors}");
        yield return Wait.For(CollectFlight.Arrive(entry));
        // This is read before LandAnchors, which may change it. While a box waits, IslandFill
        // already gives a full bar, so the anchors are booked without a tween and only the burst
        // is waited out.
        if (island.IsExistUnReceive)
        {
            island.LandAnchors(anchors);
            yield return Wait.Seconds(CollectFlight.BurstSeconds);
        }
        else
        {
            // The start is kept before booking, since LandAnchors may set off a redraw that puts
            // the bar at its new value, and the tween would then have nowhere to go.
            float from = entry.FillValue;
            island.LandAnchors(anchors);
            // IslandFill runs after booking here, so the service's count already holds the anchors
            // and none are added by hand. If a box is waiting by then, the target is 1.
            Tween.Value(from, IslandFill(island), IslandBarSeconds, value => entry.FillValue = value).SetTarget(entry);
            // The wait of 0.8 seconds outlasts the 0.5 second tween, so the full movement is seen
            // and the bar rests for 0.3 seconds before the callback.
            yield return Wait.Seconds(IslandLandedSeconds);
        }

        entry.CollectAnimGo.Active = false;
        callback?.Invoke();
    }

    private static IEnumerator<Wait> PlaySuperLollipopCollectAnim(MainMenuSuperLollipopEntry entry, Action? callback)
    {
        yield return Wait.For(CollectFlight.Arrive(entry));
        // The burst is waited out before its object is switched off, which would otherwise cut it
        // short.
        yield return Wait.Seconds(CollectFlight.BurstSeconds);
        entry.CollectAnimGo.Active = false;
        callback?.Invoke();
    }

    private static Entry LuckyDiveRow(MainMenuServiceEntry? widget)
    {
        var dive = Game.LuckyDiveService;
        var listeners = new ServiceListeners()
            .On(dive.ActivityStateChanged, SetLuckyDiveModelEntry)
            .On(dive.ActivityCountdownChanged, SetActivityTextAsCountDown);
        return new(widget?.mainButton, Game.UIManager.OpenLuckyDiveStartWindow, Show, listeners.RemoveAll);

        void Show()
        {
            // A dive that is not open gets a chance to start before the entry is drawn. The
            // listeners are not on yet, so whatever this changes reaches the widget through the
            // draw below.
            if (!dive.IsOpenActivity)
            {
                dive.InitialActivity();
            }

            listeners.AddAll();
            SetLuckyDiveModelEntry(dive);
        }

        void SetLuckyDiveModelEntry(LuckyDiveService service)
        {
            widget?.Visible = service.IsOpenActivity;
            SetActivityTextAsCountDown(service);
        }

        void SetActivityTextAsCountDown(LuckyDiveService service)
        {
            // A closed dive keeps its last text, as the entry is hidden by then.
            if (widget is not null && service.IsOpenActivity)
            {
                widget.MainTextStr = CountdownOr(service.ActivityCountdown, Texts.DiveTitle);
            }
        }
    }

    private static Entry AdventureIslandRow(MainMenuAdventureIslandEntry? widget)
    {
        var island = Game.AdventureIslandService;
        var listeners = new ServiceListeners()
            .On(island.ActivityStateChanged, SetAdventureIslandModelEntry)
            .On(island.ActivityCountdownChanged, SetAdventureIslandCountDown);
        return new(
            widget?.mainButton, () => Game.UIManager.OpenAdventureIslandWindow(null), Show, listeners.RemoveAll);

        void Show()
        {
            listeners.AddAll();
            SetAdventureIslandModelEntry(island);
            SetAdventureIslandCountDown(island);
        }

        void SetAdventureIslandModelEntry(AdventureIslandService service)
        {
            if (widget is null)
            {
                return;
            }

            // A fully collected island hides its entry even while the activity is open.
            widget.Visible = service.IsOpenActivity && !service.IsCollectFullFinish;
            if (widget.Visible)
            {
                widget.FillValue = IslandFill(service);
                SetAdventureIslandCountDown(service);
            }
        }

        void SetAdventureIslandCountDown(AdventureIslandService service)
        {
            if (widget is not null && service.IsOpenActivity)
            {
                widget.MainTextStr = CountdownOr(service.ActivityCountdown, Texts.DiveTitle);
            }
        }
    }

    /// <summary>Full while a reached box waits; else the part of the current box's anchors collected.</summary>
    private static float IslandFill(AdventureIslandService service)
    {
        // The collected count runs across the boxes, so the targets of the earlier ones are taken
        // off first. With targets 5, 10 and 20, index 1 and 8 collected, the bar is (8 - 5) / 10 =
        // 0.3.
        int[] targets = service.CurrentTargetNums;
        int index = service.CurrentGetRewardIndex;
        // The index is checked against the length before it is used, so being past the last box
        // gives a full bar and not an exception. A target of 0 or less is also full, which keeps
        // the division below from a zero divisor.
        if (service.IsExistUnReceive || index >= targets.Length || targets[index] <= 0)
        {
            return 1;
        }

        return (service.CurrentCollectionTargetNum - targets.Take(index).Sum()) / (float)targets[index];
    }

    private static Entry SuperLollipopRow(MainMenuSuperLollipopEntry? widget)
    {
        var lollipop = Game.SuperLollipopService;
        return new(widget?.mainButton, () => Game.UIManager.OpenSuperLollipopWindow(null), Show, Hide);

        void Show()
        {
            lollipop.ActivityDataChange.AddListener(SetSuperLollipopEntry);
            SetSuperLollipopEntry(lollipop);
        }

        // This makes a second delegate to the same local function over the same captured
        // variables; it equals the one Show added, so the removal finds it.
        void Hide() => lollipop.ActivityDataChange.RemoveListener(SetSuperLollipopEntry);

        // One event drives the whole entry, which shows progress as a count where the other events
        // show time left.
        void SetSuperLollipopEntry(SuperLollipopService service)
        {
            if (widget is null)
            {
                return;
            }

            widget.Visible = service.IsOpenActivity;
            if (widget.Visible)
            {
                (widget.Enable, widget.FillValue) = (service.Enable, service.CollectionTargetRate);
                widget.MainTextStr = string.Create(
                    CultureInfo.InvariantCulture, $"{service.Progress}/{ZoduzOdivConst.SupperLollipopProgress}");
            }
        }
    }
}
