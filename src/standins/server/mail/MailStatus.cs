/*
 * The numbers are stored in the mails table, so they must stay.
 */
namespace Mellowpop.Standins.Server.Mail;

internal enum MailStatus
{
    Uncompleted = 0,
    Completed = 1,
    Read = 2,
}
