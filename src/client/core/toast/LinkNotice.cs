namespace Mellowpop.Client.Core;

/// <summary>
/// Tells the player that a link could not be opened, as on a machine without a browser or a mail program, and shows
/// its address so that it can be typed: of a mail, the address alone, without the subject that the game gave it.
/// </summary>
internal sealed class LinkNotice
{
    // Long enough to read an address and type it.
    private const float Seconds = 8;

    public LinkNotice(App app) => app.LinkFailed += Tell;

    private static string AddressOf(Uri link) =>
        link.Scheme == Uri.UriSchemeMailto ? $"{link.UserInfo}@{link.Host}" : link.AbsoluteUri;

    private static void Tell(Uri link)
    {
        string text = string.Format(
            CultureInfo.InvariantCulture, LanguageService.Current.GetLocalText(Texts.LinkUnopened), AddressOf(link));
        Log.Info($"Told the player: {text}");
        TipsToast.Show(PlayerNotices.NoticeView, null, text, Seconds);
    }
}
