/*
 * Holds one run of the star leaderboard as eleven positional values, which EventRejoins.StarRank
 * can join with the server's copy.
 */
namespace Mellowpop.Client.Player;

/// <summary>The star leaderboard.</summary>
public sealed class PlayerStarRankData : SaveRecord
{
    /// <summary>
    /// Names the run: two records are joined only if their starts are exactly equal, and
    /// DateTime.MinValue yields to the copy.
    /// </summary>
    public DateTime activityStartTime;
    public DateTime activityEndTime;
    public DateTime activityRewardEndTime;
    public int collectStarNum;
    /// <summary>
    /// A group whose isReward is still false keeps an earlier run over a later one.
    /// </summary>
    public string rankId = "";
    public bool isReward;
    /// <summary>
    /// Travels with rankId in a join, so both come from the same side.
    /// </summary>
    public string userId = "";
    public bool isNewPlayer;
    public int rewardIndex;
    public bool isSeafaringFestival;
    public int winCollectStarNum;

    public static string ToStarRankDataString(PlayerStarRankData data) => Write(data);

    public static PlayerStarRankData ToStarRankData(string? text) => Read<PlayerStarRankData>(text);

    internal override void Exchange(RecordValues values)
    {
        values.Next(ref activityStartTime);
        values.Next(ref activityEndTime);
        values.Next(ref activityRewardEndTime);
        values.Next(ref collectStarNum);
        values.Next(ref rankId);
        values.Next(ref isReward);
        values.Next(ref userId);
        values.Next(ref isNewPlayer);
        values.Next(ref rewardIndex);
        values.Next(ref isSeafaringFestival);
        values.Next(ref winCollectStarNum);
    }
}
