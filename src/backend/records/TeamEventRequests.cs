/*
 * Holds the requests about team battles, team treasures and a user's standing in them. The current
 * event is asked for by user alone, a past one by event id and user. The order of the two ids is
 * not the same throughout, so the Serialize chain, not the parameter list, shows what is sent.
 */
namespace Mellowpop.Backend.Records;

internal sealed record Req_QueryTeamBattleInfo(string? userId) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(userId);
}

internal sealed record Req_QueryHistoryTeamBattleInfo(string? battleId, string? userId) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(battleId).Str(userId);
}

internal sealed record Req_QueryTeamTreasureInfo(string? userId) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(userId);
}

internal sealed record Req_QueryHistoryTeamTreasureInfo(string? treasureId, string? userId) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(treasureId).Str(userId);
}

internal sealed record Req_CompleteTeamTreasure(string? treasureId, string? userId) : ICustomSerialize
{
    /// <summary>
    /// The user comes first here, although the parameters start with the treasure and the history
    /// request above sends the treasure first. Both are texts, so a mix-up would not fail while
    /// writing.
    /// </summary>
    public void Serialize(WireWriter writer) => writer.Project().Str(userId).Str(treasureId);
}

internal sealed record Req_QueryUserTeamData(string? userId) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(userId);
}
