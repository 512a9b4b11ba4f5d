using System.ComponentModel.DataAnnotations;

namespace Mellowpop.Standins.Server.Teams;

/// <summary>
/// What the server allows of teams. Players and simulated members are held to these alike. The ranges are those
/// that make sense, such as a capacity of one at least; the settings that give the rules are checked against them.
/// </summary>
public sealed record TeamRules
{
    // The longest span there is, as the attribute takes it, in text.
    private const string Longest = "10675199.02:48:05.4775807";

    /// <summary>Members a team holds, its leader among them.</summary>
    [Range(1, int.MaxValue)]
    public int Capacity { get; init; } = 30;

    /// <summary>In UTF-16 units, as every length here.</summary>
    [Range(1, int.MaxValue)]
    public int MaxNameLength { get; init; } = 16;

    [Range(0, int.MaxValue)]
    public int MaxDescriptionLength { get; init; } = 120;

    [Range(1, int.MaxValue)]
    public int MaxLogoLength { get; init; } = 8;

    [Range(1, int.MaxValue)]
    public int MaxChatLength { get; init; } = 120;

    /// <summary>The sender's extra data that travels with a chat line or a request for lives.</summary>
    [Range(0, int.MaxValue)]
    public int MaxParamLength { get; init; } = 1024;

    /// <summary>The most lives that one request may collect.</summary>
    [Range(1, int.MaxValue)]
    public int MaxHelpLimit { get; init; } = 8;

    /// <summary>A team's score: this for each level of each member...</summary>
    public int ScorePerLevel { get; init; } = 1;

    /// <summary>...and this for each life its members gave in the current week.</summary>
    public int ScorePerHelp { get; init; } = 10;

    [EnumDataType(typeof(LeaderSuccession))]
    public LeaderSuccession Succession { get; init; } = LeaderSuccession.LongestServing;

    /// <summary>Teams in one list of recommendations or search results.</summary>
    [Range(1, int.MaxValue)]
    public int ListLength { get; init; } = 30;

    /// <summary>Newest first; older ones are deleted.</summary>
    [Range(1, int.MaxValue)]
    public int MessagesKept { get; init; } = 60;

    /// <summary>How often simulated members may act, in server time.</summary>
    [Range(typeof(TimeSpan), "00:00:00", Longest, MinimumIsExclusive = true)]
    public TimeSpan SimulationStep { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>How far back a team that nobody looked at catches up, so that a long pause costs little.</summary>
    [Range(typeof(TimeSpan), "00:00:00", Longest)]
    public TimeSpan SimulationHorizon { get; init; } = TimeSpan.FromHours(6);

    /// <summary>How many simulated players may come to join a team that a player made.</summary>
    [Range(0, int.MaxValue)]
    public int SimulatedJoiners { get; init; } = 6;
}
