using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Configuration;

namespace Mellowpop.Client.Account;

// The gate: the tools show only once the code of the build has been typed.
public sealed partial class ControlViewModel
{
    public const string PassWordSetting = "Developer:AccessCode";

    private const int PassWordDigits = 6;

    private string typedPassWord = "";

    /// <summary>Holds the code until it is submitted.</summary>
    /// <remarks>
    /// Not judged here: the tap that ends the edit would land on whichever tool the opened gate uncovers beneath it.
    /// </remarks>
    public IRelayCommand<string> PsdInputEndCommand => field ??= Tool<string>(text => typedPassWord = text);

    /// <summary>The player has asked for the code to be taken, by Enter or by the button.</summary>
    public IRelayCommand PsdSubmitCommand => field ??= Tool(OnPsdSubmit);

    private static string PassWord => RequirePassWord(ClientSettings.Current);

    /// <summary>
    /// Read at the start as well, so that a bad code is named then and not when the gate is first tried. The start
    /// hands in the settings as they were written, in which an empty code has not yet given way to the default.
    /// </summary>
    /// <exception cref="SettingException">The setting is missing or is not six digits.</exception>
    public static string RequirePassWord(IConfiguration settings) =>
        settings[PassWordSetting] is { Length: PassWordDigits } code && code.All(char.IsAsciiDigit)
            ? code
            : throw new SettingException(PassWordSetting, $"It must be {PassWordDigits} digits.");

    public override void Hide()
    {
        typedPassWord = "";
        base.Hide();
    }

    /// <summary>
    /// Compares digests of the two, so that the time taken tells neither the code's length nor how much of it was
    /// right.
    /// </summary>
    private static bool IsPassWord(string text) => CryptographicOperations.FixedTimeEquals(
        SHA256.HashData(Encoding.UTF8.GetBytes(text)), SHA256.HashData(Encoding.UTF8.GetBytes(PassWord)));

    // A wrong code is told as wrong, and nothing more: not how near it came, nor how many tries are left.
    private void OnPsdSubmit()
    {
        if (!PsdGoVisible)
        {
            return;
        }

        if (IsPassWord(typedPassWord))
        {
            (EncryptionGoVisible, PsdGoVisible) = (true, false);
        }
        else
        {
            Toast(Texts.WrongCode);
        }
    }
}
