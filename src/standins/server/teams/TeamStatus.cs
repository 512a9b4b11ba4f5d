/*
 * Whether a team takes joiners; the numbers are stored and sent to clients, so they must stay.
 */
namespace Mellowpop.Standins.Server.Teams;

internal enum TeamStatus
{
    Open = 1,
    Closed = 2,
}
