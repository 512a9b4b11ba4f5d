namespace Mellowpop.Client.Home;

// The entries of the dive, the island and the lollipop bonus, which show only beyond their start levels, and the key
// hunt, which has none.
public sealed partial class MainMenuCenterViewModel
{
    /// <summary>The key hunt's flight has nothing to show.</summary>
    public void OnCollectKeyWinCollect(Action? callback) => callback?.Invoke();

    private static Entry LuckyDiveRow(MainMenuServiceEntry? widget)
    {
        var dive = Game.LuckyDiveService;
        return new(widget?.mainButton, Game.UIManager.OpenLuckyDiveStartWindow, Show, Hide);

        void Show()
        {
            if (!dive.IsOpenActivity)
            {
                dive.InitialActivity();
            }

            dive.ActivityStateChanged.AddListener(SetLuckyDiveModelEntry);
            dive.ActivityCountdownChanged.AddListener(SetActivityTextAsCountDown);
            SetLuckyDiveModelEntry(dive);
        }

        void Hide()
        {
            dive.ActivityStateChanged.RemoveListener(SetLuckyDiveModelEntry);
            dive.ActivityCountdownChanged.RemoveListener(SetActivityTextAsCountDown);
        }

        void SetLuckyDiveModelEntry(LuckyDiveService service)
        {
            widget?.Visible = service.IsOpenActivity;
            SetActivityTextAsCountDown(service);
        }

        void SetActivityTextAsCountDown(LuckyDiveService service)
        {
            if (widget is not null && service.IsOpenActivity)
            {
                widget.MainTextStr = CountdownOr(service.ActivityCountdown, Texts.DiveTitle);
            }
        }
    }

    private static Entry AdventureIslandRow(MainMenuAdventureIslandEntry? widget)
    {
        var island = Game.AdventureIslandService;
        return new(widget?.mainButton, () => Game.UIManager.OpenAdventureIslandWindow(null), Show, Hide);

        void Show()
        {
            island.ActivityStateChanged.AddListener(SetAdventureIslandModelEntry);
            island.ActivityCountdownChanged.AddListener(SetAdventureIslandCountDown);
            SetAdventureIslandModelEntry(island);
            SetAdventureIslandCountDown(island);
        }

        void Hide()
        {
            island.ActivityStateChanged.RemoveListener(SetAdventureIslandModelEntry);
            island.ActivityCountdownChanged.RemoveListener(SetAdventureIslandCountDown);
        }

        void SetAdventureIslandModelEntry(AdventureIslandService service)
        {
            if (widget is null)
            {
                return;
            }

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
        int[] targets = service.CurrentTargetNums;
        int index = service.CurrentGetRewardIndex;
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

        void Hide() => lollipop.ActivityDataChange.RemoveListener(SetSuperLollipopEntry);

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
