namespace Mellowpop.Board.Rules;

// What the reactions of special pieces and the boosters share: pooled effects, clearing a cell, waiting while busy.
partial class EliminateReact
{
    /// <summary>A pooled effect, still hidden.</summary>
    private Node TakeEffect(string name) => manager.GetEffect(name, false)
        ?? throw new InvalidOperationException($"There is no effect named \"{name}\".");

    /// <summary>A pooled effect that stays until it is released. It is placed first, so that no trail smears.</summary>
    private Node ShowEffect(string name, Vector2 position)
    {
        var effect = TakeEffect(name);
        effect.Position = position;
        effect.Active = true;
        return effect;
    }

    /// <summary>The same for an effect of the colour ball, which may have a second look for the super mode.</summary>
    private Node ShowBallEffect(string name, Vector2 position, string normalPart = "normal", string superPart = "super")
    {
        var effect = ShowEffect(name, position);
        if (effect.Find(superPart) is { } superLook)
        {
            superLook.Active = manager.isSuperExchangeMode;
            effect.Find(normalPart)?.Active = !manager.isSuperExchangeMode;
        }

        return effect;
    }

    /// <summary>Makes room for a gift: the piece counts as destroyed, and a special one goes off.</summary>
    private void ClearPieceForProp(EliminateItem piece, int reactionIndex)
    {
        List<FlyInfo> flights = [];
        DestroyOneItemDefinitely(piece, flights, true, reactionIndex);
        ForceDestroyOneItem(piece);
        LaunchTargetFlights(flights);
    }

    /// <summary>Waits, and keeps the board from counting as settled meanwhile.</summary>
    private IEnumerator<Wait> KeepFlying(float seconds)
    {
        for (; Time.HasLeft(seconds); seconds -= Time.Delta)
        {
            somethingFlying = true;
            yield return Wait.NextFrame;
        }
    }
}
