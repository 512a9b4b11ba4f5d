/*
 * Shows the player's standing and picks the window a click opens. Showing adds the listeners, asks
 * the service for the rank and draws from the data at hand; later rank data rewrites only the
 * place, while a state change redraws everything. After a win a coroutine flies the stars in and
 * runs the callback, without booking anything.
 */
namespace Mellowpop.Client.Home;

// The star rank's entry: the time left of the run, the player's place once they have banked stars, and the stars
// of won levels flying in.
public sealed partial class MainMenuCenterViewModel
{
    private static StarRankService StarRank => Game.StarRankService;

    /// <summary>Flies the stars of the last counted wins into the entry; they were banked as they were won.</summary>
    public void OnStarRankWinCollect(Action? callback)
    {
        // With no stars to show or no entry, the callback runs at once; otherwise it waits for the
        // end of the flight.
        int stars = StarRank.TargetCollection();
        if (stars <= 0 || Widgets.StarRank is not { } entry)
        {
            callback?.Invoke();
            return;
        }

        Routine.Start(PlayStarRankCollectAnim(entry, stars, callback));
    }

    private Entry StarRankRow(MainMenuStarRankEntry? widget) =>
        new(widget?.mainButton, OnClickStarRankBtn, ShowStarRankModelEntry, HideStarRankModelEntry);

    private ServiceListeners StarRankListeners() => new ServiceListeners()
        .On(StarRank.ActivityStateChanged, OnStarRankStateChanged)
        .On(StarRank.ActivityCountdownChanged, OnStarRankCountdownChanged)
        .On(StarRank.ActivityRankDataChange, OnStarRankDataChanged);

    private void ShowStarRankModelEntry()
    {
        var rank = StarRank;
        // The listeners go on before the query, so that its answer cannot arrive unheard. The draw
        // that follows does not wait for that answer.
        StarRankListeners().AddAll();
        rank.QueryStarRank();
        SetStarRankModelEntry(rank);
    }

    /// <summary>
    /// The set is built anew here, and removal relies on delegates to the same methods of this
    /// object being equal to those added.
    /// </summary>
    private void HideStarRankModelEntry() => StarRankListeners().RemoveAll();

    private void OnStarRankStateChanged(StarRankService rank) => SetStarRankModelEntry(rank);

    private void SetStarRankModelEntry(StarRankService rank)
    {
        if (Widgets.StarRank is not { } entry)
        {
            return;
        }

        // A server time still at its default value hides the entry, even while the activity is
        // open.
        entry.Visible = rank.IsOpenActivity && Game.PlayerHttpService.ServerNowTimeUtc_8 != default;
        if (entry.Visible)
        {
            OnStarRankDataChanged(rank);
            OnStarRankCountdownChanged(rank);
            entry.IsSeafaringFestivalActivity = rank.IsSeafaringFestival;
        }
    }

    private void OnStarRankCountdownChanged(StarRankService rank) =>
        Widgets.StarRank?.MainTextStr = StarRankCountdown.Text(rank);

    /// <summary>
    /// The place counts from 0, so a MySellfRankNo of 0 shows as 1. It is blank for a player who
    /// holds no stars or cannot join.
    /// </summary>
    private void OnStarRankDataChanged(StarRankService rank) => Widgets.StarRank?.NoTextStr =
        rank.GetCollectStarNum() > 0 && rank.IsCanJoinStarRank
            ? (rank.MySellfRankNo + 1).ToString(CultureInfo.InvariantCulture)
            : "";

    // A player without a name gives one first, or declines, and then sees the star rank.
    private static void OnClickStarRankBtn()
    {
        if (!StarRank.IsOpenActivity)
        {
            return;
        }

        if (string.IsNullOrEmpty(Game.PlayerManager.GetPlayerNick()))
        {
            // The argument handed back is ignored, so the rank opens whatever the player did about
            // the name.
            Game.UIManager.OpenSetPlayerInfoWindow(_ => OpenStarRankWindow());
        }
        else
        {
            OpenStarRankWindow();
        }
    }

    private static void OpenStarRankWindow()
    {
        var (rank, windows) = (StarRank, Game.UIManager);
        bool festival = rank.IsSeafaringFestival;
        // The order of the tests matters. The tip goes to a player who cannot join, or who has no
        // star while collecting is open. Once collecting is closed the reward window opens, even
        // with 0 stars, so the star test must stay tied to IsOpenCollect. What remains is open
        // collecting with at least one star, which gets the rank window.
        if (!rank.IsCanJoinStarRank || (rank.IsOpenCollect && rank.GetCollectStarNum() < 1))
        {
            windows.OpenStarRankTipWindow(true, festival, null);
        }
        else if (!rank.IsOpenCollect)
        {
            windows.OpenStarRankRewardWindow(festival, null);
        }
        else
        {
            windows.OpenStarRankWindow(festival, null);
        }
    }

    private IEnumerator<Wait> PlayStarRankCollectAnim(MainMenuStarRankEntry entry, int stars, Action? callback)
    {
        foreach (var wait in CollectFlight.FlyStars(
            entry, entry.CollectStarNumText, entry.DoubleAnimStartPoint, entry.DoubleAnimMoveTrans, stars))
        {
            yield return wait;
        }

        CollectFlight.Land(entry);
        // The object is switched off only after the burst has had its time, or the effect would be
        // cut off.
        yield return Wait.Seconds(CollectFlight.BurstSeconds);
        entry.CollectAnimGo.Active = false;
        callback?.Invoke();
    }
}
