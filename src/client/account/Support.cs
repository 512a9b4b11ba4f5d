namespace Mellowpop.Client.Account;

internal static class Support
{
    private const string ProductName = "Mellowpop";

    /// <summary>Opens an empty mail to the support address, with the game's name and version as its subject.</summary>
    public static void OpenMail() =>
        GameStart.Instance.SDKService.SendEmail(ZoduzOdivConst.DeveloperEmail, ProductName + App.Version, "");
}
