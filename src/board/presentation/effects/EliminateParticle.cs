namespace Mellowpop.Board.Presentation;

/// <summary>
/// Runs a pooled effect and hands it back when it is over: when its particles have finished, both of its halves have
/// passed their limits, or its clip says so. A field that the template leaves empty turns its feature off.
/// </summary>
internal sealed partial class EliminateParticle : Component
{
    private const float NoLimit = -1;

    public ParticleEmitter? particle;
    public ParticleEmitter? oppositeParticle;

    /// <summary>The two moving halves of a line effect, and where each starts.</summary>
    public Node? forwardTransform;
    public Node? forwardOriginPosition;
    public Node? oppositeTransform;
    public Node? oppositeOriginPosition;

    public Skeleton? skeletonAnimator;
    public int[] skeletonPlayClips = [];

    /// <summary>Seconds before the effect's skeleton, or that of the special piece that it brings, plays.</summary>
    public float skeletonDelay = -1;

    public Animator? animator;
    public string playState = "";
    public Node? uiPropMoveHook;

    // Set only while the effect is shown.
    private EliminateManager? manager;
    private Node? hook;
    private float distance = NoLimit;
    private float oppositeDistance = NoLimit;
    private float skeletonCurrentDelay;
    private bool skeletonPlayed;
    private float propBornShowDelay = -1;
    private Skeleton? propBornShowSkeleton;

    public void SetManager(EliminateManager manager)
    {
        this.manager = manager;
        skeletonCurrentDelay = skeletonDelay;
    }

    /// <summary>Makes the effect follow a node.</summary>
    public void SetHook(Node? hook) => this.hook = hook;

    /// <summary>How far, in world units, each half may travel; -1 for no limit.</summary>
    public void SetDistance(float distance, float oppositeDistance) =>
        (this.distance, this.oppositeDistance) = (distance, oppositeDistance);

    public void PlayAnimation() => EliminateAnimator.Play(animator, playState);

    public Node? GetPropMoveHook() => uiPropMoveHook;

    /// <summary>Has a special piece that was just made play this effect's clips on its own skeleton.</summary>
    public void SetPropBornShow(EliminateItem propItem)
    {
        var show = propItem.Node.Find("wave/show");
        var look = propItem.GetItemType() switch
        {
            EliminateItemType.Exchange when manager is { isSuperExchangeMode: true } =>
                show?.Find("exchange_super") ?? show?.Find("exchange"),
            var kind when kind.IsSpecial() => show?.Find(kind.ToString().ToLowerInvariant()),
            _ => null,
        };
        if (look is not null)
        {
            (propBornShowDelay, propBornShowSkeleton) = (skeletonDelay, look.Get<Skeleton>());
        }
    }

    /// <summary>Makes this showing differ from the last. Emitters that shared a seed still share one.</summary>
    public void ResetRandomSeed()
    {
        const int SeedLimit = 10000;

        // Each seed that the emitters held draws a new one, in the order in which the emitters first show it. Taken
        // with every showing of an effect, so without a lookup.
        var emitters = Node.GetAllInChildren<ParticleEmitter>(includeInactive: true);
        Span<int> oldSeeds = stackalloc int[emitters.Count];
        Span<int> newSeeds = stackalloc int[emitters.Count];
        var groups = 0;
        foreach (var emitter in emitters)
        {
            emitter.Stop();
            if (emitter.AutoSeed)
            {
                continue;
            }

            var group = oldSeeds[..groups].IndexOf(emitter.Seed);
            if (group < 0)
            {
                (group, oldSeeds[groups], newSeeds[groups]) = (groups, emitter.Seed, Chance.Looks.Range(1, SeedLimit));
                groups++;
            }

            emitter.Seed = newSeeds[group];
        }
    }

    /// <summary>A clip event.</summary>
    public void OnAnimationDone() => ReleaseParticle();

    /// <summary>Returns the effect to its pool, whole again for the next showing.</summary>
    public void ReleaseParticle()
    {
        if (manager is null)
        {
            return;
        }

        manager.ReleaseEffect(Node);
        (manager, hook, skeletonPlayed) = (null, null, false);
        SetDistance(NoLimit, NoLimit);
        ReadOnlySpan<Node?> parts = [particle?.Node, oppositeParticle?.Node, forwardTransform, oppositeTransform];
        foreach (var part in parts)
        {
            if (part != Node)
            {
                part?.Active = true;
            }
        }

        skeletonAnimator?.Node.Active = false;
    }

    protected override void OnEnabled() => IPlayTester.Running?.ParticleSet(Node);

    protected override void OnUpdate()
    {
        if (hook.IsAlive())
        {
            Node.Position = hook.Position;
        }

        if (manager is not null && IsOver())
        {
            ReleaseParticle();
            return;
        }

        PlaySkeletonWhenDue();
        PlayBornPieceWhenDue();
    }

    /// <summary>Hides a half that has travelled beyond its limit, and says whether it did.</summary>
    private static bool HideIfBeyond(Node? half, Node? origin, float limit)
    {
        if (limit <= NoLimit / 2 || half is not { Active: true } || origin is null
            || Vector2.Distance(origin.Position, half.Position) <= limit)
        {
            return false;
        }

        half.Active = false;
        return true;
    }

    private bool IsOver()
    {
        if (particle is { IsPlaying: false } && oppositeParticle is not { IsPlaying: true })
        {
            return true;
        }

        var hasHiddenHalf = HideIfBeyond(forwardTransform, forwardOriginPosition, distance)
            | HideIfBeyond(oppositeTransform, oppositeOriginPosition, oppositeDistance);
        return hasHiddenHalf && forwardTransform is not { Active: true } && oppositeTransform is not { Active: true };
    }

    private void PlaySkeletonWhenDue()
    {
        if (Time.HasLeft(skeletonCurrentDelay))
        {
            skeletonCurrentDelay -= Time.Delta;
        }
        else if (!skeletonPlayed)
        {
            skeletonPlayed = true;
            skeletonAnimator.ShowChain(skeletonPlayClips);
        }
    }

    private void PlayBornPieceWhenDue()
    {
        propBornShowDelay -= Time.Delta;
        if (!Time.HasLeft(propBornShowDelay) && propBornShowSkeleton is not null)
        {
            propBornShowSkeleton.PlayChain(skeletonPlayClips, position => position == skeletonPlayClips.Length - 1);
            propBornShowSkeleton = null;
        }
    }
}
