namespace Mellowpop.Client.Team;

/// <summary>The settings that a new team's form and the leader's editor change alike.</summary>
public static class TeamForm
{
    /// <summary>The step of the minimum level's buttons.</summary>
    public const int MinLevelStep = 50;

    public static int LowerMinLevel(int minLevel) => Math.Max(0, minLevel - MinLevelStep);

    /// <summary>No higher than the player could join at; the player's own level stays.</summary>
    public static int RaiseMinLevel(int minLevel, int playerLevel)
    {
        int raised = minLevel + MinLevelStep;
        return raised > playerLevel ? playerLevel - 1 : raised;
    }

    public static TradeUnionState Toggle(TradeUnionState state) =>
        state == TradeUnionState.Open ? TradeUnionState.Close : TradeUnionState.Open;

    public static string TypeText(TradeUnionState state) =>
        LanguageService.Current.GetLocalText(state == TradeUnionState.Open ? Texts.TeamOpen : Texts.TeamClosed);
}
