/*
 * Drives the game's SDK service against a scripted publisher and checks ads, purchases, the remote
 * configuration and the sending of milestones. xUnit makes a new instance for each test, so each
 * has its own driver and its own list of answers. The SDK's callbacks append to that list while
 * the test answers a card or scripts an outcome and runs the driver, and the list is then compared
 * in order. Tests of the remote file write it during a restart, so that the game reads it as it
 * starts.
 */
using Mellowpop.Client.Account;
using Mellowpop.Client.Store;
using Mellowpop.Engine.Platform;
using Mellowpop.Standins.Publisher;

namespace Mellowpop.Journeys.Tests.Account;

public sealed class PublisherTests : IDisposable
{
    private readonly GameDriver driver = new(new GameSetup { EntersGame = false, UsesBackend = false });
    private readonly List<string> answers = [];

    /// <summary>
    /// Looked up at each use, so that it follows the driver's current game across a restart.
    /// </summary>
    private SDKService Sdk => driver.Game.SDKService;

    private string RemoteConfig => Path.Combine(driver.DataFolder, DesktopPublisher.RemoteConfigFile);

    public void Dispose() => driver.Dispose();

    [Fact]
    public void AVideoPaysOnceAndOnlyWhenWatchedToItsEnd()
    {
        // The first video is declined and the second accepted, so the callback hears False and
        // then True.
        foreach (bool watches in new[] { false, true })
        {
            Sdk.PlayRewardedAd((success, _) => answers.Add($"{success}"));
            driver.AnswerCard(watches);
            driver.Run(6);
        }

        Assert.Equal(["False", "True"], answers);
        // Two videos were played, so a single line with this text shows that the declined one left
        // none.
        Assert.Single(driver.Log.Lines, line => line.Contains("发奖事件", StringComparison.Ordinal));
        Assert.Contains("ad_impression", File.ReadAllText(Path.Combine(driver.DataFolder, "analytics.jsonl")));
    }

    [Fact]
    public void ScriptedAnswersComeLateOrNeverAndAnAdThatIsNotReadyFailsAtOnce()
    {
        // The interstitial succeeds two seconds after its request and the video gets no answer, so
        // "video" must be missing from the list.
        var script = driver.Publisher.Script;
        (script.Interstitial, script.Video, script.DelaySeconds) = (Outcome.Success, Outcome.NoAnswer, 2);
        Sdk.PlayRewardedAd((_, _) => answers.Add("video"));
        Sdk.PlayInterstitialAd((success, _) => answers.Add($"late {success}"));
        // This stops just short of the two seconds, with the interstitial still pending, so the
        // failure of the next request is heard before the interstitial's late success.
        driver.Run(1.9f);
        script.AdsAreReady = false;
        Sdk.PlayRewardedAd((success, _) => answers.Add($"not ready {success}"));
        // A message that is not valid JSON must pass without an error in the log, which the last
        // assertion checks.
        Native.SendMessage(nameof(AndroidCallback), "OnAdHiddenEvent", "{ not json");
        driver.Run(5);

        Assert.Equal(["not ready False", "late True"], answers);
        Assert.Empty(driver.Log.Errors);
    }

    [Fact]
    public void TheStoreListsPricesAndConfirmsOnlyACompletedPurchase()
    {
        var product = driver.Game.InAppPurchaseData.Items[0];
        driver.Run(0.1f);
        InPayService.CommodityInfo[] listed = [];
        // The second SKU is no product of the game. It must be left out of the list, which is why
        // exactly one entry is expected below.
        Sdk.InitInAppPay([product.AndroidSku, "unknown"], list => listed = list, (_, _) => answers.Add("confirmed"));
        // Declining gives code 1 and no confirmation. Buying gives code 0, and the confirmation
        // follows the purchase's own answer.
        foreach (bool buys in new[] { false, true })
        {
            Sdk.InAppPay(product.AndroidSku, (success, _, code, _) => answers.Add($"{success} {code}"));
            driver.AnswerCard(buys);
        }

        Assert.Equal(product.PriceStr, Assert.Single(listed).priceStr);
        Assert.Equal(["False 1", "True 0", "confirmed"], answers);
    }

