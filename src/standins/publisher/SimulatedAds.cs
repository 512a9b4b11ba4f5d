/*
 * Simulates ads, with the publisher script and the decisions object settling how each one ends.
 * Full-screen ads go through Play, which asks for an outcome, and Report, which turns it into
 * outbox messages. The banner takes its own path: its first use asks once whether it loads, and
 * the answer is kept for later calls to ShowBanner.
 */
namespace Mellowpop.Standins.Publisher;

internal sealed class SimulatedAds(PublisherScript script, Decisions decisions, Outbox outbox)
{
    private static readonly Ad Video = new("Video", "REWARDED", "OnUserRewarded", Seconds: 5, Revenue: 20_000);

    private static readonly Ad Interstitial =
        new("Interstitial", "INTER", "OnAdHiddenEvent", Seconds: 3, Revenue: 8000);

    private bool hasAskedForBanner;
    private bool isBannerLoaded;

    private Node Banner => field ??= CreateBanner();

    public int Asked { get; private set; }

    public bool IsReady() => script.AdsAreReady && decisions.OpenCard is null;

    public void PlayVideo() => Play(Video, script.Video);

    public void PlayInterstitial() => Play(Interstitial, script.Interstitial);

    public int BannerHeight()
    {
        LoadBanner();
        return (int)Banner.FindDeep("strip")!.Require<UiRect>().Height;
    }

    public void ShowBanner()
    {
        LoadBanner();
        Banner.FindDeep("note")!.Require<Label>().Text = Sheet.Text("BannerNote");
        // Stays hidden if the load failed or has not been answered yet.
        Banner.Active = isBannerLoaded;
    }

    public void HideBanner() => Banner.Active = false;

    private static Node CreateBanner()
    {
        var banner = Template.Get("SimulatedBanner").Create();
        banner.Active = false;
        return banner;
    }

    private void LoadBanner()
    {
        if (!hasAskedForBanner)
        {
            // Set before asking, so that the question is put once, even if the answer is a
            // failure.
            hasAskedForBanner = true;
            Decisions.DecideAlone(script.Banner, loaded =>
            {
                isBannerLoaded = loaded;
                outbox.Send("OnBannerAdLoadFinish", loaded ? "1" : "0");
            });
        }
    }

    private void Play(Ad ad, Outcome scripted)
    {
        Asked++;
        decisions.Decide(scripted, ad.Topic, outcome => Report(ad, outcome), ad.Seconds);
    }

    private void Report(Ad ad, Outcome outcome)
    {
        // A cancelled ad still counts as shown and pays: a cancelled video reports isSuccess false
        // with adRevenue 20000, a cancelled interstitial true with 8000. A failure sends no
        // revenue event and reports 0.
        bool wasShown = outcome != Outcome.Failure;
        if (wasShown)
        {
            outbox.Send(
                "OnAdRevenuePaidEvent",
                new { ad_source = "simulated", ad_format = ad.Format, ad_unit_name = ad.Topic, value = ad.Revenue });
        }

        // Only a video has to be seen to its end.
        bool isSuccess = ad == Video ? outcome == Outcome.Success : wasShown;
        outbox.Send(ad.EndMessage, new { isSuccess, adRevenue = wasShown ? ad.Revenue : 0 });
    }

    /// <param name="Revenue">In millionths of a US dollar.</param>
    private sealed record Ad(string Topic, string Format, string EndMessage, float Seconds, long Revenue);
}
