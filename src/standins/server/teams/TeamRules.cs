namespace Mellowpop.Standins.Server.Teams;

/// <summary>What the server allows of teams. Players and simulated members are held to these alike.</summary>
public sealed record TeamRules
{
    /// <summary>Members a team holds, its leader among them.</summary>
    public int Capacity { get; init; } = 30;

    /// <summary>In UTF-16 units, as every length here.</summary>
    public int MaxNameLength { get; init; } = 16;

    public int MaxDescriptionLength { get; init; } = 120;

    public int MaxLogoLength { get; init; } = 8;

    public int MaxChatLength { get; init; } = 120;

    /// <summary>The sender's extra data that travels with a chat line or a request for lives.</summary>
    public int MaxParamLength { get; init; } = 1024;

    /// <summary>The most lives that one request may collect.</summary>
    public int MaxHelpLimit { get; init; } = 8;

    /// <summary>A team's score: this for each level of each member...</summary>
    public int ScorePerLevel { get; init; } = 1;

    /// <summary>...and this for each life its members gave in the current week.</summary>
    public int ScorePerHelp { get; init; } = 10;

    public LeaderSuccession Succession { get; init; } = LeaderSuccession.LongestServing;

    /// <summary>Teams in one list of recommendations or search results.</summary>
    public int ListLength { get; init; } = 30;

    /// <summary>Newest first; older ones are deleted.</summary>
    public int MessagesKept { get; init; } = 60;

    /// <summary>How often simulated members may act, in server time.</summary>
    public TimeSpan SimulationStep { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>How far back a team that nobody looked at catches up, so that a long pause costs little.</summary>
    public TimeSpan SimulationHorizon { get; init; } = TimeSpan.FromHours(6);

    /// <summary>How many simulated players may come to join a team that a player made.</summary>
    public int SimulatedJoiners { get; init; } = 6;

    /// <summary>The names of the values that make no sense, such as a capacity of none, with what they may be.</summary>
    public IEnumerable<(string Name, string Takes)> Faults()
    {
        (string Name, bool IsSound, string Takes)[] checks =
        [
            Whole(nameof(Capacity), Capacity, 1),
            Whole(nameof(MaxNameLength), MaxNameLength, 1),
            Whole(nameof(MaxDescriptionLength), MaxDescriptionLength, 0),
            Whole(nameof(MaxLogoLength), MaxLogoLength, 1),
            Whole(nameof(MaxChatLength), MaxChatLength, 1),
            Whole(nameof(MaxParamLength), MaxParamLength, 0),
            Whole(nameof(MaxHelpLimit), MaxHelpLimit, 1),
            Whole(nameof(ListLength), ListLength, 1),
            Whole(nameof(MessagesKept), MessagesKept, 1),
            (nameof(SimulationStep), SimulationStep > TimeSpan.Zero, "a time longer than 00:00:00"),
            (nameof(SimulationHorizon), SimulationHorizon >= TimeSpan.Zero, "a time of 00:00:00 or longer"),
            Whole(nameof(SimulatedJoiners), SimulatedJoiners, 0),
            (nameof(Succession), Enum.IsDefined(Succession),
                string.Join(" or ", Enum.GetNames<LeaderSuccession>())),
        ];
        return checks.Where(check => !check.IsSound).Select(check => (check.Name, check.Takes));
    }

    private static (string, bool, string) Whole(string name, int value, int least) =>
        (name, value >= least, $"a whole number of {least} or more");
}
