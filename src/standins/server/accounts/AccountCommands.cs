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

    /// <summary>An upload holds only the parts that changed. The others stay.</summary>
    public Reply Save(Request request)
    {
        string userId = request.Skip(Field.Project).Name();
        var parts = SaveText.Parse(request.Text());
        request.Skip(Field.Platform);
        if (!users.Exists(userId))
        {
            return Reply.UnknownUser;
        }

        parts.ForEach(part => users.SetPart(userId, part.Name, part.Value));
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
