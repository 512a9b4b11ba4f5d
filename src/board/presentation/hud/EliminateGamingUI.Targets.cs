namespace Mellowpop.Board.Presentation;

partial class EliminateGamingUI
{
    private const string TargetDoneEffect = EliminateConstant.PARTICLE_UI_TARGET_COLLECT_DONE;

    public Label[] targetNameTexts = [];
    public Node targetRootGO = null!;

    /// <summary>The slots for a level of one to four goals, each with the children "ok", "number" and "hook".</summary>
    public Node[] oneTargets = [];
    public Node[] twoTargets = [];
    public Node[] threeTargets = [];
    public Node[] fourTargets = [];

    public Node targetPanelNornmal = null!;
    public Node targetPanelHard = null!;
    public Node targetPanelSuperHard = null!;

    private const string GoalPresentState = "present";

    // The goals beat once the pieces have mostly dropped in and the panels have slid into place.
    private const float GoalsPresentDelay = 0.65f;
    private const float GoalsPresentGap = 0.12f;

    private TargetSlot[] targets = [];
    private bool hasTargetList;
    private bool existCoinTarget;

    /// <summary>The merged kind of each goal, in the level's order.</summary>
    public EliminateItemType[] targetItemType { get; private set; } = [];

    /// <summary>The sum of the goals' counts at the start.</summary>
    public int targetTotalCount { get; private set; }

    public EliminateItemType[] GetTargetItemTypes() => targetItemType;

    public int TargetTotalCount() => targetTotalCount;

    public int TargetCurrentCount() => targets.Sum(slot => slot.Count - slot.InFlight);

    public bool ExistCoinTarget() => existCoinTarget;

