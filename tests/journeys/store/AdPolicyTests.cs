/*
 * Runs the ad service on a stage opened at a given player level, and checks when interstitials,
 * rewarded videos and the banner may be shown. The tests write the player's stored values first,
 * then call the service method that acts on them, and read its answer. Time moves only as the
 * driver is run, so waits are passed by running seconds rather than sleeping.
 */
using Mellowpop.Client.Store;
using Mellowpop.Standins.Publisher;

namespace Mellowpop.Journeys.Tests.Store;

public sealed class AdPolicyTests
{
    /// <summary>
    /// A campaign is matched by a key contained in its name, and the video number is the level to
    /// be passed. "summer_iap_us" contains both "iap" and "us", yet level 21 gets videos, so the
    /// earlier entry's 20 rules and not 999. Once money is spent the 30 under "pay" counts instead,
    /// which holds level 21 back. "summer_IAP" matches nothing, since case matters and the entry
    /// without a key is passed over; that and unreadable JSON leave videos on.
    /// </summary>
    private const string Policy = """
        {"campaign_keys":[{"free":{"video":999}},
        {"key":"iap","free":{"video":20},"pay":{"video":30}},{"key":"us","free":{"video":999}}]}
        """;

    [Fact]
    public void AnInterstitialWaitsForTwoLevelsOrTheCooldownAndEndsWithRemoveAds()
    {
        using var driver = Stage.Empty(level: 20);
        var ads = driver.Game.AdsService;
        driver.Publisher.Script.Interstitial = Outcome.Success;
        ads.PlayedOneGame(new());
        Assert.False(ads.HasGameInterstitialAd());
        ads.PlayedOneGame(new());
        Assert.True(ads.HasGameInterstitialAd());

        ads.PlayGameInterstitialAd(null);
        // No further game is played from here, so only the cooldown can open the next ad: it ends
        // between 399 and 401 seconds.
        driver.Run(399);
        Assert.False(ads.HasGameInterstitialAd());
        driver.Run(2);
        Assert.True(ads.HasGameInterstitialAd());

        ads.OnRemoveAdEvent();
        // Removing ads ends the interstitials, but the videos a player asks for stay.
        Assert.Equal((false, true), (ads.HasGameInterstitialAd(), ads.HasNotStepAd()));
    }

    [Theory]
    [InlineData(Policy, "summer_iap_us", 20, 0, false)]
    [InlineData(Policy, "summer_iap_us", 21, 0, true)]
    [InlineData(Policy, "summer_iap_us", 21, 1, false)]
    [InlineData(Policy, "summer_IAP", 20, 0, true)]
    [InlineData("{broken", "summer_iap_us", 20, 0, true)]
    public void TheFirstMatchingCampaignEntryHoldsVideosBack(
        string policy, string campaign, int level, int spent, bool hasVideo)
    {
        using var driver = Stage.Empty(level);
        var player = driver.Game.PlayerManager;
        player.SetCampaignAdPolicy(policy);
        player.SetAdjustCampaignInfo($$"""{"campaign":"{{campaign}}","network":"n"}""");
        player.SetUserSpendMoney(spent);

        driver.Game.AdsService.InitialFireBaseRemoteConfig();

        Assert.Equal(hasVideo, driver.Game.AdsService.HasVideo(AdsVideoIdType.LIFE_REWARD));
    }

    [Fact]
    public void ASkippedVideoCountsTowardsTheDailyCapAndEveryRefusedRequestIsAnswered()
    {
        using var driver = Stage.Empty(level: 20);
        var (ads, player) = (driver.Game.AdsService, driver.Game.PlayerManager);
        driver.Run(1);
        // With a cap of one, the video skipped below already uses up the day.
        player.SetPlayNotStepAdTotalNum(1);
        List<bool> answers = [];
        ads.PlayNotStepAd((isWatched, _) => answers.Add(isWatched));
        driver.AnswerCard(accept: false);

        ads.PlayNotStepAd((isWatched, _) => answers.Add(isWatched));
        ads.PlayNotStepAd((isWatched, _) => answers.Add(isWatched));
        driver.Click(UIWindowNameType.NoVideoTipsWindow, "continue");
        driver.Settle();

        Assert.Equal([false, false, false], answers);
        // A last play dated yesterday makes the count start afresh.
        player.SetLastPlayNotStepAdTime(Time.LocalNow.AddDays(-1));
        Assert.True(ads.HasNotStepAd());
    }

    [Fact]
    public void TheBannerComesWithLevel15AndGivesWayToCoveringWindows()
    {
        using var driver = Stage.Empty(level: 14);
        var (ads, player) = (driver.Game.AdsService, driver.Game.PlayerManager);
        driver.Run(1);
        player.SetIsOpenBannerAd(true);
        ads.OnBannerAdStateChangeListener();
        driver.Run(1);
        Assert.False(ads.IsShowBannerAd());

        // Level 15 would bring the banner, so the cover alone keeps it away; ending the cover
        // shows it with no further run.
        var cover = new BannerCover();
        cover.Begin();
        player.SetPlayerLevel(15);
        ads.PlayedOneGame(new() { isUpgraded = true });
        driver.Run(1);
        Assert.False(ads.IsShowBannerAd());
        cover.End();
        Assert.True(ads.IsShowBannerAd());

        ads.OnRemoveAdEvent();
        Assert.False(ads.IsShowBannerAd());
    }
}
