namespace Mellowpop.Standins.Server.Teams;

/// <summary>The team's message list, chat lines, requests for lives and the lives given to them.</summary>
internal sealed class MessageCommands(TeamWorld world, MessageStore messages, RequestKeys keys, TeamRules rules)
{
    /// <summary>The list only when its digest differs from the one that the client holds.</summary>
    public Reply Query(Request request)
    {
        string userId = request.Skip(Field.Project).Name();
        string held = request.Text();
        return world.WithTeam(userId, (team, _) =>
        {
            var list = messages.Newest(team.Id);
            string digest = TeamWire.Digest(list);
            return digest == held
                ? Reply.Ok(world.Wire.Now, digest, false)
                : Reply.Ok(world.Wire.Now, digest, true, TeamWire.List(list));
        });
    }

    /// <summary>
    /// The text is kept as it was sent, but for the controls in it, which would reach every member. A repeat under the
    /// key of a line posted already is answered with the list, and posts nothing.
    /// </summary>
    public Reply Chat(Request request)
    {
        string userId = request.Skip(Field.Project).Name();
        var (content, param) = (ControlCharacters.Without(request.Text()), request.Text());
        string? key = request.OptionalName();
        bool fits = content.Length > 0 && content.Length <= rules.MaxChatLength
            && param.Length <= rules.MaxParamLength;
        return world.WithTeam(userId, (team, member) => keys.Once(userId, key, world.Wire.Now, () =>
            fits ? Posted(team, member, new(MessageCategory.Chat, Text: content) { Param = param }) : Refused(),
            RepeatListed(team)));
    }

    /// <summary>A repeat under the key of a request posted already is answered with the list, and posts nothing.</summary>
    public Reply AskForLives(Request request)
    {
        string userId = request.Skip(Field.Project).Name();
        var (wanted, param, key) = (request.Int32(), request.Text(), request.OptionalName());
        bool fits = wanted > 0 && wanted <= rules.MaxHelpLimit && param.Length <= rules.MaxParamLength;
        return world.WithTeam(userId, (team, member) => keys.Once(userId, key, world.Wire.Now, () =>
            fits ? Posted(team, member, new(MessageCategory.Help) { Wanted = wanted, Param = param }) : Refused(),
            RepeatListed(team)));
    }

    /// <summary>
    /// A repeat under the key of a gift is given the first one's result, and gives nothing; so it is at any age, after
    /// the giver has left the team or been put out of it, after the team has ended or let the gift go, when the coins
    /// for the life given are still theirs. A gift made before its result was kept for good answers its repeat as
    /// given by the key it holds.
    /// </summary>
    public Reply GiveLife(Request request)
    {
        string userId = request.Skip(Field.Project).Name();
        var (messageId, key) = (request.Name(), request.OptionalName());
        return keys.OnceForGood(userId, key, world.Wire.Now, () =>
            key is not null && messages.GivenUnder(MemberKey.Of(userId), key)
                ? Reply.Of(ResultCode.Ok)
                : world.WithTeam(userId, (team, member) =>
                    long.TryParse(messageId, NumberStyles.None, CultureInfo.InvariantCulture, out long id)
                        ? Reply.Of(world.Room.Give(team, member, id, world.Wire.Now, key))
                        : Reply.Of(ResultCode.NoSuchThing)),
            Reply.Of);
    }

    private static Reply Refused() => Reply.Of(ResultCode.BadText);

    private Reply Posted(TeamRow team, MemberRow member, Notice notice)
    {
        world.Room.Post(team.Id, member, notice, world.Wire.Now);
        return Listed(team);
    }

    /// <summary>A post's repeat: the list as it is now when the first was posted, else the first one's refusal.</summary>
    private Func<ResultCode, Reply> RepeatListed(TeamRow team) =>
        code => code == ResultCode.Ok ? Listed(team) : Reply.Of(code);

    private Reply Listed(TeamRow team) => new(ResultCode.Ok, world.Wire.Messages(messages.Newest(team.Id)));
}
