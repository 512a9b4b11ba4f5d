using Mellowpop.Backend.Records;

namespace Mellowpop.Client.Player;

// The groups of the competitive events. Each answers its record, or null for none, on the main thread.
public sealed partial class PlayerHttpService
{
    public void GroupJoin(JoinGroupParams join, Action<Res_GroupInfo?> onAnswer) =>
        Ask(() => Backend.GroupJoin(join), onAnswer);

    public void GroupQuery(string groupId, int category, Action<Res_GroupInfo?> onAnswer) =>
        Ask(() => Backend.GroupQuery(groupId, category), onAnswer);

    public void GroupSaveData(
        string userId, string groupId, string data, int category, Action<Res_GroupSaveData?> onAnswer) =>
        Ask(() => Backend.GroupSaveData(userId, groupId, data, category), onAnswer);

    /// <summary>Without the backend there is no answer, and the caller hears so at once.</summary>
    private void Ask<T>(Func<Task<T?>> request, Action<T?> onAnswer)
        where T : class
    {
        if (!isUserHttp)
        {
            onAnswer(null);
            return;
        }

        WhenAnswered(request(), onAnswer);
    }
}
