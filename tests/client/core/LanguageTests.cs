namespace Mellowpop.Client.Tests;

public sealed class LanguageTests : IDisposable
{
    private readonly TestDevice device = new();

    public void Dispose() => device.Dispose();

    [Theory]
    [InlineData("de-AT", "Sprache")]
    [InlineData("zh-Hant-TW", "语言")]
    [InlineData("pt-BR", "Language")]
    [InlineData("", "Language")]
    public void AFirstStartSpeaksTheDevicesLanguage(string tag, string title) =>
        Assert.Equal(title, Start(tag).GetLocalText(Texts.LanguageTitle));

    [Fact]
    public void TheDeviceDecidesUntilThePlayerHasChosen()
    {
        Start("de");
        var service = Start("ja");
        List<(SystemLanguage, SystemLanguage)> changes = [];
        service.OnLanguageChanged += (from, to) => changes.Add((from, to));
        service.SetLanguage(SystemLanguage.French);
        service.SetLanguage(SystemLanguage.French);
        service.MarkHadSetLanguageState();

        Assert.Equal([(SystemLanguage.Japanese, SystemLanguage.French)], changes);
        Assert.Equal(SystemLanguage.French, Start("de").CurrentLanguage);
    }

    [Fact]
    public void LineBreaksAreUnescapedAndNothingFallsBackToEnglish()
    {
        var texts = new LanguageData();
        texts.ParseData([new LanguageData.Item { id = 1, de = @"a\nb" }, new LanguageData.Item { id = 2, en = "c" }]);
        var service = Start("de", texts);
        Assert.Equal(["a\nb", "", ""], Enumerable.Range(1, 3).Select(service.GetLocalText));
    }

    // A countdown names its days in the language shown each second, and the language was deciphered each time.
    [Fact]
    public void ATextLookedUpAgainMakesNoGarbageAndFollowsTheStoredLanguage()
    {
        var service = Start("de");
        service.GetLocalText(Texts.LanguageTitle);
        var before = GC.GetAllocatedBytesForCurrentThread();
        service.GetLocalText(Texts.LanguageTitle);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        device.Store.SetCurLanguage((int)SystemLanguage.Japanese);
        Assert.Equal("言語", service.GetLocalText(Texts.LanguageTitle));
    }

    // The shop's free coins and the home screen's free gifts are two offers, each with its own count of the day's
    // videos and its own wait: a name that they shared would tell the player that one was used up by the other. The
    // shop's row and its window name its offer alike.
    [Fact]
    public void TheShopsFreeCoinsAndTheHomeScreensFreeGiftsHaveANameEachInEveryLanguage()
    {
        var service = Start("en");
        var faults = InterfaceLanguage.All.SelectMany(language =>
        {
            service.SetLanguage(language.Language);
            string[] shop = [.. new[] { Texts.ShopVideoEntry, Texts.ShopVideoTitle }.Select(service.GetLocalText)];
            string[] home = [.. new[] { Texts.FreeCoinsTitle, Texts.FreeCoinsEntry }.Select(service.GetLocalText)];
            return shop.Distinct().Skip(1).Concat(home.Intersect(shop)).Select(name => $"{language.Tag}: {name}");
        });
        Assert.Empty(faults);
    }

    private LanguageService Start(string deviceLanguage, LanguageData? texts = null)
    {
        device.Settings[LanguageService.DeviceLanguageSetting] = deviceLanguage;
        device.Start();
        var service = new LanguageService();
        service.Initialize(texts ?? new ConfigDataService().Require<LanguageData>(), device.Store);
        return service;
    }
}
