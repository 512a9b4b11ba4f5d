namespace Mellowpop.Client.Player;

/// <summary>A row is one run of the star leaderboard; every weekday needs one.</summary>
public sealed class StarRankData : WeekdayTable<StarRankData.Item>
{
    public sealed class Item : WeekdayRow;
}
