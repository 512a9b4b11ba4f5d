namespace Mellowpop.Board.Runtime;

// Special pieces that the client hands over: they wait here until the board has room for them.
partial class EliminateManager
{
    // Only the parity of these draws counts.
    private const int PrePropLineDraws = 10;
    private const int VideoPropLineDraws = 100;

    /// <summary>Replaces the pieces waiting to be placed when the board first rests.</summary>
    /// <param name="watched">A video was watched, which adds a random gift.</param>
    public void SetPreProps(
        PrePropType[]? preProps, bool watched, ActivityPropSendShowStyle activityPropSendStyle,
        PrePropType[]? activityProps)
    {
        ClearPendingProps();
        if (activityPropSendStyle != ActivityPropSendShowStyle.None && activityProps is { Length: > 0 })
        {
            activityPropSendShowStyle = activityPropSendStyle;
            activitySendProps = PrePropTypeToItemType(activityProps);
            preSendPropCount = activityProps.Length;
        }

        preSendProps = EliminateReact.SortPrePropTypes(
            [.. PrePropTypeToItemType(preProps ?? []), .. watched ? DrawVideoGift() : []]);
        preSendPropCount += preSendProps.Count;
    }

    /// <summary>Tried on idle frames. True when the waiting pieces are on their way.</summary>
    public bool SetPreProps(bool shouldDelay)
    {
        if (preSendPropCount == 0 || ShouldTutoral()
            || rules.GetCanGenerateGrids(preSendPropCount) is not { } candidates
            || GetCurrentGrids() is not { } grids || candidates.Length < preSendPropCount)
        {
            return false;
        }

        var cells = new GiftCells(candidates, grids);
        if (activityPropSendShowStyle != ActivityPropSendShowStyle.None)
        {
            enableInteraction = false;
            reactions.ActivitySendProp(
                activityPropSendShowStyle, [.. activitySendProps], [.. activitySendProps.Select(cells.Take)],
                preSendProps.Count);
        }

        StartRoutine(reactions.SetPreProps(cells.TakeMixed(preSendProps), [.. preSendProps], silence: false));
        ClearPendingProps();
        return true;
    }

    public void BasketPropToGrid(EliminateGrid? missleGrid, EliminateGrid? bombGrid, EliminateGrid? exchangeGrid)
    {
        (EliminateGrid? Cell, EliminateItemType Kind)[] basket =
        [
            (missleGrid, EliminateItemType.Missle), (bombGrid, EliminateItemType.Bomb),
            (exchangeGrid, EliminateItemType.Exchange),
        ];
        var given = Array.FindAll(basket, gift => gift.Cell is not null);
        StartRoutine(reactions.SetPreProps(
            [.. given.Select(gift => gift.Cell!)], [.. given.Select(gift => gift.Kind)], silence: true));
    }

    /// <summary>A special piece made late in the level is the client's cue to offer boosters for a video.</summary>
    public void TryOpenVideoPropChest(EliminateGrid syntheticGrid)
    {
        if (gamingUI?.interactionCountDown < openVideoPropChestInteractionCountDown && !isWin)
        {
            OpenVideoPropChest?.Invoke(baseCamera.WorldToScreen(syntheticGrid.Node.Position));
        }
    }

    public void VideoPropToGrid(PrePropType[] videoPropTypes, Vector2 startScreenPosition)
    {
        var pieces = PrePropTypeToItemType(videoPropTypes, VideoPropLineDraws);
        if (rules?.GetCanGenerateGrids(pieces.Count) is { } candidates)
        {
            reactions?.VideoPropToGrid(candidates, [.. pieces], startScreenPosition);
        }
    }

    private static List<EliminateItemType> PrePropTypeToItemType(
        PrePropType[] preProps, int lineDraws = PrePropLineDraws) =>
    [
        .. preProps.Select(booster => booster switch
        {
            PrePropType.Bomb => EliminateItemType.Bomb,
            PrePropType.Line when Chance.Rules.Range(0, lineDraws) % 2 == 0 => EliminateItemType.Vertical,
            PrePropType.Line => EliminateItemType.Horizon,
            PrePropType.Missle => EliminateItemType.Missle,
            PrePropType.Exchange => EliminateItemType.Exchange,
            _ => EliminateItemType.None,
        }).Where(kind => kind != EliminateItemType.None),
    ];

    /// <summary>About a third each: two bombs, a missile with a line piece, or a colour ball.</summary>
    private static EliminateItemType[] DrawVideoGift() => Chance.Rules.Range(1, 90) switch
    {
        <= 30 => [EliminateItemType.Bomb, EliminateItemType.Bomb],
        <= 60 and var draw =>
            [EliminateItemType.Missle, draw % 2 == 1 ? EliminateItemType.Vertical : EliminateItemType.Horizon],
        _ => [EliminateItemType.Exchange],
    };

    private void ClearPendingProps()
    {
        preSendProps = [];
        activitySendProps = [];
        preSendPropCount = 0;
        activityPropSendShowStyle = ActivityPropSendShowStyle.None;
    }
}
