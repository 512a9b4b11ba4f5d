namespace Mellowpop.Standins.Server.Teams.Simulation;

/// <summary>
/// Lets a team's simulated members act for the time since they last did, one step at a time. Each step's events
/// follow from the team's seed and the step's number alone, and the team remembers how far it has come, so asking
/// twice, or after a restart, adds nothing.
/// </summary>
internal sealed class TeamSimulation(TeamStore teams, MessageStore messages, TeamRoom room, TeamRules rules)
{
    // Chances in one step of a minute, for a team of the usual activity.
    private const double JoinChance = 0.3;
    private const double ChatChance = 0.04;
    private const double HelpChance = 0.012;
    private const double GiveChance = 0.12;
    private const int LivesAskedFor = 5;

    // What a roll decides, so that two decisions of one step differ.
    private const long JoinRoll = 10;
    private const long ChatRoll = 11;
    private const long ChatterRoll = 12;
    private const long LineRoll = 13;
    private const long HelpRoll = 14;
    private const long AskerRoll = 15;
    private const long GiftRoll = 1000;

    public void CatchUp(TeamRow team, long now)
    {
        long step = (long)rules.SimulationStep.TotalMilliseconds;
        long last = now / step;
        long horizon = (long)rules.SimulationHorizon.TotalMilliseconds;
        long first = Math.Max(team.SimulatedUntil / step, (now - horizon) / step);
        if (last <= first)
        {
            return;
        }

        var members = teams.Members(team.Id);
        var list = messages.Newest(team.Id);
        for (long slot = first + 1; slot <= last; slot++)
        {
            Act(team, slot, slot * step, members, ref list);
        }

        teams.SetSimulatedUntil(team.Id, last * step);
    }

    private void Act(TeamRow team, long slot, long time, List<MemberRow> members, ref List<MessageRow> list)
    {
        double activity = SeededTeams.ActivityOf(team);
        TryJoin(team, slot, time, members);
        var simulated = members.FindAll(member => member.IsSimulated);
        if (simulated.Count == 0)
        {
            return;
        }

        bool posted = false;
        if (Dice.Roll(team.Seed, slot, ChatRoll) < ChatChance * activity)
        {
            var chatter = simulated[Dice.Pick(team.Seed, slot, ChatterRoll, simulated.Count)];
            var lines = SimulatedNames.ChatLines;
            string line = lines[Dice.Pick(team.Seed, slot, LineRoll, lines.Length)];
            room.Post(team.Id, chatter, new(MessageCategory.Chat, Text: line), time);
            posted = true;
        }

        var asker = simulated[Dice.Pick(team.Seed, slot, AskerRoll, simulated.Count)];
        if (Dice.Roll(team.Seed, slot, HelpRoll) < HelpChance * activity
            && !list.Exists(message => message.IsOpenRequest && message.Sender == asker.Key))
        {
            room.Post(team.Id, asker, new(MessageCategory.Help) { Wanted = LivesAskedFor }, time);
            posted = true;
        }

        posted |= Give(team, slot, time, simulated, list);
        if (posted)
        {
            list = messages.Newest(team.Id);
        }
    }

    /// <summary>Now and then someone comes to a team that a player made and that has room for them.</summary>
    private void TryJoin(TeamRow team, long slot, long time, List<MemberRow> members)
    {
        if (team.Seeded || members.Count(member => member.IsSimulated) >= rules.SimulatedJoiners
            || Dice.Roll(team.Seed, slot, JoinRoll) >= JoinChance)
        {
            return;
        }

        var joiner = SeededTeams.Joiner(team, slot, time);
        if (room.Join(team, joiner, time) == ResultCode.Ok)
        {
            members.Add(joiner);
        }
    }

    /// <summary>Requests made before this step are answered by some of the simulated members each step.</summary>
    private bool Give(TeamRow team, long slot, long time, List<MemberRow> simulated, List<MessageRow> list)
    {
        bool gave = false;
        foreach (var request in list.Where(message => message.IsOpenRequest && message.Created < time))
        {
            for (int index = 0; index < simulated.Count; index++)
            {
                var giver = simulated[index];
                if (Dice.Roll(team.Seed, slot, GiftRoll + (request.Id * 64) + index) < GiveChance
                    && room.Give(team, giver, request.Id, time) == ResultCode.Ok)
                {
                    gave = true;
                }
            }
        }

        return gave;
    }
}
