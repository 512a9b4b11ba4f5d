using Mellowpop.Backend;
using Mellowpop.Backend.Records;

namespace Mellowpop.Client.Team;

/// <summary>The lives that team mates gave, which come as mails and are collected one at a time.</summary>
public sealed partial class TradeUnionService
{
    private const char IdSeparator = ',';

    private DateTime queryEmailDataTime;
    private List<string>? localUseMail;

    /// <summary>Counts the gifts collected, so that a list asked for before one was collected is not taken.</summary>
    private int mailClaims;

    /// <summary>The life gifts not yet collected; none before the backend has said.</summary>
    public UserEmail[]? CurrentUserEmailInfos { get; private set; }

    public TradeUnionStateChanged UserUnreadEmailChangeEvent { get; } = new();

    /// <summary>Mail ids collected here and not yet confirmed by the backend, kept on the device.</summary>
    private List<string> LocalUseMail => localUseMail ??= [.. Preferences.Default.GetString(KEY_TRADEUNION_USEDEMAIL)
        .Split(IdSeparator, StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>
    /// Asks the backend at most once a minute of its clock, and sends again first what the player left unanswered,
    /// as when the server was out of reach at the start.
    /// </summary>
    public void GetUserUnreadEmail()
    {
        if (ServerNow < queryEmailDataTime)
        {
            return;
        }

        SendUnanswered();
        int askedClaims = mailClaims;
        QueryUserEmail((isRequestSuccess, _, mails) =>
        {
            if (askedClaims != mailClaims)
            {
                // It would bring back the gift collected since: the next call asks again.
                return;
            }

            if (isRequestSuccess)
            {
                SetEmailData(mails);
                UserUnreadEmailChangeEvent.Invoke(this);
            }
            else
            {
                queryEmailDataTime = ServerNow.AddSeconds(TRADEUNION_QUERYEMAIL);
            }
        });
    }

    public void QueryUserEmail(Action<bool, bool, List<UserEmail>?>? onCallback) =>
        WhenAnswered(
            Backend.EmailQuery(UserId),
            answer => Reply(answer, answer?.userEmailsList, onCallback));

    /// <summary>
    /// Collects a gift mail and gives its life. A claim whose answer was lost is sent again under its first key, and
    /// its life is not lost.
    /// </summary>
    public void CompleteUserEmail(string emailId, Action<bool, bool>? onCallback) =>
        Claim(Unanswered(ClaimKind, emailId), onCallback);

    private void Claim(UnansweredRequest claim, Action<bool, bool>? onCallback) => SendKept(
        claim,
        Backend.EmailComplete(claim.userId, claim.subject, null, claim.key),
        answer =>
        {
            if (answer.code == Ok)
            {
                grant(KnapsackItemType.LifeNum, 1, MailLifeReason);
            }
        },
        answer =>
        {
            if (answer?.code != Ok)
            {
                onCallback?.Invoke(answer is not null, false);
                return;
            }

            mailClaims++;
            if (CurrentUserEmailInfos is { } held)
            {
                CurrentUserEmailInfos = [.. held.Where(mail => !IsMail(mail, claim.subject))];
            }

            onCallback?.Invoke(true, true);
            UserUnreadEmailChangeEvent.Invoke(this);
        });

    /// <summary>Collects a held mail at once and has the backend confirm every one collected so far.</summary>
    public void CompleteUserEmailByLocal(string emailId, Action<bool, bool>? onCallback)
    {
        if (CurrentUserEmailInfos is not { } held)
        {
            return;
        }

        int index = Array.FindIndex(held, mail => IsMail(mail, emailId));
        if (index < 0)
        {
            onCallback?.Invoke(false, false);
            return;
        }

        ClaimLocally([held[index]], [.. held.Where((_, other) => other != index)], onCallback);
    }

    public void CompleteUserEmailByLocal(int claimNum, Action<bool, bool>? onCallback)
    {
        if (CurrentUserEmailInfos is not { } held || held.Length < claimNum)
        {
            return;
        }

        ClaimLocally(held[..claimNum], held[claimNum..], onCallback);
    }

    public void MultiCompleteUserEmail(List<string> emailIds, Action<bool, bool>? onCallback) =>
        WhenAnswered(
            Backend.EmailMultiComplete(UserId, emailIds, null),
            answer => onCallback?.Invoke(answer is not null, answer?.code == Ok));

    private void ClaimLocally(UserEmail[] claimed, UserEmail[] kept, Action<bool, bool>? onCallback)
    {
        mailClaims++;
        LocalUseMail.AddRange(claimed.Select(mail => mail.id ?? ""));
        StoreLocalUseMail();
        CurrentUserEmailInfos = kept;
        onCallback?.Invoke(true, true);
        UserUnreadEmailChangeEvent.Invoke(this);
        List<string> sent = [.. LocalUseMail];
        MultiCompleteUserEmail(sent, (isRequestSuccess, isSuccess) =>
        {
            if (isRequestSuccess && isSuccess)
            {
                sent.ForEach(id => LocalUseMail.Remove(id));
                StoreLocalUseMail();
            }
        });
    }

    private static bool IsMail(UserEmail mail, string emailId) =>
        string.Equals(mail.id, emailId, StringComparison.Ordinal);

    private void StoreLocalUseMail() =>
        Preferences.Default.SetString(KEY_TRADEUNION_USEDEMAIL, string.Join(IdSeparator, LocalUseMail));

    /// <summary>Keeps the life gifts that were not collected here already.</summary>
    private void SetEmailData(List<UserEmail>? mails)
    {
        CurrentUserEmailInfos = mails is { Count: > 0 }
            ? [.. mails.Where(mail => mail.category == Constants.email_category_teamGiveLife
                && !LocalUseMail.Contains(mail.id ?? ""))]
            : null;
        if (ServerNow.Ticks > 0)
        {
            queryEmailDataTime = ServerNow.AddSeconds(TRADEUNION_QUERYEMAIL);
        }
    }
}
