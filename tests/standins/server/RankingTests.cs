/*
 * Checks the ranking list a player receives: its order, its variety, the digest that stands for
 * each player's id, and how unusable saved values are shown. Players are registered and saved
 * through the inherited helpers, then Ranking fetches the list and Digest finds a player's row in
 * it.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Mellowpop.Standins.Tests.Server;

public class RankingTests : ServerTest
{
    [Fact]
    public async Task APlayerIsRankedAmongVariedCompanyUnderTheDigestOfTheId()
    {
        string userId = await Register("pc");
        await Save(userId, new { UserID = userId, UserNick = "Me", UserHead = "7", PlayerLevel = 40 });

        var rows = await Ranking(userId);

        var levels = rows.Select(row => int.Parse(row.Data["PlayerLevel"])).ToList();
        Assert.Equal(levels.OrderDescending(), levels);
        // Many players may share a level, but at least 30 different ones must appear.
        Assert.InRange(levels.Distinct().Count(), 30, rows.Count);
        Assert.Distinct(rows.Select(row => row.Data["UserNick"]));
        Assert.Equal(Enumerable.Range(1, 12), rows.Select(row => int.Parse(row.Data["UserHead"])).Distinct().Order());
        var own = Assert.Single(rows, row => row.Key == Digest(userId)).Data;
        Assert.Equal(("Me", "7", "40"), (own["UserNick"], own["UserHead"], own["PlayerLevel"]));
        // The save above included the raw id as UserID, so this shows that it is held back from
        // the rows.
        Assert.DoesNotContain(userId, rows.SelectMany(row => row.Data.Values));
    }

    [Fact]
    public async Task OneBadSaveDoesNotSpoilTheListForOthers()
    {
        string vandal = await Register("laptop");
        // None of the three values can be shown as given; the row must stay in the list with an
        // empty nick and zeros.
        await Save(vandal, new { UserNick = new string('x', 9000), PlayerLevel = "9e99", UserGoldName = "soon" });

        var shown = Assert.Single(await Ranking(await Register("pc")), row => row.Key == Digest(vandal)).Data;

        Assert.Equal(("", "0", "0"), (shown["UserNick"], shown["PlayerLevel"], shown["UserGoldName"]));
    }

    /// <summary>
    /// Lowercase matters, since row keys are compared exactly.
    /// </summary>
    private static string Digest(string userId) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(userId)));

    /// <summary>
    /// Each row's data is itself JSON text, and reading it into string values throws if the server
    /// sends a bare number.
    /// </summary>
    private async Task<List<(string Key, Dictionary<string, string> Data)>> Ranking(string userId) =>
        (await Sdk.QueryTopInfo(userId, [1]))!.topInfoDictionary[1].ConvertAll(
            row => (row.encryptUserId!, JsonSerializer.Deserialize<Dictionary<string, string>>(row.topData!)!));
}
