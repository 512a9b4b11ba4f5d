namespace Mellowpop.Client.Team;

/// <summary>The kind of a team message. The chat shows requests for lives and chat lines only.</summary>
public enum TradeUnionMessageType
{
    None = 0,
    team_msg_category_join = 1,
    team_msg_category_leave = 2,
    team_msg_category_kick = 3,
    team_msg_category_help = 4,
    team_msg_category_chat = 5,
    team_msg_category_add_admin = 6,
    team_msg_category_remove_admin = 7,
    team_msg_category_welfare = 8,
}
