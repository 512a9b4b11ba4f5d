/*
 * Fills a new database with simulated teams and makes the rows of simulated players who join
 * later. TeamWorld calls Ensure in a transaction when it starts, and Ensure creates one team for
 * each entry of All. An entry's place becomes the team's seed, from which Dice derives levels and
 * heads, so the same place gives the same members. ActivityOf uses that stored seed to find the
 * entry again.
 */
namespace Mellowpop.Standins.Server.Teams.Simulation;

/// <summary>The teams that a lone player finds, made once in a new database. Their members are simulated.</summary>
internal sealed class SeededTeams(TeamStore teams, TeamRules rules)
{
    private const int HeadCount = 12;
    /// <summary>
    /// Stepping by 7 gives a team different nicks until the list has been gone round, as long as
    /// its length is no multiple of 7.
    /// </summary>
    private const int NickStride = 7;
    private const int LevelSpread = 120;
    private const int GoldNameEvery = 9;
    private const long DayMilliseconds = 86_400_000;

    /// <summary>
    /// Used as the end time of a gold name, in milliseconds, as GoldNameEnd is for players; 0 means
    /// none.
    /// </summary>
    private static readonly long Forever = new DateTimeOffset(2200, 1, 1, 0, 0, 0, default).ToUnixTimeMilliseconds();

    /// <summary>
    /// Databases store an entry's place as the team's seed, so moving entries would give existing
    /// teams another's activity.
    /// </summary>
    private static readonly SeededTeam[] All =
    [
        new("Sugar Rush", "Friendly and active. Ask for lives any time!", 100, 0, TeamStatus.Open, 14, 1.5),
        new("Les Gourmands", "On partage les vies et la bonne humeur.", 101, 5, TeamStatus.Open, 9, 1),
        new("Lebkuchenbande", "Gemütlich spielen, gern helfen.", 102, 10, TeamStatus.Open, 21, 0.8),
        new("Сладкоежки", "Помогаем друг другу каждый день.", 103, 15, TeamStatus.Open, 6, 1.2),
        new("甘党クラブ", "のんびり楽しくプレイしましょう", 104, 12, TeamStatus.Open, 17, 0.6),
        new("Honey Badgers", "We never give up on a level.", 105, 19, TeamStatus.Open, 25, 1),
        new("Night Owls", "Late players, early helpers.", 106, 40, TeamStatus.Open, 11, 0.7),
        new("Velvet Spoons", "Invitation only.", 107, 30, TeamStatus.Closed, 13, 0.5),
        new("The Crumbs", "Full for now, check back soon.", 108, 8, TeamStatus.Open, 30, 1),
        new("Mint Condition", "Top levels only. Three stars or bust.", 109, 90, TeamStatus.Open, 19, 1.3),
    ];

    /// <summary>Does nothing once the seeded teams exist, so a restart keeps them as they have become.</summary>
    public void Ensure(long now)
    {
        // One seeded team is enough to stop here, so those deleted since are not made again while
        // another remains.
        if (teams.All().Exists(team => team.Seeded))
        {
            return;
        }

        for (int place = 0; place < All.Length; place++)
        {
            Create(place, All[place], now);
        }
    }

    /// <summary>The activity of a team that a player made is the usual one.</summary>
    public static double ActivityOf(TeamRow team) =>
        team.Seeded && team.Seed >= 0 && team.Seed < All.Length ? All[team.Seed].Activity : 1;

    private void Create(int place, SeededTeam seeded, long now)
    {
        string id = MemberKey.Of($"seeded team {place}")[..12];
        // A capacity of 20 cuts a team of 21 to 20. Capacity is at least 1 and no entry has zero
        // members, so members[0] below exists.
        var members = Enumerable.Range(0, Math.Min(seeded.Members, rules.Capacity))
            .Select(index => Member(id, place, index, seeded.MinLevel, now))
            .ToList();
        teams.Add(new TeamRow(
            id,
            seeded.Logo.ToString(CultureInfo.InvariantCulture),
            seeded.Name,
            seeded.Description,
            seeded.Status,
            seeded.MinLevel,
            rules.Capacity,
            members[0].Key,
            Seed: place,
            Seeded: true,
            SimulatedUntil: now));
        // Only now, as the member rows refer to the team row.
        members.ForEach(teams.AddMember);
    }

    private static MemberRow Member(string teamId, int place, int index, int minLevel, long now)
    {
        string nick = SimulatedNames.Nicks[((place * 13) + (index * NickStride)) % SimulatedNames.Nicks.Length];
        // Pick gives 0 to 119, so a minimum of 10 yields levels 11 to 130. The 1 is added because
        // TeamRoom.Join wants a level above the minimum.
        int level = minLevel + 1 + Dice.Pick(place, index, 1, LevelSpread);
        string head = (Dice.Pick(place, index, 2, HeadCount) + 1).ToString(CultureInfo.InvariantCulture);
        // Place 0 gives gold names to indexes 0, 9 and 18; place 2 to 7, 16 and so on.
        long goldName = (index + place) % GoldNameEvery == 0 ? Forever : 0;
        // Index 0 joined one day ago and index 13 fourteen days ago, so Members lists the highest
        // index first and the leader, index 0, last.
        return new MemberRow(
            MemberKey.Of($"simulated {teamId} {index}"),
            teamId,
            null,
            nick,
            head,
            level,
            goldName,
            now - ((index + 1) * DayMilliseconds),
            Admin: false);
    }

    /// <summary>
    /// Only builds the row, without storing it. The slot is part of the key, which tells apart
    /// joiners who draw the same nick.
    /// </summary>
    public static MemberRow Joiner(TeamRow team, long slot, long now)
    {
        // The third argument separates decisions: 3, 4 and 5 here, 1 and 2 in Member, so no two
        // share a roll for the same seed and slot.
        int pick = Dice.Pick(team.Seed, slot, 3, SimulatedNames.Nicks.Length);
        return new MemberRow(
            MemberKey.Of($"simulated {team.Id} joined {slot}"),
            team.Id,
            null,
            SimulatedNames.Nicks[pick],
            (Dice.Pick(team.Seed, slot, 4, HeadCount) + 1).ToString(CultureInfo.InvariantCulture),
            team.MinLevel + 1 + Dice.Pick(team.Seed, slot, 5, LevelSpread),
            0,
            now,
            Admin: false);
    }
}
