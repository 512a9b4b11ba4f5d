/*
 * Switches off all four looks of a chat row, then switches on and fills at most one of them,
 * picked by the message's category and by whether the player sent it.
 */
namespace Mellowpop.Client.Team;

/// <summary>A row of the team's chat in the one of its four looks that fits it; the end row shows none.</summary>
public sealed class TeamChatItem : Component
{
    public TeamChatDetailItem otherHelpChat = null!;
    public TeamChatDetailItem otherChat = null!;
    public TeamChatDetailItem myHelpChat = null!;
    public TeamChatDetailItem myChat = null!;

    public TeamChatItemModel? ViewModel { get; private set; }

    public Action<TeamChatItemModel, Vector2>? OnClickHelpEvent { get; private set; }

    public void InitialView(TeamChatItemModel model, Action<TeamChatItemModel, Vector2> onHelp)
    {
        (ViewModel, OnClickHelpEvent) = (model, onHelp);
        // If the row is filled a second time, the look from the last model would otherwise stay on
        // beside the new one. A category that is neither help nor chat leaves all four off.
        foreach (var style in new[] { otherHelpChat, otherChat, myHelpChat, myChat })
        {
            style.Node.Active = false;
        }

        if (model.category == TradeUnionMessageType.team_msg_category_help)
        {
            var style = model.isMySelf ? myHelpChat : otherHelpChat;
            style.Node.Active = true;
            style.ShowHelpChat(model, onHelp);
        }
        else if (model.category == TradeUnionMessageType.team_msg_category_chat)
        {
            var style = model.isMySelf ? myChat : otherChat;
            style.Node.Active = true;
            style.ShowChat(model);
        }
    }
}
