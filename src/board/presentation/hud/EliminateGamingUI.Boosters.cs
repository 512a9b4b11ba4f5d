using static Mellowpop.Board.Presentation.BoosterButton;

namespace Mellowpop.Board.Presentation;

partial class EliminateGamingUI
{
    public Node hammerGO = null!;
    public Node horizonGO = null!;
    public Node verticalGO = null!;
    public Node shuffleGO = null!;
    public Node propPanelNornmal = null!;
    public Node propPanelHard = null!;
    public Node propPanelSuperHard = null!;

    // By PropType.
    private Booster[] boosters = [];
    private PropType selectedProp = PropType.None;
    private bool isPropReacting;

    /// <summary>Whether a booster is selected, so that a touch on the board is meant for it.</summary>
    public bool IsFunctionButtonClicked() => selectedProp != PropType.None;

    /// <summary>Whether a booster is being applied.</summary>
    public bool IsPropReacting() => isPropReacting;

    public void OnHammerClicked() => OnPropClicked(PropType.Hammer);

    public void OnHorizonClicked() => OnPropClicked(PropType.Horizon);

    public void OnVerticalClicked() => OnPropClicked(PropType.Vertical);

    public void OnShuffleClicked() => OnPropClicked(PropType.Shuffle);

    /// <summary>Selects or deselects a booster, or asks the client to sell one.</summary>
    public void OnPropClicked(PropType propType)
    {
        if (isPropReacting || manager.IsRefreshing(false) || !manager.lastStateIsIdle)
        {
            return;
        }

        var booster = boosters[(int)propType];
        if (!enableInteraction || manager.isPageMove || manager.isWin || !booster.IsUsable)
        {
            ClearFunctionButtonState();
            return;
        }

        PlaySound(EliminateSoundType.ButtonClicked, booster.Button.Root.Position);
        if (!manager.IsInteractUIProp(propType) || manager.IsWin() || manager.IsLose() || manager.IsRefreshing(false))
        {
            return;
        }

        if (booster is { FreeSeconds: < 1, Count: < 1 } && !manager.ShouldTutoral())
        {
            manager.BuyProp(propType);
            return;
        }

        ToggleSelection(booster);
        manager.OnOneFunctionButtonClicked(propType);
        manager.ClearInteraction();
    }

    /// <summary>Deselects the boosters and hides the overlay's booster mask.</summary>
    public void ClearFunctionButtonState()
    {
        selectedProp = PropType.None;
        coverUI.HidePropMask();
    }

    public void SetUIPropUsable(bool enableHammer, bool enableHorizon, bool enableVertical, bool enableShuffle)
    {
        ReadOnlySpan<bool> usable = [enableHammer, enableHorizon, enableVertical, enableShuffle];
        foreach (var booster in boosters)
        {
            booster.IsUsable = usable[(int)booster.Type];
            ChangeUIPropLockState(booster);
        }
    }

    public void ChangePropCount(PropType propType, int count, int freeSeconds)
    {
        if (boosters.ElementAtOrDefault((int)propType) is { } booster)
        {
            (booster.Count, booster.FreeSeconds) = (count, freeSeconds);
            ChangePropCountShow(booster);
        }
    }

    public Vector2 GetPropScreenPosition(PropType propType) =>
        boosters.ElementAtOrDefault((int)propType) is { } booster
            ? uiCamera.WorldToScreen(booster.Button.Root.Position)
            : Vector2.Zero;

    /// <summary>In the last moves, points at the hammer or the cross when one use of it would win the level.</summary>
    public void CheckUIPropPromptState()
    {
        // A coin level is won by running out of moves, which the almost-won check would take for a need of nothing.
        var winning = UIPropType.None;
        var wouldWin = interactionCountDown is >= 1 and <= FewMoves
            && !IsFunctionButtonClicked()
            && !manager.isWin
            && !existCoinTarget
            && manager.ExistSomeReactionClearAllTarget(true, out winning);
        ShowPrompt(boosters[(int)PropType.Hammer], wouldWin && winning == UIPropType.Hammer);
        ShowPrompt(boosters[(int)PropType.Horizon], wouldWin && winning == UIPropType.Horizon);
    }

