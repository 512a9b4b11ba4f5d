namespace Mellowpop.Board.Rules;

/// <summary>
/// Everything that happens to pieces after a move: swaps, matches, special pieces and obstacles. Made afresh for every
/// level. Its busy flags are heartbeats: whatever runs raises its flag every frame, and asking clears it.
/// </summary>
internal sealed partial class EliminateReact : Component
{
    private const int Rows = BoardCells.Rows;
    private const int Columns = BoardCells.Columns;
    private const int InitialFlySortingOrder = 2000;
    private const int FlySortingOrderStep = 5;

    private static readonly EliminateItemType[] matchTypes = EliminateRule.matchTypes;
    private static readonly HashSet<EliminateItemType> baseMatchItemTypeSet = [.. matchTypes[..^1]];

    // The bonus time.
    private readonly List<EliminateItem> interactionPropList = [];
    private bool isWinPropReact;

    private EliminateManager manager = null!;
    private bool somethingFlying;
    private bool lastSomethingFlying;
    private bool switching;
    private bool somethingSynthetic;
    private bool isRefreshing;
    private bool isReactionForDynamicStrategy;
    private bool isReactionForDynamicStrategyLastState;
    private int flySortingOrder;
    private int reactionCount;

    public EliminateReact InitialReact(EliminateManager manager)
    {
        this.manager = manager;
        flySortingOrder = InitialFlySortingOrder;
        return this;
    }

    public bool IsSomethingFlying() => lastSomethingFlying = Flag.Take(ref somethingFlying);

    /// <summary>True on the frame after the last flight stopped. Clears nothing.</summary>
    public bool IsLastSomethingFlyingAndCurrentNoFly() => lastSomethingFlying && !somethingFlying;

    public bool IsSwitching() => Flag.Take(ref switching);

    public bool IsSomthetingSynthetic() => Flag.Take(ref somethingSynthetic);

    /// <summary>True on the first quiet poll after one that saw a move's reactions start.</summary>
    public bool IsReactingEnd()
    {
        var wasReacting = isReactionForDynamicStrategyLastState;
        isReactionForDynamicStrategyLastState = Flag.Take(ref isReactionForDynamicStrategy);
        return wasReacting && !isReactionForDynamicStrategyLastState;
    }

    /// <summary>A new reaction index. An item takes at most one hit for each index.</summary>
    public int ReactionCount() =>
        reactionCount = reactionCount < EliminateConstant.REACTION_MAX_COUNT ? reactionCount + 1 : 0;

    /// <summary>A drawing order below that of the flight before.</summary>
    public int GetFlySortingOrder() => flySortingOrder = flySortingOrder < EliminateConstant.FLY_SORTING_ORDER_BASE
        ? 2 * EliminateConstant.FLY_SORTING_ORDER_BASE
        : flySortingOrder - FlySortingOrderStep;

    /// <summary>Plays a pooled one-shot effect. The empty name shows nothing.</summary>
    public EliminateParticle? ShowBaseParticle(
        string effectResName, Vector2 pos, Node? hook = null, float distance = -1, float oppositeDistance = -1,
        int syntheticCount = -1, EliminateItemType syntheticType = EliminateItemType.None, bool rightNowPlay = false,
        bool showAdditional = false, int lifeIndex = -1)
    {
        if (effectResName.Length == 0 || manager.GetEffect(effectResName, false) is not { } effect)
        {
            return null;
        }

        var particle = effect.Require<EliminateParticle>();
        effect.Position = pos;
        particle.SetRightNowOrDelay(rightNowPlay);
        particle.ShowAdditional(showAdditional);
        if (lifeIndex >= 0)
        {
            particle.SetLife(lifeIndex);
        }

        effect.Active = true;
        particle.SetManager(manager);
        if (hook is not null)
        {
            particle.SetHook(hook);
        }

        particle.SetDistance(distance, oppositeDistance);
        if (syntheticCount > 0 && syntheticType != EliminateItemType.None)
        {
            particle.SetPop(syntheticCount, syntheticType);
        }

        particle.PlayAnimation();
        return particle;
    }

    public IEnumerator<Wait> DelayShowBaseParticle(
        string effectResName, Vector2 pos, Node? hook, float distance, float oppositeDistance, int syntheticCount,
        float delay)
    {
        yield return Wait.Seconds(delay);
        ShowBaseParticle(effectResName, pos, hook, distance, oppositeDistance, syntheticCount);
    }
}
