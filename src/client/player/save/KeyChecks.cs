using System.Security.Cryptography;
using System.Text;

namespace Mellowpop.Client.Player;

/// <summary>
/// Keeps, for each cipher setting, a value that only the same setting gives again. What was enciphered under another
/// value looks damaged and would start over, so a save is refused while such a setting has changed.
/// </summary>
internal sealed class KeyChecks
{
    /// <summary>Apart from the save, which can be cleared while its next values are enciphered alike.</summary>
    public const string StoreName = PlayerPrefService.StoreName + ".checks";

    private static readonly byte[] Label = Encoding.UTF8.GetBytes("Mellowpop cipher check");

    private readonly Preferences checks = Preferences.Named(StoreName);

    /// <summary>A setting without a check, as in a save from before there were any, has its check written.</summary>
    /// <param name="secrets">Each setting with the bytes that it gives.</param>
    /// <exception cref="SettingException">A setting differs from the save's; nothing was written.</exception>
    public void Verify(IEnumerable<(string Setting, byte[] Value)> secrets)
    {
        var current = secrets.Select(secret => (secret.Setting, Check: CheckOf(secret.Value))).ToList();
        string[] changed =
        [
            .. current
                .Where(secret => checks.Contains(secret.Setting) && checks.GetString(secret.Setting) != secret.Check)
                .Select(secret => secret.Setting),
        ];
        if (changed.Length > 0)
        {
            throw new SettingException(changed, changed.Length == 1
                ? "The saved game was written with another value, and is left as it was."
                : "The saved game was written with other values, and is left as it was.");
        }

        checks.Transaction(() => current.ForEach(secret => checks.SetString(secret.Setting, secret.Check)));
    }

    private static string CheckOf(byte[] secret) => Convert.ToBase64String(HMACSHA256.HashData(secret, Label));
}
