/*
 * Numbers the texts of the settings, privacy, rating, profile, confirmation and account windows.
 * View models hand these numbers to Text or Toast, which take them in place of the wording, so
 * changing a value changes which text is asked for.
 */
namespace Mellowpop.Client;

public static partial class Texts
{
    public const int SettingsTitle = 51;
    public const int SettingsLanguage = 52;
    public const int SettingsRate = 53;
    public const int SettingsContact = 54;
    /// <summary>
    /// SocialAccount.ButtonText switches between this and SignOut, depending on whether an account
    /// is logged in.
    /// </summary>
    public const int SignIn = 55;
    public const int SettingsPrivacy = 56;
    public const int SignOut = 57;
    public const int SettingsProfile = 58;
    public const int RestorePurchases = 59;
    public const int PurchasesRestored = 60;
    public const int RestoreFailed = 61;
    public const int SaveProgress = 62;
    public const int LinkUnopened = 63;
    public const int PrivacyTitle = 101;
    public const int PrivacyTips = 102;
    public const int PrivacyPolicy = 103;
    public const int TermsOfUse = 104;
    public const int PrivacyAccept = 105;
    public const int RateTitle = 151;
    public const int RateTips = 152;
    public const int RateSend = 153;
    public const int ProfileTitle = 1851;
    public const int ProfileName = 1852;
    public const int ProfileNameHint = 1853;
    public const int ProfileHead = 1854;
    public const int ProfileSave = 1855;
    /// <summary>
    /// The numbers of a window needn't be consecutive, as 2402 is skipped here, so don't work one
    /// out from its neighbour.
    /// </summary>
    public const int ConfirmTitle = 2401;
    public const int ConfirmYes = 2403;
    public const int ConfirmNo = 2404;
    public const int SaveProgressTips = 2601;
    public const int AppleSignIn = 2602;
    public const int DeleteAccount = 2603;
    public const int DeleteAccountTips = 2604;
    public const int Delete = 2605;
    /// <summary>
    /// Shown when the code typed at the gate of the developer panel is rejected.
    /// </summary>
    public const int WrongCode = 2606;
    public const int DeleteAccountQuestion = 2607;
    public const int AppleSignOut = 2608;
    public const int SettingsMusic = 5200;
    public const int SettingsSound = 5201;
}
