/*
 * Reads ranking answers whose values are told apart by position alone. RankingMap.Read sorts the
 * lists by category into one dictionary for players and one for teams, and both Res_TopInfo and
 * the ranking section of Res_Launch use it. The static Read methods consume a record's fields,
 * while the caller has already consumed the array header before them. Object initializers run from
 * top to bottom, so their line order is the wire order and must not be tidied.
 */
namespace Mellowpop.Backend.Records;

/// <summary>A ranked player. The data is a JSON object of texts, keyed by the names of save parts.</summary>
public sealed class TopInfo
{
    public string? encryptUserId { get; set; }
    public string? topData { get; set; }
    public string? teamId { get; set; }
    public string? teamName { get; set; }
    public string? teamLogo { get; set; }

    /// <summary>
    /// The team name comes before the team id here, unlike in the property list. Both are texts, so
    /// swapping the two lines would raise no error and only mix up the values.
    /// </summary>
    internal static TopInfo Read(WireReader reader) => new()
    {
        encryptUserId = reader.Str(),
        teamName = reader.Str(),
        teamId = reader.Str(),
        teamLogo = reader.Str(),
        topData = reader.Str(),
    };
}

public sealed class TeamTopInfo
{
    public string? id { get; set; }
    public string? name { get; set; }
    public string? logo { get; set; }
    public int curMemberCount { get; set; }
    public int maxMemberCount { get; set; }
    public int score { get; set; }

    internal static TeamTopInfo Read(WireReader reader) => new()
    {
        id = reader.Str(),
        name = reader.Str(),
        logo = reader.Str(),
        curMemberCount = reader.Int32(),
        maxMemberCount = reader.Int32(),
        score = reader.Int32(),
    };
}

/// <summary>Ranking lists by category: of teams for the two team categories, of players for any other.</summary>
internal sealed record RankingMap(Dictionary<int, List<TopInfo>> Players, Dictionary<int, List<TeamTopInfo>> Teams)
{
    public static RankingMap Read(WireReader reader)
    {
        RankingMap map = new([], []);
        // Each round must consume one key and its whole list, or the next key is read from the
        // middle of a value. A category that comes twice keeps its later list.
        for (int left = reader.MapHeader(); left > 0; left--)
        {
            int category = reader.Int32();
            if (category is Constants.top_category_team or Constants.top_category_team_local)
            {
                // Entries that are empty arrays are dropped: of three entries with an empty second
                // one, two remain, so a place in the list is not always the place on the wire.
                map.Teams[category] = reader.NonEmptyRecords(TeamTopInfo.Read);
            }
            else
            {
                map.Players[category] = reader.NonEmptyRecords(TopInfo.Read);
            }
        }

        return map;
    }
}

public sealed class Res_TopInfo : Answer
{
    public int refreshSecond { get; set; }
    public long curServerTime { get; set; }
    public Dictionary<int, List<TopInfo>> topInfoDictionary { get; set; } = [];
    public Dictionary<int, List<TeamTopInfo>> teamTopInfoDictionary { get; set; } = [];

    /// <summary>
    /// The map stands between the two numbers and has to be read to its end before the server time
    /// can be reached. Without a payload the dictionaries stay empty, not null.
    /// </summary>
    protected override void ReadPayload(WireReader reader)
    {
        refreshSecond = reader.Int32();
        (topInfoDictionary, teamTopInfoDictionary) = RankingMap.Read(reader);
        curServerTime = reader.Int64();
    }
}

public sealed class TopItemDetailInfo
{
    public int category { get; set; }
    public int index { get; set; }
    public string? md5UserId { get; set; }
    public string? userData { get; set; }
    public string? teamData { get; set; }

    internal static TopItemDetailInfo Read(WireReader reader) => new()
    {
        category = reader.Int32(),
        index = reader.Int32(),
        md5UserId = reader.Str(),
        userData = reader.Str(),
        teamData = reader.Str(),
    };
}

public sealed class Res_QueryTopItemDetailInfo : Answer
{
    public TopItemDetailInfo topItemDetailInfo { get; set; } = new();

    /// <summary>
    /// The detail is a nested record with its own array header, which Record consumes before the
    /// fields.
    /// </summary>
    protected override void ReadPayload(WireReader reader) => topItemDetailInfo = reader.Record(TopItemDetailInfo.Read);
}
