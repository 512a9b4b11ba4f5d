namespace Mellowpop.Board.Model;

// A stripe is a head with a line of segments. Every hit is a bite, which eats one segment from the far end.
internal sealed partial class EliminateItem
{
    private const float BiteTime = 0.6666f;

    /// <summary>A bite lasts whole frames, and so a little longer than its time.</summary>
    private const float BiteHoldMargin = 0.1f;

    /// <summary>The listener in the head's cell, and then those of the segments.</summary>
    public EliminateItem?[] praloStripeListeners = [];

    /// <summary>The segments left.</summary>
    private int praloStripeLength = 1;

    /// <summary>The bites not yet eaten.</summary>
    private int praloStripeDestroyCount;

    private Animator? praloStripeAnimator;
    private Skeleton? praloStripeSoftCyanRabbitSkeleton;
    private Skeleton? praloStripeSoftCyanRabbitHandSkeleton;
    private Routine? praloStripeCoroutine;

    public EliminateItem?[] GetPraloStripeListeners() => praloStripeListeners;

    public void SetPraloStripe(
        EliminateItemData praloStripeData,
        EliminateGrid?[,] grids,
        EliminateManager manager,
        EliminateItemType listenerType)
    {
        praloStripeDestroyCount = 0;
        praloStripeLength = Math.Max(praloStripeData.lifeCount, 0);
        var stripe = ShowPart("pralo_stripe");
        praloStripeAnimator = stripe.Get<Animator>();
        EliminateAnimator.Hold(praloStripeAnimator, $"idle{praloStripeLength + 1}");

        var (stepH, stepW) = itemType.StripeDirection().Step();
        praloStripeListeners =
        [
            .. Enumerable.Range(0, praloStripeLength + 1)
                .Select(i => grids.At(parentGrid.hIndex + i * stepH, parentGrid.wIndex + i * stepW))
                .TakeWhile(cell => cell is not null)
                .Select(cell => PlaceListener(listenerType, cell!)),
        ];
        praloStripeLength = praloStripeListeners.Length - 1;
        UpdatePraloStripeListenerGrids();
        praloStripeSoftCyanRabbitSkeleton = stripe.Find("head/rabbit")?.Get<Skeleton>();
        praloStripeSoftCyanRabbitHandSkeleton = stripe.Find("head/rabbit_hand")?.Get<Skeleton>();
    }

    public void UpdatePraloStripeListenerGrids() => listenerGrids =
    [
        .. praloStripeListeners.Where(listener => listener is { IsStanding: true })
            .Select(listener => listener!.parentGrid),
    ];

    /// <summary>Eats the pending bites, also those that come meanwhile, and the head once no segment is left.</summary>
    public IEnumerator<Wait> PraloStripeDestroying(bool isHard)
    {
        LoopRabbit("eat");
        while (praloStripeDestroyCount >= 1 && praloStripeLength >= 1)
        {
            ShowBite(isHard);
            HoldVerdictIfDoomed();
            yield return Wait.Seconds(BiteTime / 2);
            EatStripeEnd();
            yield return Wait.Seconds(BiteTime / 2);
            praloStripeDestroyCount--;
        }

        LoopRabbit(IdleState);
        if (praloStripeLength == 0)
        {
            FinishStripe(isHard);
        }
    }

    private void BiteStripe()
    {
        praloStripeDestroyCount++;
        HoldVerdictIfDoomed();
        if (praloStripeCoroutine is not { IsRunning: true })
        {
            praloStripeCoroutine = StartRoutine(PraloStripeDestroying(itemType.IsHardStripeHead()));
        }
    }

    /// <summary>
    /// A level must not be lost on its last move while the pending bites are about to finish a goal. Nothing is judged
    /// while a cell is locked against falls, and nothing could fall into the head's cell anyway.
    /// </summary>
    private void HoldVerdictIfDoomed()
    {
        if (praloStripeDestroyCount >= praloStripeLength)
        {
            parentGrid.FallLockCountDown(BiteTime + BiteHoldMargin);
        }
    }

    private void LoopRabbit(string clip)
    {
        praloStripeSoftCyanRabbitSkeleton?.SetClip(0, clip, true);
        praloStripeSoftCyanRabbitHandSkeleton?.SetClip(0, clip, true);
    }

    private void ShowBite(bool isHard)
    {
        PlayState(praloStripeAnimator, $"move{praloStripeLength + 1}");
        if (isHard)
        {
            ShowParticle(EliminateConstant.PARTICLE_PRALO_STRIPE_HARD, (int)itemType.StripeDirection());
            PlaySound(EliminateSoundType.PraloStripeHard);
        }
        else
        {
            ShowEffect(EliminateConstant.PARTICLE_PRALO_STRIPE_SOFT, EliminateSoundType.PraloStripeSoft);
        }
    }

    private void EatStripeEnd()
    {
        if (praloStripeListeners[praloStripeLength] is { IsStanding: true } end)
        {
            end.ForceDestroy(NoReaction, NoDelay);
            praloStripeListeners[praloStripeLength] = null;
            UpdatePraloStripeListenerGrids();
            praloStripeLength--;
        }
    }

    private void FinishStripe(bool isHard)
    {
        EatStripeEnd();
        dying = true;
        if (isHard)
        {
            manager.FreshTarget(EliminateItemType.PraloStripeHard, -1, false);
            ShowEffect(EliminateConstant.PARTICLE_PRALO_STRIPE_HARD_HEAD, EliminateSoundType.PraloStripeHardHead);
        }
        else
        {
            manager.TargetFlyReaction(this, EliminateItemType.PraloStripeSoft);
            ShowEffect(EliminateConstant.PARTICLE_PRALO_STRIPE_SOFT_HEAD, EliminateSoundType.PraloStripeSoftHead);
        }

        DestroyItem(false);
    }
}
