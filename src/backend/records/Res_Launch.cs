/*
 * Reads an answer made of keyed sections, so that one call can bring server time, rankings, user
 * data and several lists. ReadPayload takes the number of sections and hands each key to
 * ReadSection, which consumes that section's values and stores them. Sections may come in any
 * order, but each must be consumed to its end, because the next key starts right after it.
 */
namespace Mellowpop.Backend.Records;

/// <summary>The sections that were asked for. What the answer lacks stays null.</summary>
public sealed class Res_Launch : Answer
{
    public long serverTime { get; set; }
    public List<UserEmail>? userEmailsList { get; set; }
    public Dictionary<int, List<TopInfo>>? topInfoDictionary { get; set; }
    public Dictionary<int, List<TeamTopInfo>>? teamTopInfoDictionary { get; set; }
    public List<UserStrategy>? userStrategyList { get; set; }
    public int refreshSecond { get; set; }
    public ServerUserInfo? serverUserInfo { get; set; }
    public string? userTeamId { get; set; }
    public List<ConfigInfo>? configInfoList { get; set; }
    public List<SeniorGroupInfo>? seniorGroupInfoList { get; set; }

    protected override void ReadPayload(WireReader reader)
    {
        // The header counts sections, not values: the ranking section has two.
        for (int left = reader.MapHeader(); left > 0; left--)
        {
            ReadSection(reader.Int32(), reader);
        }
    }

    private void ReadSection(int key, WireReader reader)
    {
        switch (key)
        {
            case Constants.launch_key_1_server_time:
                serverTime = reader.Int64();
                break;
            case Constants.launch_key_2_top:
                // This section is a number followed by a map. Counting it as two would make the
                // loop look for a key that is not there. Its dictionaries become non-null even
                // when the map is empty.
                refreshSecond = reader.Int32();
                (topInfoDictionary, teamTopInfoDictionary) = RankingMap.Read(reader);
                break;
            case Constants.launch_key_3_email:
                userEmailsList = UserEmail.ReadList(reader) ?? userEmailsList;
                break;
            case Constants.launch_key_4_strategy:
                // An empty list counts as absent: the property keeps what it had, which is null
                // unless an earlier section with the same key filled it.
                userStrategyList = reader.Records(UserStrategy.Read).OrNull() ?? userStrategyList;
                break;
            case Constants.launch_key_5_user_data:
                serverUserInfo = reader.Record(ServerUserInfo.Read);
                break;
            case Constants.launch_key_6_team_info:
                // The team section is a record from which one text is taken. The header's count is
                // not checked against that.
                userTeamId = reader.Record(team => team.Str());
                break;
            case Constants.launch_key_7_config_info:
                configInfoList = reader.Records(ConfigInfo.Read).OrNull() ?? configInfoList;
                break;
            case Constants.launch_key_8_senior_group:
                seniorGroupInfoList = reader.Records(SeniorGroupInfo.Read).OrNull() ?? seniorGroupInfoList;
                break;
            default:
                // An unknown key has its value skipped whole, nested content included, so the
                // sections after it can still be read.
                reader.Skip();
                break;
        }
    }
}
