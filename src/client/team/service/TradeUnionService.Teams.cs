/*
 * Sends the team requests through WhenAnswered and reports each result to a callback, whose first
 * flag says whether an answer came and whose second says whether it counts as success.
 * CurrentTradeUnionInfo is the own team as held here: creating and joining replace it through
 * TakeTeam, leaving drops it, and edits, kicks and admin changes alter it in place. Kicks and
 * admin changes raise no change event here, so their callers learn of them from the callback
 * alone. Lists of teams to join pass through without touching the own team.
 */
using System.Text.Json;
using Mellowpop.Backend.Records;
using Mellowpop.Backend.Wire;

namespace Mellowpop.Client.Team;

using Team = Mellowpop.Backend.Records.Team;

/// <summary>Making, changing, joining and leaving a team, and finding teams.</summary>
public sealed partial class TradeUnionService
{
    /// <summary>
    /// Creating and leaving count this code as success, so a repeat of one that took effect does
    /// not fail.
    /// </summary>
    private const int AlreadyDone = 1005;
    /// <summary>
    /// Only JoinTeam accepts this code; TakeTeam then copes with an answer that names no team.
    /// </summary>
    private const int AlreadyInTeam = 1007;

    public void CreateTeam(
        string teamName,
        string description,
        string logo,
        int status,
        int minJoinLevel,
        Action<bool, bool, Team?>? onCallback)
    {
        var settings = new CreateTeamParams
        {
            logo = logo,
            name = teamName,
            description = description,
            status = status,
            minJoinLevel = minJoinLevel,
            data = "",
        };
        WhenAnswered(
            Backend.TeamCreate(UserId, settings),
            answer => TakeTeam(answer, answer?.code is Ok or AlreadyDone, onCallback));
    }

    /// <summary>The name stays: only the leader's other settings change.</summary>
    public void EditorTeam(
        string description,
        string logo,
        int status,
        int minJoinLevel,
        Action<bool, bool>? onCallback)
    {
        var settings = new EditTeamParams
        {
            logo = logo,
            description = description,
            status = status,
            minJoinLevel = minJoinLevel,
        };
        WhenAnswered(Backend.TeamEdit(UserId, settings), answer =>
        {
            if (answer?.code != Ok)
            {
                onCallback?.Invoke(answer is not null, false);
                return;
            }

            // The held team takes the values that were sent, not values from the answer. With no
            // team held there is nothing to change and no event, but the callback still reports
            // success.
            if (CurrentTradeUnionInfo is { } team)
            {
                (team.logo, team.description) = (logo, description);
                (team.status, team.minJoinLevel) = (status, minJoinLevel);
                // Listeners run before the callback here; in LeaveTeam and TakeTeam the callback
                // runs first.
                UserTradeUnionInfoChangeEvent.Invoke(this);
            }

            onCallback?.Invoke(true, true);
        });
    }

    /// <summary>A player whom the backend finds in a team already is given that team.</summary>
    public void JoinTeam(string teamId, Action<bool, bool, Team?>? onCallback) =>
        WhenAnswered(
            Backend.TeamJoin(UserId, teamId),
            answer => TakeTeam(answer, answer?.code is Ok or AlreadyInTeam, onCallback));

    public void LeaveTeam(Action<bool, bool>? onCallback) =>
        WhenAnswered(Backend.TeamLeave(UserId), answer =>
        {
            if (answer?.code is not (Ok or AlreadyDone))
            {
                onCallback?.Invoke(answer is not null, false);
                return;
            }

            // Dropped before the callback and the event, so that both see the state after leaving.
            DropTeam();
            onCallback?.Invoke(true, true);
            UserTradeUnionInfoChangeEvent.Invoke(this);
        });

    /// <summary>The member count goes down by one; the team's other values stay until it is asked for again.</summary>
    public void KickTeamMember(string kickUserId, Action<bool, bool>? onCallback) =>
        WhenAnswered(Backend.TeamKickMember(UserId, kickUserId), answer =>
        {
            if (answer?.code == Ok)
            {
                // The map is keyed by the same id that is sent to the backend. An id that is not
                // in it changes nothing.
                CurrentTradeUnionInfo?.memberDictionary?.Remove(kickUserId);
            }

            onCallback?.Invoke(answer is not null, answer?.code == Ok);
        });

    public void TeamAddAdmin(string selectedMd5UserId, Action<bool, bool>? onCallback) =>
        TakeAdmins(Backend.TeamAddAdmin(UserId, selectedMd5UserId), onCallback);

    public void TeamRemoveAdmin(string selectedMd5UserId, Action<bool, bool>? onCallback) =>
        TakeAdmins(Backend.TeamRemoveAdmin(UserId, selectedMd5UserId), onCallback);

