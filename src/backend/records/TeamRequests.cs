/*
 * Holds the requests to create, edit, join, leave, search and manage teams. Creating and editing
 * take a parameter object, which the request keeps by reference and reads when it is written; the
 * rest take plain values. Most name the acting user after the project, but the search and the
 * query of one team send the platform there and no user. The chains fix the order of values,
 * whatever the order of properties or parameters.
 */
namespace Mellowpop.Backend.Records;

public sealed class CreateTeamParams
{
    public string? logo { get; set; }
    public string? name { get; set; }
    public string? description { get; set; }
    public int status { get; set; }
    public int minJoinLevel { get; set; }
    public string? data { get; set; }
}

public sealed class EditTeamParams
{
    public string? logo { get; set; }
    public string? description { get; set; }
    public int minJoinLevel { get; set; }
    public int status { get; set; }
}

internal sealed record Req_TeamCreate(string? userId, CreateTeamParams createTeamParams) : ICustomSerialize
{
    /// <summary>
    /// Status goes before the minimum level. Both are Int32, so swapping them would raise no error
    /// here. Team.Read gets the same two in the opposite order, with other fields between them, so
    /// neither can serve as a model for the other.
    /// </summary>
    public void Serialize(WireWriter writer) => writer
        .Project().Str(userId).Str(createTeamParams.logo).Str(createTeamParams.name).Str(createTeamParams.description)
        .Int32(createTeamParams.status).Int32(createTeamParams.minJoinLevel).Str(createTeamParams.data);
}

internal sealed record Req_TeamEdit(string? userId, EditTeamParams editTeamParams) : ICustomSerialize
{
    /// <summary>
    /// The name is not among the values, so an edit cannot carry a new one. Status again goes
    /// before the level, although EditTeamParams lists them the other way round.
    /// </summary>
    public void Serialize(WireWriter writer) => writer
        .Project().Str(userId).Str(editTeamParams.logo).Str(editTeamParams.description)
        .Int32(editTeamParams.status).Int32(editTeamParams.minJoinLevel);
}

internal sealed record Req_TeamJoin(string? userId, string? teamId) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(userId).Str(teamId);
}

internal sealed record Req_TeamLeave(string? userId) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(userId);
}

internal sealed record Req_TeamKickMember(string? userId, string? kickMd5UserId) : ICustomSerialize
{
    /// <summary>
    /// The member's key is passed on as given. No digest is computed here, so the caller must
    /// supply the id in the form that is to be sent.
    /// </summary>
    public void Serialize(WireWriter writer) => writer.Project().Str(userId).Str(kickMd5UserId);
}

internal sealed record Req_TeamAddAdmin(string? userId, string? selectedUserId) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(userId).Str(selectedUserId);
}

internal sealed record Req_TeamRemoveAdmin(string? userId, string? selectedUserId) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(userId).Str(selectedUserId);
}

internal sealed record Req_TeamQuery(string? userId) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(userId);
}

internal sealed record Req_TeamSearch(string? searchName) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Platform().Str(searchName);
}

internal sealed record Req_TeamQueryInfo(string? teamId) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Platform().Str(teamId);
}
