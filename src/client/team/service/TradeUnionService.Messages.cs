using System.Text.Json;
using Mellowpop.Backend.Records;

namespace Mellowpop.Client.Team;

/// <summary>The team's messages: chat lines, requests for lives and the lives given to them.</summary>
public sealed partial class TradeUnionService
{
    /// <summary>The key of each gift sent and not answered, by the request it went to.</summary>
    private readonly Dictionary<string, string> unansweredGiftKeys = [];

    /// <summary>The key of each claim of a mail sent and not answered, by the mail.</summary>
    private readonly Dictionary<string, string> unansweredClaimKeys = [];

    /// <summary>The key of the request for lives sent and not answered.</summary>
    private string? unansweredHelpKey;

    /// <summary>The list, and whether it changed; an unchanged list is the one held, none when none is.</summary>
    public void QueryTeamMessage(Action<bool, bool, bool, List<TeamMsg>?>? onCallback) =>
        playerHttpService.WhenAnswered(Backend.TeamQueryMsg(UserId, localMsgMd5), answer =>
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

    public void ChatInTeam(string content, Action<bool, bool, List<TeamMsg>?>? onCallback) =>
        playerHttpService.WhenAnswered(Backend.TeamChat(UserId, content, MessageParam()), answer =>
            TakeMessages(answer, onCallback));

    /// <summary>
    /// Asks for as many lives as the player can hold. The caller has checked that they may ask.
    /// </summary>
    /// <remarks>
    /// A request whose answer was lost may have been posted: asking again sends it again under its first key, and
    /// the server answers as it did the first time instead of posting a second one.
    /// </remarks>
    public void ApplyHelpInTeam(Action<bool, bool, List<TeamMsg>?>? onCallback)
    {
        string key = unansweredHelpKey ??= NewRequestKey();
        playerHttpService.WhenAnswered(
            Backend.TeamApplyHelps(UserId, PlayerLifeService.CurMaxLifeNum, MessageParam(), key),
            answer =>
            {
                if (answer is not null && unansweredHelpKey == key)
                {
                    unansweredHelpKey = null;
                }

                TakeMessages(answer, onCallback);
            });
    }

    /// <summary>Too many gifts waiting to be collected, and the player may not ask for more.</summary>
    public bool IsCanRequestHelp() => CurrentUserEmailInfos is not { Length: >= MaxWaitingGifts };

    public void OnRequestHelpSuccess() => HelpNextDate = Time.LocalNow.AddSeconds(HelpIntervalSeconds);

    /// <summary>
    /// A gift whose answer was lost may have been given, and its coins are not paid yet: giving again sends it under
    /// its first key, and the server answers as it did the first time. Once answered, a new gift to the same request
    /// is a new one, which the server refuses as given already.
    /// </summary>
    public void GivingLifeInTeam(string messageId, Action<bool, bool>? onCallback)
    {
        string key = UnansweredKey(unansweredGiftKeys, messageId);
        playerHttpService.WhenAnswered(
            Backend.TeamGivingLife(UserId, messageId, key),
            answer =>
            {
                Answered(unansweredGiftKeys, messageId, answer);
                onCallback?.Invoke(answer is not null, answer?.code == Ok);
            });
    }

    private static string NewRequestKey() => Guid.NewGuid().ToString("N");

    /// <summary>The key that a request about this id went under and was not answered, or a new one.</summary>
    private static string UnansweredKey(Dictionary<string, string> keys, string id)
    {
        if (!keys.TryGetValue(id, out string? key))
        {
            keys[id] = key = NewRequestKey();
        }

        return key;
    }

    /// <summary>Once the server has answered, a request about the id is a new one.</summary>
    private static void Answered(Dictionary<string, string> keys, string id, object? answer)
    {
        if (answer is not null)
        {
            keys.Remove(id);
        }
    }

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
