/*
 * Holds the shipped tables and texts to the checks of TableChecks and TextChecks, and feeds those
 * checks faulty ones that they must refuse with a message naming the fault. Most tests call Start,
 * which writes one file into a temporary folder and makes a host that reads it, usually beside the
 * game's own. Start comes before a table is asked for, since the checks and ConfigDataService are
 * told no folder. Dispose ends the host, then removes the folder.
 */
using System.Globalization;

namespace Mellowpop.Client.Tests;

public sealed class TableTests : IDisposable
{
    /// <summary>
    /// The trial rows depend on this order of columns: the sixth cell is Japanese, and an empty
    /// seventh is missing German.
    /// </summary>
    private const string TextHeader = "id,name,en,chSi,chTr,jp,de,ru,fr,kr,ita,es\n";
    private const string PackHeader = "ID,InAppPurchaseID,RewardIdStr,RewardNumStr\n";

    private readonly string folder = Directory.CreateTempSubdirectory("mellowpop-").FullName;
    private readonly MemoryLog log = new();
    private Host? host;

    public void Dispose()
    {
        host?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheShippedTablesAndTextsAreSound()
    {
        host = new Host();
        Assert.All(TableChecks.Tables, TableChecks.VerifyTable);
        Assert.All(TextChecks.Ids, TextChecks.VerifyText);
        Assert.All(TextChecks.Constants, TextChecks.VerifyConstant);
        Assert.Equal([7, 13, 15, 23], TableChecks.Load<PrePropConfigData>().Select(row => row.UnlockLevel));
    }

    [Fact]
    public void ListsSkipEmptyPiecesAndTheEarlierWeekdayRowWins()
    {
        // Bars split the first list and its empty pieces are dropped. In the second, commas part
        // the groups and bars the ids: nothing between two commas gives no group, but a lone bar
        // gives an empty one.
        var island = new AdventureIslandData.Item { CollectTargetNumStr = "3|| +5|", RewardIdStr = "1|2,,3|,|" };
        Assert.Equal([3, 5], island.GetCollectTargetNums());
        Assert.Equal([[1, 2], [3], []], island.GetRewardPropIDs());
        Assert.Equal([[1, 2], [3]], new UserLabelData.Item { FeatureIds = "1,2;3" }.GetFeatureIds());

        // Day 1 is Monday and 7 is Sunday. 1 March 2026 is a Sunday, so the days asked for are 7,
        // 1, 2 and 3: both rows hold Monday and the first wins, and neither holds Wednesday.
        Start("StarRankData", "ID,ActivityTimeStr\n1,7|1\n2,1|2\n");
        var runs = new ConfigDataService().Require<StarRankData>();
        var sunday = new DateTime(2026, 3, 1);
        Assert.Equal([1, 1, 2, null], Enumerable.Range(0, 4).Select(day => runs.GetItem(sunday.AddDays(day))?.ID));
        Assert.Equal(7, runs.Items[0].GetActivityFirstDay());
    }

    [Theory]
    [InlineData("5|6|7", "2026-03-07T13:00", "2026-03-06T00:00:00", "2026-03-08T23:59:59")]
    [InlineData("1|2|3", "2026-03-04T23:59:59", "2026-03-02T00:00:00", "2026-03-04T23:59:59")]
    [InlineData("1|2|3|4", "2026-03-02T00:00", "2026-03-02T00:00:00", "2026-03-05T23:59:59")]
    [InlineData("7|1", "2026-03-02T08:00", "2026-03-01T00:00:00", "2026-03-02T23:59:59")]
    [InlineData("3", "2026-03-04T10:00", "2026-03-04T00:00:00", "2026-03-04T23:59:59")]
    public void AWeekdayRowRunsFromMidnightOfItsFirstDayToTheLastSecondOfItsLast(
        string days, string asked, string start, string end)
    {
        // The asked moment settles which week is meant. For 7|1 asked on Monday 2 March, the run
        // began the day before, across the end of the week.
        var row = new StarRankData.Item { ActivityTimeStr = days };
        var at = (string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);
        Assert.Equal((at(start), at(end)), row.GetActivityRun(at(asked)));
    }

    [Fact]
    public void ATableIsLoadedOnceAndAMissingOneIsLoggedAtEveryRequest()
    {
        Start("LevelData", "ID,Type,ReduceStep\n1,1,0\n");
        var tables = new ConfigDataService();
        Assert.Same(tables.Require<LevelData>(), tables.LoadData<LevelData>());
        // LoadData answers null for a missing table where Require throws, but both log it, hence
        // the two errors.
        Assert.Null(tables.LoadData<UserLabelData>());
        Assert.Throws<ContentException>(tables.Require<UserLabelData>);
        Assert.Equal(2, log.Errors.Count());
    }

    [Theory]
    [InlineData("ID,Price\n", "The header must name")]
    [InlineData(PackHeader + "2,21,1\n", ":2: The row has 3 cells")]
    [InlineData(PackHeader + "# note\nx,21,1,1\n", ":3: 'x' does not suit the column ID")]
    [InlineData(PackHeader + "2,21,1,1\n2,21,1,1\n", ":3: The key 2 is taken")]
    [InlineData(PackHeader + "2,21,1|a,1|1\n", "'a' in the list")]
    [InlineData(PackHeader + "2,21,1|6,1\n", "2 items and 1 amounts")]
    [InlineData(PackHeader + "2,21,999,1\n", "ItemTypeData has no row 999")]
    [InlineData(PackHeader + "2,999,1,1\n", "InAppPurchaseData has no row 999")]
    public void AMalformedTableIsReportedByLine(string table, string report)
    {
        Start("GiftPackData", table);
        Assert.Contains(report, Assert.Throws<ContentException>(() => TableChecks.VerifyTable("GiftPackData")).Message);
    }

    [Theory]
    [InlineData("DailyCollectionActivitiesData", "1,1,201|202,", "1,1,201|2,", "The target 2 is not a row")]
    [InlineData("DailyCollectionActivitiesData", "1,1,201|202,101|", "1,1,201,99|", "SubTasksData has no row 99")]
    [InlineData("DailyCollectionSubTasksData", ",1901\n", ",77\n", "SpriteData has no row 77")]
    [InlineData("PraloPassData", "\n1,0,1,50,1,", "\n1,0,1,50,1000,", "SpriteData has no row 1000")]
    public void AnEventTableNamesOnlyRowsThatExist(string name, string line, string replacement, string report)
    {
        string shipped = File.ReadAllText(Path.Combine(Assets.GameFolder, "tables", name + ".csv"));
        // Replace does nothing when the line is absent, so this tells a changed shipped table from
        // a check that no longer works.
        Assert.Contains(line, shipped, StringComparison.Ordinal);
        Start(name, shipped.Replace(line, replacement, StringComparison.Ordinal));
        Assert.Contains(report, Assert.Throws<ContentException>(() => TableChecks.VerifyTable(name)).Message);
    }

    [Theory]
    [InlineData("ItemTypeData", "2,1,2,2,600", "", "tables/ItemTypeData.csv: ItemTypeData has no row 2, the inventory")]
    [InlineData("ItemTypeData", "12,1,12,12,1200", "", "no row 12, the inventory item InVertical")]
    [InlineData("ItemTypeData", "6,1,6,6,750", "6,2,6,6,750", "no row 6, the inventory item PreBomb")]
    [InlineData("AdData", "shopVideo,", "elsewhere,", "AdData.csv: AdData has no row of the placement shopVideo")]
    [InlineData("DailyBonusData", "\n5,", "\n0,", "DailyBonusData has no day 5 of the login bonus")]
    public void TheStartRequiresTheRowsThatTheGameReadsWithoutAFallback(
        string name, string line, string replacement, string report)
    {
        string shipped = File.ReadAllText(Path.Combine(Assets.GameFolder, "tables", name + ".csv"));
        // Row 6 keeps its key and only its second cell goes from 1 to 2, yet it must be reported
        // as missing.
        Start(name, shipped.Replace(line, replacement, StringComparison.Ordinal));
        var tables = new ConfigDataService();
        // Require needs a type at compile time. A case for another table needs its own arm, or
        // ItemTypeData is checked instead.
        ConfigureDataBase table = name switch
        {
            nameof(AdData) => tables.Require<AdData>(),
            nameof(DailyBonusData) => tables.Require<DailyBonusData>(),
            _ => tables.Require<ItemTypeData>(),
        };

        Assert.Contains(report, Assert.Throws<ContentException>(() => TableChecks.VerifyLoaded(table)).Message);
    }

    [Theory]
    [InlineData("9,,a,a,a,a,,a,a,a,a,a", "in German is missing")]
    [InlineData("9,,{0},{0},{0},{1},{0},{0},{0},{0},{0},{0}", "in Japanese has other placeholders")]
    [InlineData("9,,a,a,a,a,a,a,a,a,a,\U0010FFFD", "in Spanish needs glyphs")]
    [InlineData("9,,a,a,a,續,a,a,a,a,a,a", "in Japanese needs glyphs that the game's own faces lack: 續")]
    [InlineData("9,,a,a,a,タップしてつづける,a,a,a,a,a,a", "in Japanese spells つづけ")]
    [InlineData("9,,a,a,a,a,a,a,a,a,a,a\n9,,b,b,b,b,b,b,b,b,b,b", "The id 9 is taken")]
    public void AFaultyTextIsReported(string rows, string report)
    {
        // Without the game's folder the trial file is the only source of texts, so the constant
        // below must fail too.
        Start("texts/trial", TextHeader + rows, withTheGames: false);
        Assert.Contains(report, Assert.Throws<ContentException>(() => TextChecks.VerifyText("9")).Message);
        Assert.Throws<ContentException>(() => TextChecks.VerifyConstant(nameof(Texts.LanguageTitle)));
    }

    private void Start(string name, string text, bool withTheGames = true)
    {
        // This makes the tables folder as well, since the texts folder lies inside it.
        Directory.CreateDirectory(Path.Combine(folder, LanguageData.Folder));
        File.WriteAllText(Path.Combine(folder, "tables", name + ".csv"), text);
        // The test's folder is listed first so that its table replaces the game's table of the
        // same name, while the others still come from the game.
        host = new Host(new() { AssetFolders = withTheGames ? [folder, Assets.GameFolder] : [folder], Logger = log });
    }
}
