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

    // The free coins window and the shop's row and window of free coins name one thing, and a window titled otherwise
    // than what offers it reads as another. The home screen's entry says only whether they are free, or when.
    [Fact]
    public void TheFreeCoinsHaveOneNameInEveryLanguage()
    {
        var service = Start("en");
        int[] ids = [Texts.FreeCoinsTitle, Texts.ShopVideoEntry, Texts.ShopVideoTitle];
        var names = InterfaceLanguage.All.Select(language =>
        {
            service.SetLanguage(language.Language);
            return $"{language.Tag}: {string.Join(" | ", ids.Select(service.GetLocalText).Distinct())}";
        });
        Assert.DoesNotContain(names, name => name.Contains(" | ", StringComparison.Ordinal));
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