    /// <summary>
    /// 4294967356 is 2^32 + 60, so its low 32 bits give the expected 60. The shop flag of the wrong
    /// kind in the same file does not stop that number from being taken. In local mode, or with a
    /// broken file, the interval stays at its default of 400.
    /// </summary>
    [Theory]
    [InlineData("""{ "IS_Interval_Time": 4294967356, "ad_shop": "of the wrong kind" }""", false, 60)]
    [InlineData("""{ "IS_Interval_Time": 60 }""", true, 400)]
    [InlineData("{ broken", false, 400)]
    public void TheRemoteFileOverridesTheDefaultsUnlessBrokenOrInLocalMode(string file, bool local, int time)
    {
        // The flag is static and is set before the restart, so that the start already sees it.
        // Each case sets it, even to false, so none depends on the case before.
        CrashlyticsInit.IsLocalModel = local;
        driver.Restart(() => File.WriteAllText(RemoteConfig, file));
        driver.Run(1);

        Assert.Equal(time, driver.Game.PlayerManager.GetIntervalTime());
        Assert.False(CrashlyticsInit.AdShop);
    }

    [Theory]
    [InlineData("""{ "ad_shop": "yes" }""", ": 'ad_shop' takes true or false, not \"yes\", so the game keeps its own")]
    [InlineData("""{ "IS_Interval_Time": 1.5 }""", ": 'IS_Interval_Time' takes a whole number, not 1.5")]
    [InlineData("""{ "colour": 3 }""", ": 'colour' is none of its keys (IS_Interval_Number, IS_Interval_Time,")]
    [InlineData("{\n  broken", " can't be read at line 2, column 3: it must hold one JSON object")]
    [InlineData("[1, 2]", " can't be read at line 1, column 2:")]
    [InlineData("null", " holds null: it must hold one JSON object")]
    public void ARemoteFileThatCantBeUsedIsToldByItsKeyOrItsLine(string file, string told)
    {
        driver.Restart(() => File.WriteAllText(RemoteConfig, file));
        driver.Run(1);

        Assert.Single(driver.Log.Lines, line => line.Contains($"{RemoteConfig}{told}", StringComparison.Ordinal));
    }

    [Fact]
    public void MilestonesFollowTheirCountersAndTheirSendRules()
    {
        var tracker = driver.Game.TrackEventService;
        driver.Publisher.Script.Video = Outcome.Success;
        // Six videos pass the milestone at five but not the one at ten. The sixth must not send
        // the fifth's milestone again.
        for (int i = 0; i < 6; i++)
        {
            Sdk.PlayRewardedAd(delegate { });
            tracker.TrackVideoOffered("video_play");
            driver.Run(0.1f);
        }

        string[] keys = ["ad_video_5", "watch_video_value1_day0", "ecpm_cumulative_value1", "ad_all_10"];
        Assert.Equal([1, 1, 1, 0], keys.Select(Sends));
        // One key is sent at each of the six offers, the other only at the first offer of the day.
        Assert.Equal((6, 1), (Sends("video_play_imp"), Sends("video_play_imp_user")));

        // Dating the record back by a day stands in for waiting until tomorrow. The next offer
        // must then send again, which shows as a new date on the record.
        var yesterday = Time.LocalNow.Date.AddDays(-1).Ticks;
        RecordOf("video_play_imp_user")!.trackDateTicks = yesterday;
        tracker.TrackVideoOffered("video_play");
        Assert.NotEqual(yesterday, RecordOf("video_play_imp_user")!.trackDateTicks);
    }

    [Fact]
    public void EveryMilestoneHasARow()
    {
        // Reflection picks up each public field, so a new milestone is checked without a change
        // here. The fields must be static strings, or the read or the cast throws. Products with
        // an empty key have no milestone and are left out.
        var keys = typeof(TrackEventID).GetFields().Select(field => (string)field.GetValue(null)!)
            .Concat(driver.Game.InAppPurchaseData.Select(product => product.PayAdjustKey).Where(key => key != ""));

        Assert.All(keys, key => Assert.True(driver.Game.TrackEventService.ExistEventData(key), key));
    }

    /// <summary>
    /// Records are kept by the event's token, so the key is first turned into its row. A key
    /// without a row throws here, while a row without a record gives null.
    /// </summary>
    private TrackEventRecordData? RecordOf(string key) =>
        driver.Game.PlayerManager.GetTrackEventRecordData(driver.Game.TrackEventService.GetEventData(key)!.EventToken);

    /// <summary>
    /// An event that has no record yet counts as sent zero times.
    /// </summary>
    private int Sends(string key) => RecordOf(key)?.trackTimes ?? 0;
}