    /// <summary>The teams that the backend recommends, from the stored list while it is fresh.</summary>
    public void QueryTeam(Action<bool, bool, List<TeamBaseInfo>?>? onCallback)
    {
        var store = Preferences.Default;
        string expiryText = store.GetString(KEY_TRADEUNION_QUECKTEAM_TIME);
        // The expiry is kept as ticks of the server's clock, written and read in the invariant
        // culture. Missing or unreadable text gives 0, which no server time is below, so the
        // backend is asked.
        long expiry = long.TryParse(expiryText, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks)
            ? ticks
            : 0;
        // Both must hold: the time is not up and the stored text yields a list. An answer without
        // a list is stored as the JSON text "null", which reads back as null and so leads to a new
        // request.
        if (ServerNow.Ticks < expiry && StoredTeams(store.GetString(KEY_TRADEUNION_QUECKTEAM)) is { } stored)
        {
            onCallback?.Invoke(true, true, stored);
            return;
        }

        WhenAnswered(Backend.TeamQuery(UserId), answer =>
        {
            if (answer?.code != Ok)
            {
                onCallback?.Invoke(answer is not null, false, null);
                return;
            }

            onCallback?.Invoke(true, true, answer.teamBaseInfoList);
            // Only an accepted answer is stored; after a failure the old entry stays as it was.
            store.SetString(KEY_TRADEUNION_QUECKTEAM, JsonSerializer.Serialize(answer.teamBaseInfoList));
            // The time runs from the answer's arrival, not from the request.
            store.SetString(
                KEY_TRADEUNION_QUECKTEAM_TIME,
                ServerNow.AddSeconds(TRADEUNION_QUECKTEAM).Ticks.ToString(CultureInfo.InvariantCulture));
        });
    }

    /// <summary>
    /// Search results are not stored, so each search goes to the backend.
    /// </summary>
    public void SearchTeam(string teamName, Action<bool, bool, List<TeamBaseInfo>?>? onCallback) =>
        WhenAnswered(
            Backend.TeamSearch(teamName),
            answer => Reply(answer, answer?.teamBaseInfoList, onCallback));

    /// <summary>Any team's card; the own team's cache is not touched.</summary>
    public void QueryTeamDetailInfo(string teamId, Action<bool, bool, Team?>? onCallback) =>
        WhenAnswered(
            Backend.TeamQueryInfo(teamId),
            answer => Reply(answer, answer?.team, onCallback));

    /// <summary>
    /// Turns an answer into the callback's three values: none gives (false, false, null), a refusal
    /// (true, false, null), and success (true, true, payload). The payload can still be null on
    /// success if the answer carried none.
    /// </summary>
    private static void Reply<T>(Answer? answer, T? payload, Action<bool, bool, T?>? onCallback)
        where T : class
    {
        bool ok = answer?.code == Ok;
        onCallback?.Invoke(answer is not null, ok, ok ? payload : null);
    }

    /// <summary>A stored list that can't be read counts as none, and is asked for again.</summary>
    private static List<TeamBaseInfo>? StoredTeams(string text)
    {
        if (text.Length == 0)
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<List<TeamBaseInfo>>(text);
        }
        catch (JsonException error)
        {
            Log.Warning($"The stored list of teams can't be read, so it is asked for again: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// The answer's team becomes the own team. One without an id, as when the backend says that the player is in a
    /// team already, is never kept: the launch finds out which team that is.
    /// </summary>
    private void TakeTeam(TeamAnswer? answer, bool accepted, Action<bool, bool, Team?>? onCallback)
    {
        // The caller decides which codes are accepted, as creating and joining differ in the
        // second one.
        if (answer is null || !accepted)
        {
            onCallback?.Invoke(answer is not null, false, null);
            return;
        }

        if (string.IsNullOrEmpty(answer.team.id))
        {
            // The callback waits for this second request. If it finds the player in no team, the
            // result is (true, false, null), although the first answer was accepted.
            PlayerLaunchData(isInTeam =>
                onCallback?.Invoke(true, isInTeam, isInTeam ? CurrentTradeUnionInfo : null));
            return;
        }

        // The held team and the saved id are set before the callback and the event, so that both
        // already find the new team.
        CurrentTradeUnionInfo = answer.team;
        playerManager.SetTradeUnionTeamId(answer.team.id);
        onCallback?.Invoke(true, true, answer.team);
        UserTradeUnionInfoChangeEvent.Invoke(this);
    }

    /// <summary>
    /// Adding and removing share this path because the answer brings the whole admin list, which
    /// replaces the held one. With no team held the list is ignored, and the callback still reports
    /// success.
    /// </summary>
    private void TakeAdmins<T>(Task<T?> request, Action<bool, bool>? onCallback)
        where T : AdminListAnswer =>
        WhenAnswered(request, answer =>
        {
            if (answer?.code == Ok && CurrentTradeUnionInfo is { } team)
            {
                team.adminList = answer.adminList;
            }

            onCallback?.Invoke(answer is not null, answer?.code == Ok);
        });
}
