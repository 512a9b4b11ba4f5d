namespace Mellowpop.Client.Player;

public sealed partial class PlayerManager
{
    private List<UnansweredRequest>? unanswered;
    private bool isUnansweredChanged;

    /// <summary>Kept on this device alone: another device sending them again would have their effect twice.</summary>
    private List<UnansweredRequest> Unanswered => unanswered ??= playerPrefService.ReadUnansweredRequests();

    /// <summary>The requests of this player that were sent and whose answers have not had their effect.</summary>
    public IReadOnlyList<UnansweredRequest> GetUnansweredRequests() =>
        [.. Unanswered.Where(request => request.userId == GetUserId())];

    /// <summary>
    /// Stores the request at once: it is on the disk before it can reach the server. Where an answer earlier in this
    /// step has taken another out, that one's effect waits for the step's end: it is written now as well, in one write,
    /// or the record would leave the disk before its effect reached it.
    /// </summary>
    public void AddUnansweredRequest(UnansweredRequest request)
    {
        Unanswered.Add(request);
        if (isUnansweredChanged)
        {
            TriggerSaveData();
        }
        else
        {
            playerPrefService.SetUnansweredRequests(Unanswered);
        }
    }

    /// <summary>
    /// The answer has come: the request goes from the save in the same write as its effect, at the end of this step,
    /// so that a kill leaves either both or neither.
    /// </summary>
    /// <returns>False if it had gone already, as when an answer to it came before: its effect is had.</returns>
    public bool RemoveUnansweredRequest(string key)
    {
        if (Unanswered.RemoveAll(request => request.key == key) == 0)
        {
            return false;
        }

        isUnansweredChanged = true;
        SaveAtStepEnd();
        return true;
    }

    /// <summary>
    /// The server has forgotten the player, and the keys of what they asked of it: their requests would wait here for
    /// ever under an id that is no more. They go at the end of this step, with whatever an answer in it has paid.
    /// </summary>
    private void ForgetUnansweredRequests(string userId)
    {
        if (Unanswered.RemoveAll(request => request.userId == userId) > 0)
        {
            isUnansweredChanged = true;
            SaveAtStepEnd();
        }
    }

    /// <summary>Writes the record of unanswered requests, if it has changed, with the parts being written.</summary>
    private void WriteUnansweredRequests()
    {
        if (isUnansweredChanged)
        {
            playerPrefService.SetUnansweredRequests(Unanswered);
            isUnansweredChanged = false;
        }
    }
}
