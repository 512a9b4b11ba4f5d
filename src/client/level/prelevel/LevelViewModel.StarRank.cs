/*
 * Keeps the star rank badge in step with its service between ShowStarRankEntry and
 * HideStarRankEntry. A state change decides the visibility anew through SetStarRankModelEntry,
 * which also fills in the texts, while countdown and rank changes each rewrite one text.
 */
namespace Mellowpop.Client.Level;

// The star rank's badge: the player's place and the time left, once the player has banked stars in the run.
public sealed partial class LevelViewModel
{
    public LevelStarRankEntry StarRankActivity { get; set; } = null!;

    private static StarRankService StarRank => Game.StarRankService;

    /// <summary>The multiplier panel's star shows while the star rank banks what this level gives.</summary>
    private static bool IsStarRankCollecting => StarRank is { IsOpenActivity: true, IsOpenCollect: true }
        && Game.PlayerHttpService.ServerNowTimeUtc_8 != default;

    private ServiceListeners StarRankListeners() => new ServiceListeners()
        .On(StarRank.ActivityStateChanged, OnStarRankStateChanged)
        .On(StarRank.ActivityCountdownChanged, OnStarRankCountdownChanged)
        .On(StarRank.ActivityRankDataChange, OnStarRankDataChanged);

    private void ShowStarRankEntry()
    {
        StarRankListeners().AddAll();
        SetStarRankModelEntry(StarRank);
    }

    /// <summary>
    /// This removes through a newly built set, not the one that was added. It works because
    /// delegates made from the same method and instance compare equal, so no field has to keep the
    /// set.
    /// </summary>
    private void HideStarRankEntry() => StarRankListeners().RemoveAll();

    private void SetStarRankModelEntry(StarRankService rank)
    {
        var entry = StarRankActivity;
        entry.Visible = IsStarRankCollecting && rank.IsCanJoinStarRank && rank.GetCollectStarNum() > 0;
        if (entry.Visible)
        {
            OnStarRankDataChanged(rank);
            OnStarRankCountdownChanged(rank);
            entry.IsSeafaringFestivalActivity = rank.IsSeafaringFestival;
        }
    }

    private void OnStarRankStateChanged(StarRankService rank) => SetStarRankModelEntry(rank);

    private void OnStarRankCountdownChanged(StarRankService rank) =>
        StarRankActivity.CountdownTextStr = StarRankCountdown.Text(rank);

    /// <summary>
    /// The service counts places from zero: a MySellfRankNo of 0 shows as 1, and 41 as 42.
    /// </summary>
    private void OnStarRankDataChanged(StarRankService rank) =>
        StarRankActivity.NumTextStr = (rank.MySellfRankNo + 1).ToString(CultureInfo.InvariantCulture);
}
