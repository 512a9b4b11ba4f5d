namespace Mellowpop.Standins.Server.Accounts;

internal sealed class AccountCommands(UserStore users)
{
    // Uploads add up, and the whole must stay small enough for a client to take it back.
    private const int MaxSaveLength = 2 << 20;

    /// <summary>An identity that is new gets a new user.</summary>
    public Reply LoginByIdentity(Request request)
    {
        string uid = request.Skip(Field.Project, Field.Country, Field.Platform, Field.Channel, Field.Version).Name();
        var identity = new Identity(request.Skip(Field.UserCategory, Field.Origin, Field.Campaign).Name(), uid);
        bool withSave = request.Skip(Field.Language).Bool();
        if (users.OwnerOf(identity) is not { } userId)
        {
            userId = users.Create();
            users.Bind(identity, userId);
        }

        return UserReply(ResultCode.Ok, userId, withSave);
    }

    public Reply Login(Request request)
    {
        string userId = request.Skip(Field.Project).Name();
        bool withSave = request.Skip(Field.Version, Field.Platform, Field.Language).Bool();
        return users.Exists(userId) ? UserReply(ResultCode.Ok, userId, withSave) : Reply.UnknownUser;
    }

    public Reply Query(Request request)
    {
        string userId = ReadLoneUserId(request);
        return users.Exists(userId) ? UserReply(ResultCode.Ok, userId, withSave: true) : Reply.UnknownUser;
    }

    /// <summary>
    /// An upload holds only the parts that changed. The others stay, and so does a part that a save newer than this
    /// one wrote: uploads may come late or twice, and an old one must not take the player back. Such an upload is
    /// answered as taken, since the client could do nothing better with it than send it again.
    /// </summary>
    public Reply Save(Request request)
    {
        string userId = request.Skip(Field.Project).Name();
        var parts = SaveText.Parse(request.Text());
        request.Skip(Field.Platform);
        if (!users.Exists(userId))
        {
            return Reply.UnknownUser;
        }

        long? changed = SaveText.ChangeTime(parts);
        Dictionary<string, long> written = changed is null ? [] : users.PartTimes(userId);
        foreach (var (name, value) in parts)
        {
            if (!written.TryGetValue(name, out long kept) || kept <= changed)
            {
                users.SetPart(userId, name, value, changed);
            }
        }

        return SaveText.Format(users.Parts(userId)).Length <= MaxSaveLength
            ? Reply.Of(ResultCode.Ok)
            : throw new InvalidDataException("The save has grown too large.");
    }

    public Reply Bind(Request request)
    {
        string userId = request.Skip(Field.Project).Name();
        var identity = new Identity(Category: request.Name(), Uid: request.Name());
        request.Skip(Field.Version, Field.Platform, Field.Channel);
        if (!users.Exists(userId))
        {
            return Reply.UnknownUser;
        }

        if (users.OwnerOf(identity) is { } owner)
        {
            return owner == userId
                ? Reply.Of(ResultCode.AlreadyBound)
                : UserReply(ResultCode.OtherUser, owner, withSave: true);
        }

        users.Bind(identity, userId);
        return Reply.Of(ResultCode.Ok);
    }

    public Reply Delete(Request request)
    {
        string userId = ReadLoneUserId(request);
        if (!users.Exists(userId))
        {
            return Reply.UnknownUser;
        }

        users.Delete(userId);
        return Reply.Of(ResultCode.Ok);
    }

    private static string ReadLoneUserId(Request request)
    {
        string userId = request.Skip(Field.Project).Name();
        request.Skip(Field.Platform);
        return userId;
    }

    private Reply UserReply(ResultCode code, string userId, bool withSave) =>
        new(code, [new[] { userId, withSave ? SaveText.Format(users.Parts(userId)) : SaveText.Empty }]);
}
