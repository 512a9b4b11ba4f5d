namespace Mellowpop.Desktop.Tests;

public sealed class SystemLinkTests
{
    private static readonly Uri Link = new("https://mellowpop.example/privacy");

    /// <summary>The opener's exit is the answer: without a browser or mail program it fails, or is not there.</summary>
    [LinuxTheory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("no-such-opener", false)]
    public async Task ALinkOpensOnlyWhereTheOpenerSaysSo(string opener, bool opens)
    {
        using var host = new Host();
        Assert.Equal(opens, await SystemLink.Open(Link, opener));
    }
}
