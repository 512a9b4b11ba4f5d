/*
 * Stored as integers in team_messages, so existing numbers must not change.
 */
namespace Mellowpop.Standins.Server.Teams;

internal enum MessageCategory
{
    Join = 1,
    Leave = 2,
    Kick = 3,
    Help = 4,
    Chat = 5,
    AddAdmin = 6,
    RemoveAdmin = 7,
    NewLeader = 9,
}
