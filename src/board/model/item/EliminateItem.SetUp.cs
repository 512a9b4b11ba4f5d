/*
 * Makes an item ready for a cell: InitialItem clears what an earlier use left, takes the manager
 * and the rules, hangs the node under the cell's layer, and then finds the display parts and sets
 * up the kind. The order matters, because the skeleton, the fish bowl and the phonograph are
 * handed the manager or parent cell during their own set-up. Parts fetched with ??= and the
 * initialized flag let a repeated set-up reuse what is already there. OnDestroyed gives back the
 * animator and the goal listener.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Model;

// Making an item from the pool ready for a cell.
internal sealed partial class EliminateItem
{
    private const string LifeAnimatorName = "lifeChangeShow";
    private const string PiggyBankClosedName = "closed";

    private bool initialized;

    public void InitialItem(EliminateGrid parent)
    {
        ClearState();
        manager = parent.parentPage.manager;
        PrepareRules();
        sortingGroup ??= Node.Get<SortingGroup>();
        sortingOrders ??= [.. Node.GetAllInChildren<EliminateSortingOrder>(true)];

        Node.SetParent(parent.GetLayerRoot(layer));
        Node.ResetLocal();
        JustSetParentGrid(parent);
        // Lifts a cut that an interrupted passage through a spawner or portal may have left; it
        // works on sortingGroup, so that must be found first.
        CutTo(null);
        StartPath();

        FindLooks();
        // Needs showGO and spriteRenderer from FindLooks, and settles lifeIndex, which the three
        // calls after it turn into the visible look.
        SetUpKind();
        ChangeSkeletonAnimator(lifeIndex, shouldActive: false, isDying: false);
        ChangeLifeShowGO(lifeIndex, false);
        SetLifeDestroySprite();

        FindCharacters();
        foreach (var lifeShow in lifeShowGOs)
        {
            ListenTo(lifeShow);
        }

        initialized = true;
    }

    /// <summary>Moves the item's bookkeeping to a cell that takes it over without a new set-up.</summary>
    public void JustSetParentGrid(EliminateGrid parentGrid)
    {
        this.parentGrid = parentGrid;
        // The fish is told only the column, so a move within a column passes it the same value.
        fish?.ChangeGrid(parentGrid.wIndex);
    }

    /// <summary>
    /// Throws when "wave/show" is missing; the animator and the life-change child are optional. The
    /// wrapper is made once and bound again to the Animator found here.
    /// </summary>
    public void InitialAnimator()
    {
        showGO = RequirePart(waveTransform, "show");
        if (showGO.Get<Animator>() is { } showAnimator)
        {
            animator ??= new EliminateAnimator();
            animator.InitialAnimator(showAnimator);
            animator.SetLife(lifeIndex);
        }

        animator?.PlayDefaultIdle();
        if (showGO.Find(LifeAnimatorName) is { } lifeChange)
        {
            InitialLifeAnimator(lifeChange);
        }
    }

    /// <summary>
    /// Runs for the life-change child first and for "skeleton" second, so the second wins where
    /// both exist. A path that is not found leaves skeletonAnimator as it was.
    /// </summary>
    public void InitialSkeleton(string showChildPath)
    {
        if (showGO.Find(showChildPath) is { } child)
        {
            skeletonAnimator = child.Get<EliminateSkeleton>();
            skeletonAnimator?.InitialSkeleton(manager);
            skeletonAnimator?.InitializeFall();
        }
    }

    public void InitialPromptGlowRenderer()
    {
        if (showGO.Find("glow") is { } glow)
        {
            glow.Active = false;
            promptGlowRenderer = glow.Get<Sprite>();
        }
    }

    protected override void OnDestroyed()
    {
        animator?.ReleaseAnimator();
        manager?.RemoveTargetCollectDoneListener(OnTargetCollectDone);
    }

    private void FindLooks()
    {
        waveTransform = RequirePart(Node, "wave");
        ResetWaveTransform();
        InitialAnimator();
        InitialSkeleton("skeleton");
        InitialPromptGlowRenderer();
        ListenTo(showGO);
        spriteRenderer ??= showGO.Get<Sprite>();
        // Keeps an order that was already noted, so a later set-up does not replace it with a
        // changed one.
        originShowSortingOrder ??= spriteRenderer?.Order;
    }

    private void InitialLifeAnimator(Node lifeChange)
    {
        lifeAnimator = lifeChange.Get<Animator>();
        lifeAnimator?.Enabled = true;
        PlayState(lifeAnimator, IdleState);
        ListenTo(lifeChange);
        lifeAnimatorShow = lifeChange.Get<Sprite>();
        lifeChange.Get<EliminateFishBowl>()?.Initialize(parentGrid.hIndex, parentGrid.wIndex, lifeChange);
        // The path starts at showGO, not at lifeChange, hence the prefix.
        InitialSkeleton(LifeAnimatorName + "/skeleton");
    }

    /// <summary>The kinds that return early start in the life that their template gives.</summary>
    private void SetUpKind()
    {
        switch (itemType)
        {
            case Exchange:
                ShowColourBallLook();
                return;
            case Scallop or ScallopFold:
                diamondRingAnimator = ShowPart("diamond_ring").Get<Animator>();
                // Starting at the end of the state puts the ring straight into its open or closed
                // pose without playing the motion.
                PlayState(diamondRingAnimator, itemType == Scallop ? RingOpenState : RingCloseState, EndOfState);
                return;
            case Train:
                trainAnimator = trainHead?.Get<Animator>();
                return;
            case Popcorn or IronBoxPralo:
                WatchTargets();
                return;
            case WhackAMole:
                whackAMole = showGO.Require<EliminateWhackAMole>();
                whackAMole.ChangeLife(lifeIndex, null);
                return;
            case PiggyBank:
                WatchTargets();
                ShowPiggyBank(isOpen: true);
                break;
            case Icecream:
                TakeOverScoops();
                break;
        }

        // Lives count down to index 0: with totalLifeCount 3 the item starts at index 2, and its
        // number reads 3.
        LifeIndex = totalLifeCount - 1;
    }

    /// <summary>
    /// Shows exactly one of the two looks, and changes neither unless both exist.
    /// </summary>
    private void ShowColourBallLook()
    {
        if (showGO.Find("exchange") is { } normal && showGO.Find("exchange_super") is { } super)
        {
            super.Active = manager.isSuperExchangeMode;
            normal.Active = !manager.isSuperExchangeMode;
        }
    }

    private void ShowPiggyBank(bool isOpen)
    {
        ShowPart(PiggyBankClosedName).Active = !isOpen;
        ShowPart(LifeAnimatorName).Active = isOpen;
    }

    /// <summary>
    /// The flag turns true only at the end of InitialItem, so the first set-up subscribes and a
    /// repeated one does not add the listener again.
    /// </summary>
    private void WatchTargets()
    {
        if (!initialized)
        {
            manager.AddTargetCollectDoneListener(OnTargetCollectDone);
        }
    }

    private void FindCharacters()
    {
        if (showGO.Find("phonograph") is { } child)
        {
            phonograph = child.Get<EliminatePhonograph>();
            phonograph?.Initialize(manager, parentGrid);
        }

        panda = showGO.Get<EliminatePanda>();
        panda?.Initialize(this);
    }

    /// <summary>Has the clip events of that object relayed to this item.</summary>
    private void ListenTo(Node? look) => look?.Get<EliminateMessager>()?.SetItem(this);
}
