/*
 * Sends the group requests of the competitive events to the backend. Each method wraps its call in
 * a lambda and hands it to Ask, so no request starts before isUserHttp has been checked.
 * WhenAnswered then brings the result to the caller's callback.
 */
using Mellowpop.Backend.Records;

namespace Mellowpop.Client.Player;

// The groups of the competitive events. Each answers its record, or null for none, on the main thread.
public sealed partial class PlayerHttpService
{
    /// <summary>
    /// Sent by the three senior group calls, while GroupQuery and GroupSaveData take the caller's
    /// category.
    /// </summary>
    private const int LeagueCategory = 101;

    public void GroupJoin(JoinGroupParams join, Action<Res_GroupInfo?> onAnswer) =>
        Ask(() => Backend.GroupJoin(join), onAnswer);

    public void GroupQuery(string groupId, int category, Action<Res_GroupInfo?> onAnswer) =>
        Ask(() => Backend.GroupQuery(groupId, category), onAnswer);

    public void GroupSaveData(
        string userId, string groupId, string data, int category, Action<Res_GroupSaveData?> onAnswer) =>
        Ask(() => Backend.GroupSaveData(userId, groupId, data, category), onAnswer);

    public void Launch(string userId, LaunchParams keys, Action<Res_Launch?> onAnswer) =>
        Ask(() => Backend.Launch(userId, keys), onAnswer);

    public void SeniorGroupJoin(string userId, string data, Action<Res_SeniorGroup?> onAnswer) =>
        Ask(() => Backend.SeniorGroupJoin(LeagueCategory, userId, data), onAnswer);

    public void SeniorGroupQuery(string userId, string groupId, Action<Res_SeniorGroup?> onAnswer) =>
        Ask(() => Backend.SeniorGroupQuery(userId, groupId, LeagueCategory), onAnswer);

    public void SeniorGroupSaveData(string userId, string groupId, string data, Action<Res_OperationStatus?> onAnswer) =>
        Ask(() => Backend.SeniorGroupSaveData(userId, groupId, data, LeagueCategory), onAnswer);

    /// <summary>Without the backend there is no answer, and the caller hears so at once.</summary>
    private void Ask<T>(Func<Task<T?>> request, Action<T?> onAnswer)
        where T : class
    {
        if (!isUserHttp)
        {
            // The callback runs before the public method returns, so a caller must set up its own
            // state first.
            onAnswer(null);
            return;
        }

        // The answer's code is not looked at here, so a record that is not null can still report a
        // failure.
        WhenAnswered(request(), onAnswer);
    }
}
