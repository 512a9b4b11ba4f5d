using System.Text.Json;
using Mellowpop.Backend.Records;

namespace Mellowpop.Client.Team;

/// <summary>The team's messages: chat lines, requests for lives and the lives given to them.</summary>
public sealed partial class TradeUnionService
{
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

    /// <summary>Asks for as many lives as the player can hold. The caller has checked that they may ask.</summary>
    public void ApplyHelpInTeam(Action<bool, bool, List<TeamMsg>?>? onCallback) =>
        playerHttpService.WhenAnswered(
            Backend.TeamApplyHelps(UserId, PlayerLifeService.CurMaxLifeNum, MessageParam()),
            answer => TakeMessages(answer, onCallback));

    /// <summary>Too many gifts waiting to be collected, and the player may not ask for more.</summary>
    public bool IsCanRequestHelp() => CurrentUserEmailInfos is not { Length: >= MaxWaitingGifts };

    public void OnRequestHelpSuccess() => HelpNextDate = Time.LocalNow.AddSeconds(HelpIntervalSeconds);

    public void GivingLifeInTeam(string messageId, Action<bool, bool>? onCallback) =>
        playerHttpService.WhenAnswered(
            Backend.TeamGivingLife(UserId, messageId),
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