    /// <summary>Whether the kind counts for a goal that is still open. Coins are never done.</summary>
    public bool IsTarget(EliminateItemType itemType)
    {
        var kind = MergeNoNecessaryType(itemType);
        foreach (var slot in targets)
        {
            if (slot.Kind == kind && (slot.Count > 0 || kind == EliminateItemType.Coin))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How many of a kind are still needed, with or without those that are already flying.</summary>
    public int TargetCount(EliminateItemType itemType, bool includePreCount) =>
        FirstSlot(itemType) is { } slot ? slot.Count - (includePreCount ? 0 : slot.InFlight) : 0;

    /// <summary>Where an item of this kind flies to, in the board's world. False when it is no goal.</summary>
    public bool GetTargetInfo(EliminateItemType itemType, out Vector2 position, out Vector2 scale, out float angle)
    {
        var slot = FirstSlot(itemType);
        (position, scale, angle) = (slot is null ? Vector2.Zero : InBoardSpace(slot.Root), Vector2.One, 0);
        return slot is not null;
    }

    public void GetTargetCurrentInfo(out Node[] targetIcons, out int[] targetCounts)
    {
        targetIcons = Array.ConvertAll(targets, slot => slot.Icon);
        targetCounts = Array.ConvertAll(targets, slot => slot.Count);
    }

    public void HideUI() => targetRootGO.Active = false;

    /// <param name="itemType">The kind that counts.</param>
    /// <param name="count">The change: -1 for one item collected, or one no longer in flight.</param>
    /// <param name="isPreFresh">Changes the number of items in flight instead of the number needed.</param>
    public void FreshTarget(EliminateItemType itemType, int count, bool isPreFresh)
    {
        if (manager.isWinBonusTimeEnd)
        {
            return;
        }

        var kind = MergeNoNecessaryType(itemType);
        if (isPreFresh)
        {
            if (kind != EliminateItemType.Coin)
            {
                FirstSlot(kind)?.InFlight += count;
            }

            return;
        }

        foreach (var slot in targets)
        {
            if (slot.Kind == kind)
            {
                Count(slot, count);
            }
        }
    }

    /// <summary>Each goal beats in turn as the board comes in, so that the eye finds what the level asks for.</summary>
    public void PresentGoals() => StartRoutine(PresentingGoals());

    private IEnumerator<Wait> PresentingGoals()
    {
        yield return Wait.Seconds(GoalsPresentDelay);
        foreach (var slot in targets)
        {
            if (slot.Root.Active)
            {
                EliminateAnimator.Play(slot.Root.Get<Animator>(), GoalPresentState);
                yield return Wait.Seconds(GoalsPresentGap);
            }
        }
    }

    private static void HeartBeat(Node part)
    {
        if (part.Active)
        {
            EliminateAnimator.Play(part.Get<Animator>(), "heart_beat");
        }
    }

    private void InitialTargets(EliminateTargetData[]? targetData)
    {
        ShowText(targetNameTexts, BoardTexts.Goals);
        if (targetData is null)
        {
            return;
        }

        var layout = targetData.Length switch { 1 => oneTargets, 2 => twoTargets, 3 => threeTargets, _ => fourTargets };
        var surplus = targetData.Skip(layout.Length).Select(_ => layout[0].Clone(layout[0].Parent));
        targets = [.. targetData.Zip([.. layout, .. surplus], NewSlot)];

        // The panel has room for four goals. Any further one counts, unseen.
        for (var i = 0; i < targets.Length; i++)
        {
            targets[i].Root.Active = i < layout.Length;
        }

        hasTargetList = true;
        targetItemType = Array.ConvertAll(targets, slot => slot.Kind);
        targetTotalCount = targets.Sum(slot => slot.Count);
        existCoinTarget = targetItemType.Contains(EliminateItemType.Coin);
        ShowByDifficulty(targetPanelNornmal, targetPanelHard, targetPanelSuperHard);
    }

    private TargetSlot NewSlot(EliminateTargetData goal, Node root)
    {
        var slot = new TargetSlot(root, MergeNoNecessaryType(goal.targetType), goal.Count);
        manager.GetTargetInstance(goal.targetType, slot.ShowIcon);
        return slot;
    }

    private void ShowText(Label[] labels, int languageId)
    {
        foreach (var label in labels)
        {
            label.Text = manager.GetLocalizationTextByID(languageId);
        }
    }

    private TargetSlot? FirstSlot(EliminateItemType itemType) =>
        Array.IndexOf(targetItemType, MergeNoNecessaryType(itemType)) is >= 0 and var index ? targets[index] : null;

    private void Count(TargetSlot slot, int change)
    {
        if (slot.Kind == EliminateItemType.Coin)
        {
            slot.Count -= change;
            ShowCollected(slot);
            BonusCount = slot.Count;
            return;
        }

        slot.Count = Math.Max(slot.Count + change, 0);
        if (slot.Count > 0)
        {
            ShowCollected(slot);

            // A spreading obstacle can reopen its own goal.
            slot.IsTicked = false;
        }
        else if (!slot.IsTicked)
        {
            slot.IsTicked = true;
            manager.OnTargetCollectDone(slot.Kind);
            PlaySound(EliminateSoundType.TargetCollectDone, slot.Hook.Position);
            manager.ShowBaseParticle(TargetDoneEffect, InBoardSpace(slot.Tick));
        }
    }

    private void ShowCollected(TargetSlot slot)
    {
        var sound = slot.Kind switch
        {
            EliminateItemType.PiggyBank => EliminateSoundType.PiggyBankCollect,
            EliminateItemType.Coin => EliminateSoundType.CoinCollect,
            _ => EliminateSoundType.HeartBeat,
        };
        PlaySound(sound, slot.Hook.Position);
        HeartBeat(slot.Root);
    }

    private bool AreTargetsMet(bool countInFlight)
    {
        foreach (var slot in targets)
        {
            if (slot.Count > (countInFlight ? slot.InFlight : 0))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A coin level is won when its moves are used up, and pays what was collected.</summary>
    private bool SettleCoins()
    {
        if (interactionCountDown > 0)
        {
            return false;
        }

        BonusCount = TargetCount(EliminateItemType.Coin, includePreCount: true);
        return true;
    }

    private void TargetCountTextChanging()
    {
        foreach (var slot in targets)
        {
            slot.RollText();
        }
    }
}
