using System.Security.Cryptography;
using System.Text;

namespace Mellowpop.Client.Player;

/// <summary>A cipher setting, with the bytes that it gives and a try of the save with them.</summary>
/// <param name="ReadsSave">
/// Whether what the save holds under this setting reads with these bytes; null when it holds nothing of that kind.
/// </param>
internal sealed record KeySecret(string Setting, byte[] Value, Func<bool?> ReadsSave);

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

    /// <summary>
    /// A setting without a check, as in a save from before there were any, has its check written. So has one whose
    /// check differs while the save still reads with it: the check was damaged, not the setting changed.
    /// </summary>
    /// <exception cref="SettingException">A setting differs from the save's; nothing was written.</exception>
    public void Verify(IEnumerable<KeySecret> secrets)
    {
        var current = secrets.Select(secret => (Secret: secret, Check: CheckOf(secret.Value))).ToList();
        var differing = current.Where(each => checks.Contains(each.Secret.Setting)
            && checks.GetString(each.Secret.Setting) != each.Check).ToList();
        string[] changed =
        [
            .. differing.Where(each => each.Secret.ReadsSave() == false).Select(each => each.Secret.Setting),
        ];
        if (changed.Length > 0)
        {
            throw new SettingException(changed, changed.Length == 1
                ? "The saved game was written with another value, and is left as it was."
                : "The saved game was written with other values, and is left as it was.")
            {
                DiffersFromSave = true,
            };
        }

        foreach (var (secret, _) in differing)
        {
            Log.Warning($"The check of '{secret.Setting}' was damaged. The save reads with the setting as it is, "
                + "so the check is made again.");
        }

        checks.Transaction(() => current.ForEach(each => checks.SetString(each.Secret.Setting, each.Check)));
    }

    private static string CheckOf(byte[] secret) => Convert.ToBase64String(HMACSHA256.HashData(secret, Label));
}
