/*
 * Works out both texts from the service's state at the moment of the call, so a caller must ask
 * again to see the time move.
 */
namespace Mellowpop.Client.Events;

/// <summary>The countdown and title that the star rank's windows show alike.</summary>
public static class StarRankCountdown
{
    /// <summary>
    /// Without a countdown, or while collecting is closed, the fixed text replaces the time.
    /// </summary>
    public static string Text(StarRankService service) =>
        service.ActivityCountdown is { } countdown && service.IsOpenCollect
            ? ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan)
            : LanguageService.Current.GetLocalText(Texts.EventNoCountdown);

    public static string Title(StarRankService service) =>
        LanguageService.Current.GetLocalText(service.IsSeafaringFestival ? Texts.StarRankFestivalTitle
            : Texts.StarRankTitle);
}
