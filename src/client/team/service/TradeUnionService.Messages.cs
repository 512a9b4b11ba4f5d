using System.Text.Json;
using Mellowpop.Backend.Records;

namespace Mellowpop.Client.Team;

/// <summary>The team's messages: chat lines, requests for lives and the lives given to them.</summary>
public sealed partial class TradeUnionService
{
    /// <summary>The list, and whether it changed; an unchanged list is the one held, none when none is.</summary>
    public void QueryTeamMessage(Action<bool, bool, bool, List<TeamMsg>?>? onCallback) =>
        WhenAnswered(Backend.TeamQueryMsg(UserId, localMsgMd5), answer =>
        {
            if (answer?.code != Ok)
            {
                onCallback?.Invoke(answer is not null, false, false, null);
            }
            else if (answer.isUpdate)
            {
                (localMsgMd5, teamChatList) = (answer.teamMsgMd5 ?? "", answer.teamMsgList);
                onCallback?.Invoke(true, true, true, teamChatList);
            }
            else
            {
                onCallback?.Invoke(true, true, false, teamChatList);
            }
        });

    /// <summary>A line whose answer was lost is posted once when it is sent again, the same.</summary>
    public void ChatInTeam(string content, Action<bool, bool, List<TeamMsg>?>? onCallback) =>
        Say(Unanswered(ChatKind, content), onCallback);

    /// <summary>
    /// Asks for as many lives as the player can hold. The caller has checked that they may ask. Once the request is
    /// posted the player waits before asking again.
    /// </summary>
    /// <remarks>
    /// A request whose answer was lost may have been posted: asking again sends it again under its first key, and
    /// the server answers as it did the first time instead of posting a second one.
    /// </remarks>
    public void ApplyHelpInTeam(Action<bool, bool, List<TeamMsg>?>? onCallback) =>
        AskForLives(Unanswered(HelpKind, ""), onCallback);

    /// <summary>Too many gifts waiting to be collected, and the player may not ask for more.</summary>
    public bool IsCanRequestHelp() => CurrentUserEmailInfos is not { Length: >= MaxWaitingGifts };

    public void OnRequestHelpSuccess() => HelpNextDate = Time.LocalNow.AddSeconds(HelpIntervalSeconds);

    /// <summary>
    /// Gives a life to a mate's request and pays the player <see cref="GiftCoins"/> for it. A gift whose answer was
    /// lost may have been given, and its coins are not paid yet: giving again sends it under its first key, and the
    /// server answers as it did the first time. Once answered, a new gift to the same request is a new one, which the
    /// server refuses as given already.
    /// </summary>
    public void GivingLifeInTeam(string messageId, Action<bool, bool>? onCallback) =>
        Give(Unanswered(GiveKind, messageId), onCallback);

    private void Say(UnansweredRequest line, Action<bool, bool, List<TeamMsg>?>? onCallback) => SendKept(
        line,
        Backend.TeamChat(line.userId, line.subject, MessageParam(), line.key),
        _ => { },
        answer => TakeMessages(answer, onCallback));

    private void AskForLives(UnansweredRequest request, Action<bool, bool, List<TeamMsg>?>? onCallback) => SendKept(
        request,
        Backend.TeamApplyHelps(request.userId, PlayerLifeService.CurMaxLifeNum, MessageParam(), request.key),
        answer =>
        {
            if (answer.code == Ok)
            {
                OnRequestHelpSuccess();
            }
        },
        answer => TakeMessages(answer, onCallback));

    private void Give(UnansweredRequest gift, Action<bool, bool>? onCallback) => SendKept(
        gift,
        Backend.TeamGivingLife(gift.userId, gift.subject, gift.key),
        answer =>
        {
            if (answer.code == Ok)
            {
                grant(KnapsackItemType.Coin, GiftCoins, GiftCoinsReason);
            }
        },
        answer => onCallback?.Invoke(answer is not null, answer?.code == Ok));

    private string MessageParam() =>
        JsonSerializer.Serialize(new TradeUnionMessageParam { userHead = playerManager.GetPlayerHeadUrl() });

    private void TakeMessages(TeamMessagesAnswer? answer, Action<bool, bool, List<TeamMsg>?>? onCallback)
    {
        if (answer?.code != Ok)
        {
            onCallback?.Invoke(answer is not null, false, null);
            return;
        }

        (localMsgMd5, teamChatList) = (answer.md5 ?? "", answer.teamMsgList);
        onCallback?.Invoke(true, true, teamChatList);
    }
}
