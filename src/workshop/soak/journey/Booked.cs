namespace Mellowpop.Workshop.Soak;

/// <summary>What the player holds of each thing after its last change, as the changes told it.</summary>
internal sealed class Booked(Trial trial)
{
    private readonly Dictionary<KnapsackItemType, int> held = [];

    /// <summary>From now on, in the running game.</summary>
    public void Listen()
    {
        EventManager.AddEvent<KnapsackItemChangeData>(MatchEventConst.GameCoinChangeEvent, OnChange);
        EventManager.AddEvent<KnapsackItemType, KnapsackItemChangeData>(
            MatchEventConst.GamePropChangeEvent, (_, change) => OnChange(change));
    }

    /// <summary>The game holds what was booked.</summary>
    public void RequireIn(GameStart game, string when)
    {
        foreach (var (kind, count) in held)
        {
            int found = game.KnapsackItemMgr.GetPropCountByItemType(kind);
            Trial.Require(
                found == count, $"{when} the player holds {found} of {kind}, where the changes came to {count}.");
        }
    }

    private void OnChange(KnapsackItemChangeData change)
    {
        held[Enum.Parse<KnapsackItemType>(change.resource_id)] = change.change_after;
        if (change.change_after > change.change_before)
        {
            trial.Count($"Journey paid: {change.change_reason}");
        }
    }
}