    private static void ShowPrompt(Booster booster, bool wouldWin) =>
        booster.Button.ShowPrompt(wouldWin && booster.IsUsable, booster.IsUsable);

    private void InitialUIProps(EliminateCoverUI coverUI)
    {
        this.coverUI = coverUI;
        coverUI.SetGamingUI(this);
        ShowByDifficulty(propPanelNornmal, propPanelHard, propPanelSuperHard);
        Node[] buttons = [hammerGO, horizonGO, verticalGO, shuffleGO];
        boosters = [.. buttons.Select((button, type) => new Booster((PropType)type, new BoosterButton(button)))];
        foreach (var booster in boosters)
        {
            DifficultyLooks.ShowChild(manager.levelDifficulty, booster.Button.Root, "background/");
            booster.Button.ShowFreeText(manager.GetLocalizationTextByID(BoardTexts.Free));
            booster.Button.Root.OnClick(() => OnPropClicked(booster.Type));
        }
    }

    private void ToggleSelection(Booster booster)
    {
        var isSelected = selectedProp != booster.Type;
        selectedProp = isSelected ? booster.Type : PropType.None;
        if (isSelected)
        {
            SettingPanelForceHide();
            CheckUIPropPromptState();
        }

        if (manager.ShouldTutoral())
        {
            return;
        }

        if (isSelected)
        {
            coverUI.ShowPropMask(manager, booster.Button, booster.Type);
        }
        else
        {
            coverUI.HidePropMask();
        }
    }

    private void ChangeUIPropLockState(Booster booster)
    {
        booster.Button.ShowLock(!booster.IsUsable);
        if (!booster.IsUsable)
        {
            booster.Button.ShowBadges(Badges.None);
            return;
        }

        var badges = Badges.Number;
        if (booster.HasFreeTime || booster.Count == 0)
        {
            badges |= booster.HasFreeTime ? Badges.Infinite : Badges.Add;
        }

        if (manager.TutoralExistUIProp(booster.Type))
        {
            badges |= Badges.Free;
        }

        booster.Button.ShowBadges(badges);
    }

    private void ChangePropCountShow(Booster booster)
    {
        if (!booster.IsUsable)
        {
            return;
        }

        var badge = booster switch
        {
            _ when manager.TutoralExistUIProp(booster.Type) => Badges.Free,
            { HasFreeTime: true } => Badges.Infinite,
            { Count: >= 1 } => Badges.Number,
            _ => Badges.Add,
        };
        booster.Button.ShowBadges(badge);
        if (badge == Badges.Number)
        {
            booster.Button.ShowNumber(booster.Count);
        }

        coverUI.UpdatePropShowState(booster.Type, booster.Button);
    }

    private void UpdatePropFreeSeconds()
    {
        foreach (var booster in boosters)
        {
            if (booster.HasFreeTime)
            {
                SpendFreeTime(booster);
            }
        }
    }

    private void SpendFreeTime(Booster booster)
    {
        var secondsBefore = (int)booster.FreeSeconds;
        booster.FreeSeconds -= Time.Delta;
        var seconds = (int)booster.FreeSeconds;
        if (!booster.HasFreeTime)
        {
            ChangePropCountShow(booster);
            ClearFunctionButtonState();
        }
        else if (seconds < secondsBefore)
        {
            var text = BoardTexts.FreeTime(seconds, manager.GetLocalizationTextByID);
            booster.Button.ShowFreeTime(text);
            coverUI.UpdatePropFreeTime(booster.Type, text);
        }
    }

    private sealed record Booster(PropType Type, BoosterButton Button)
    {
        /// <summary>How many are held, until the client says otherwise.</summary>
        public int Count { get; set; } = 5;

        /// <summary>Seconds of unlimited use left. As a float, days' worth would not feel one frame.</summary>
        public double FreeSeconds { get; set; }

        public bool IsUsable { get; set; } = true;

        public bool HasFreeTime => Time.HasLeft(FreeSeconds);
    }
}
