namespace Mellowpop.Client.Team;

/// <summary>The kind of a player's mail. Only a life that a team mate gave is used.</summary>
public enum TradeUnionEmailMessageType
{
    email_category_normal = 1,
    email_category_levelUp = 2,
    email_category_orderRecover = 3,
    email_category_feedbackAward = 4,
    email_category_gameNotify = 5,
    email_category_teamGiveLife = 6,
    email_category_system = 7,
}
