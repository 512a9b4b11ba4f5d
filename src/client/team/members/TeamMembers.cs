using System.Text.Json;

namespace Mellowpop.Client.Team;

using Team = Mellowpop.Backend.Records.Team;

/// <summary>A team's members as rows, highest level first. A member whose data can't be read is left out.</summary>
public static class TeamMembers
{
    public static List<TeamPlayerItemModel> Rows(Team team, string? ownKey)
    {
        List<(string Key, TradeUnionPlayerInfo Info)> read = [];
        foreach (var (key, data) in team.memberDictionary ?? [])
        {
            if (Read(data) is { } info)
            {
                read.Add((key, info));
            }
        }

        var byLevel = read.OrderByDescending(member => member.Info.PlayerLevel);
        return
        [
            .. byLevel.Select((member, place) => new TeamPlayerItemModel(
                member.Key,
                member.Key == ownKey,
                member.Key == team.leaderId,
                place + 1,
                member.Info.UserNick ?? "",
                member.Info.PlayerLevel,
                IsGoldName(member.Info.UserGoldName))),
        ];
    }

    /// <summary>Whether the member of this key has a golden name now; false for anyone the team does not hold.</summary>
    public static bool IsGoldName(Team? team, string? key) =>
        key is not null && team?.memberDictionary?.GetValueOrDefault(key) is { } data
        && Read(data) is { } info && IsGoldName(info.UserGoldName);

    /// <summary>A golden name's end that is not a number is no golden name.</summary>
    private static bool IsGoldName(string? end) =>
        long.TryParse(end, NumberStyles.Integer, CultureInfo.InvariantCulture, out long milliseconds)
        && GameStart.Instance.PlayerManager.IsGoldNameTime(milliseconds);

    private static TradeUnionPlayerInfo? Read(string? data)
    {
        try
        {
            return data is null ? null : JsonSerializer.Deserialize<TradeUnionPlayerInfo>(data);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
