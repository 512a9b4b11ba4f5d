namespace Mellowpop.Client.Tests.Core;

/// <summary>A golden name stays readable on every row that it is drawn on.</summary>
public sealed class GoldNameTests : IDisposable
{
    private readonly Host host = new();

    public void Dispose() => host.Dispose();

    // The rows behind each list's golden names: the rivals' card and the player's own.
    [Theory]
    [InlineData("LeagueItem", "ui/card ui/card_green")]
    [InlineData("RankingItem", "ui/card ui/card_green")]
    [InlineData("StarRankItem", "ui/card ui/card_green")]
    [InlineData("StarRankItem_sea", "ui/card ui/card_blue")]
    [InlineData("SuccessStarRankItem", "ui/card ui/card_green")]
    [InlineData("TeamPlayerItem", "ui/card ui/card_green")]
    [InlineData("SkyRaceWindow", "ui/inner")]
    public void AGoldenNameStandsOutFromItsRows(string template, string rows)
    {
        var names = Template.Get(template).Create().GetAllInChildren<GoldName>();
        Assert.NotEmpty(names);
        foreach (var name in names)
        {
            var ink = name.Node.Require<Label>().Color;
            foreach (string row in rows.Split(' '))
            {
                double worst = Contrast.Faces(row).Min(face => Contrast.Of(ink, face));
                Assert.True(worst >= Contrast.Readable, $"{template}/{name.Node.Name} on {row}: {worst:0.00} to 1");
            }
        }
    }

    // Where a name lies on the sky and the grass, its own outline is what it is read against.
    [Fact]
    public void AGoldenNameOnColourIsReadAgainstItsOutline()
    {
        var names = Template.Get("SpaceMissionWindow").Create().GetAllInChildren<GoldName>();
        Assert.NotEmpty(names);
        Assert.All(names, name =>
        {
            var label = name.Node.Require<Label>();
            Assert.True(Contrast.Of(label.Color, label.Outline) >= Contrast.Readable, $"{name.Node.Name}");
        });
    }
}
