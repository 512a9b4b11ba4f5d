/*
 * Holds the requests for registering, logging in, saving, binding and deleting a user.
 * Registration and login by uid also describe the installation, with values that the writer takes
 * from its configuration and not from the request. The same pieces stand in different orders from
 * one request to the next, so a chain cannot be copied from its neighbour.
 */
namespace Mellowpop.Backend.Records;

internal sealed record Req_UserUidLogin(string? uid, string? uidCategory, bool isDumpUserData) : ICustomSerialize
{
    /// <summary>
    /// This is the sequence of the registration with three additions: the uid after the version,
    /// its category before the language, and the flag at the end. The invariant upper case keeps
    /// the country code free of the system's culture: under Turkish rules "it" would not become
    /// "IT". A null country stays null.
    /// </summary>
    public void Serialize(WireWriter writer) => writer
        .Project().Str(writer.Config.country?.ToUpperInvariant()).Platform().Channel().Version().Str(uid)
        .Str(writer.Config.userCategory).Str(writer.Config.origin).Str(writer.Config.campaign)
        .Str(uidCategory).Language().Bool(isDumpUserData);
}

internal sealed record Req_UserRegister : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer
        .Project().Str(writer.Config.country?.ToUpperInvariant()).Platform().Channel().Version()
        .Str(writer.Config.userCategory).Str(writer.Config.origin).Str(writer.Config.campaign).Language();
}

internal sealed record Req_UserLogin(string? userId, bool isDumpUserData) : ICustomSerialize
{
    /// <summary>
    /// The version goes before the platform here, the reverse of the registration.
    /// </summary>
    public void Serialize(WireWriter writer) =>
        writer.Project().Str(userId).Version().Platform().Language().Bool(isDumpUserData);
}

internal sealed record Req_UserSaveData(string? userId, string? data) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(userId).Str(data).Platform();
}

internal sealed record Req_UserOverrideData(string? userId, string? data) : ICustomSerialize
{
    /// <summary>
    /// Writes the same values as the save request, so the content alone does not tell the two
    /// apart.
    /// </summary>
    public void Serialize(WireWriter writer) => writer.Project().Str(userId).Str(data).Platform();
}

internal sealed record Req_QueryUserData(string? userId) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(userId).Platform();
}

internal sealed record Req_UserUidBind(string? userId, string? uid, string? uidCategory) : ICustomSerialize
{
    /// <summary>
    /// The category goes before the uid, the reverse of both the parameters here and the login by
    /// uid.
    /// </summary>
    public void Serialize(WireWriter writer) =>
        writer.Project().Str(userId).Str(uidCategory).Str(uid).Version().Platform().Channel();
}

internal sealed record Req_UserDelete(string? userId) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(userId).Platform();
}

internal sealed record Req_WeChatQuerySession(string? code) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(code);
}
