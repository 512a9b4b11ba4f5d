using System.Security.Cryptography;
using System.Text;

namespace Mellowpop.Client.Player;

/// <summary>
/// How the log names a user. The id is the only credential, and a log is read and sent around, so it holds a few
/// digits of the id's hash instead: enough to tell two users apart in one log, too few and too one-way to sign in with.
/// </summary>
internal static class UserTag
{
    private const int Digits = 8;

    public static string Of(string? userId) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(userId ?? "")))[..Digits];
}
