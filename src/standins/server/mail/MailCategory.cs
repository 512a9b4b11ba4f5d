namespace Mellowpop.Standins.Server.Mail;

internal enum MailCategory
{
    /// <summary>One life that a team mate gave in answer to a request.</summary>
    TeamGiveLife = 6,
}
