using System.Security.Cryptography;

namespace Mellowpop.Standins.Server.Accounts;

/// <summary>What other players see in place of a user id, which is a credential.</summary>
internal static class MemberKey
{
    public static string Of(string userId) => Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(userId)));
}
