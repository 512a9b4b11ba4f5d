namespace Mellowpop.Standins.Server.Mail;

/// <summary>Listing and claiming mails. Before either, the player's team has its simulated members act.</summary>
internal sealed class MailCommands(
    UserStore users, MailStore mails, RequestKeys keys, Func<long> now, Action<string> catchUp)
{
    public Reply Query(Request request)
    {
        string userId = request.Skip(Field.Project).Name();
        request.Skip(Field.Language);
        if (!users.Exists(userId))
        {
            return Reply.UnknownUser;
        }

        catchUp(userId);
        return new(ResultCode.Ok, [mails.Open(userId)]);
    }

    /// <summary>
    /// A mail completes once: a second claim of it is refused, so it gives no second life. A claim sent again under
    /// its key, as after a lost answer, is given the first claim's result at any age, as the life of that claim is
    /// still to be given; one completed before its result was kept for good is known by the key the mail holds.
    /// </summary>
    public Reply Complete(Request request)
    {
        string userId = request.Skip(Field.Project).Name();
        string mailId = request.Name();
        request.Text();
        string? key = request.OptionalName();
        if (!users.Exists(userId))
        {
            return Reply.UnknownUser;
        }

        return keys.OnceForGood(
            userId,
            key,
            now(),
            () => Reply.Of(
                mails.Complete(userId, mailId, key) || (key is not null && mails.CompletedUnder(userId, mailId, key))
                    ? ResultCode.Ok
                    : ResultCode.NoSuchThing),
            Reply.Of);
    }

    /// <summary>Confirms claims made before: ids already completed or unknown are passed over.</summary>
    public Reply CompleteMany(Request request)
    {
        string userId = request.Skip(Field.Project).Name();
        var mailIds = request.List(request.Name);
        request.Text();
        if (!users.Exists(userId))
        {
            return Reply.UnknownUser;
        }

        mailIds.ForEach(mailId => mails.Complete(userId, mailId));
        return Reply.Of(ResultCode.Ok);
    }

    public Reply Read(Request request)
    {
        string userId = request.Skip(Field.Project).Name();
        string mailId = request.Name();
        if (!users.Exists(userId))
        {
            return Reply.UnknownUser;
        }

        return Reply.Of(mails.MarkRead(userId, mailId) ? ResultCode.Ok : ResultCode.NoSuchThing);
    }
}
