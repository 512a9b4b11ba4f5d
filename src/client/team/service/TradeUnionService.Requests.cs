using Mellowpop.Backend.Records;

namespace Mellowpop.Client.Team;

/// <summary>
/// The requests that act once: a life given, a request for lives, a gift mail's claim and a chat line. Each is kept
/// in the save with a key of its own from before it is sent until its answer has had its effect; one that a kill or a
/// lost answer left is sent again under the same key, and the server answers the repeat as it did the first.
/// </summary>
public sealed partial class TradeUnionService
{
    /// <summary>The coins paid for each life given to a team mate.</summary>
    public const int GiftCoins = 10;

    private const string GiveKind = "team.give";
    private const string HelpKind = "team.help";
    private const string ClaimKind = "team.claim";
    private const string ChatKind = "team.chat";

    private const string GiftCoinsReason = "帮助工会成员奖励的金币";
    private const string MailLifeReason = "工会赠送所得";

    /// <summary>
    /// How long the server knows a key: a post sent again later is posted again. The server keeps what a life given or
    /// a mail claimed did under its key for as long as it knows the player, so such a request is sent again at any
    /// age, and a repeat of one that was done is answered as done.
    /// </summary>
    public static readonly TimeSpan KeyLifetime = TimeSpan.FromDays(2);

    /// <summary>The keys of the requests sent and not answered in this run, which are not sent twice at once.</summary>
    private readonly HashSet<string> keysUnderWay = [];

    /// <summary>The keys of the requests of kinds this version does not know, which it has said it keeps.</summary>
    private readonly HashSet<string> keysOfOtherVersions = [];

    /// <summary>The request of this player about the subject that was sent and not answered, or a new one, kept.</summary>
    private UnansweredRequest Unanswered(string kind, string subject)
    {
        var request = playerManager.GetUnansweredRequests()
            .FirstOrDefault(kept => kept.kind == kind && kept.subject == subject);
        if (request is not null && !IsOutlived(request))
        {
            // Sent again by the player: what becomes of it now is what they are told of this send.
            playerManager.LeaveUnansweredToPlayer(request, left: false);
            return request;
        }

        if (request is not null)
        {
            playerManager.RemoveUnansweredRequest(request.key);
        }

        request = new UnansweredRequest
        {
            kind = kind,
            userId = UserId,
            subject = subject,
            key = NewRequestKey(),
            made = Time.UtcNow,
        };
        playerManager.AddUnansweredRequest(request);
        return request;
    }

    /// <summary>
    /// Sends again what this player left unanswered, as at a start after a kill: each has its effect when its answer
    /// comes, with nobody waiting on it. A post the player was told had no answer waits for them to send it again; a
    /// request of a kind that only a later version makes is kept for that version, which alone knows what it pays.
    /// </summary>
    private void SendUnanswered()
    {
        if (UserId.Length == 0)
        {
            return;
        }

        foreach (var request in playerManager.GetUnansweredRequests())
        {
            if (keysUnderWay.Contains(request.key))
            {
                continue;
            }

            if (IsOutlived(request))
            {
                playerManager.RemoveUnansweredRequest(request.key);
                continue;
            }

            if (request.leftToPlayer)
            {
                continue;
            }

            switch (request.kind)
            {
                case GiveKind:
                    Give(request, null);
                    break;
                case HelpKind:
                    AskForLives(request, null);
                    break;
                case ClaimKind:
                    Claim(request, null);
                    break;
                case ChatKind:
                    Say(request, null);
                    break;
                default:
                    if (keysOfOtherVersions.Add(request.key))
                    {
                        Log.Info($"A request of the kind \"{request.kind}\", which a later version of the game made, "
                            + "is kept unsent for that version.");
                    }

                    break;
            }
        }
    }

    /// <summary>
    /// Sends a kept request and hands its answer on. Its effect is had only by the answer that takes it from the
    /// save, which is the first to come: a repeat's answer that comes after it acts no more.
    /// </summary>
    /// <param name="effect">Given the answer that took the request from the save.</param>
    private void SendKept<T>(UnansweredRequest request, Task<T?> sent, Action<T> effect, Action<T?> onAnswer)
        where T : class
    {
        keysUnderWay.Add(request.key);
        WhenAnswered(sent, answer =>
        {
            keysUnderWay.Remove(request.key);
            if (answer is not null && playerManager.RemoveUnansweredRequest(request.key))
            {
                effect(answer);
            }

            onAnswer(answer);
        });
    }

    /// <summary>
    /// Sends a kept post and hands the team's list on. When no answer comes and a player waiting on it is told so, and
    /// to try again, it is left to them: it would be posted behind their back at the next start, after they were told
    /// it was not.
    /// </summary>
    private void SendPost<T>(
        UnansweredRequest post, Task<T?> sent, Action<T> effect, Action<bool, bool, List<TeamMsg>?>? onCallback)
        where T : TeamMessagesAnswer => SendKept(post, sent, effect, answer =>
        {
            if (answer is null && onCallback is not null)
            {
                playerManager.LeaveUnansweredToPlayer(post, left: true);
            }

            TakeMessages(answer, onCallback);
        });

    /// <summary>
    /// Hands an answer on while the player it was asked for is signed in; after a switch of account it is taken as
    /// lost, as it is not the next player's. What that player left unanswered is sent again when they are back.
    /// </summary>
    private void WhenAnswered<T>(Task<T?> request, Action<T?> onAnswer)
        where T : class
    {
        string askedFor = UserId;
        playerHttpService.WhenAnswered(request, answer =>
            onAnswer(string.Equals(UserId, askedFor, StringComparison.Ordinal) ? answer : null));
    }

    /// <summary>
    /// A post older than the server's memory of its key, or of an age not known, which the server may have posted
    /// already: it is dropped unsent rather than posted a second time.
    /// </summary>
    private static bool IsOutlived(UnansweredRequest request) =>
        (request.kind is HelpKind or ChatKind) && !(Time.UtcNow - request.made < KeyLifetime);

    private static string NewRequestKey() => Guid.NewGuid().ToString("N");
}
