namespace Mellowpop.Standins.Server.Teams;

/// <summary>Who leads a team after its leader has gone: an admin, if there is one, chosen by this order.</summary>
public enum LeaderSuccession
{
    /// <summary>The member who joined first.</summary>
    LongestServing,

    /// <summary>The member at the highest level; of equals, the one who joined first.</summary>
    HighestLevel,
}
