/*
 * Runs the Workshop tool as a child process and judges it from outside, by its exit code, what it
 * prints and the files it leaves. Each test has a Scratch folder of its own and starts `check`,
 * `profile` or `shot` through Child.Of. Finish comes before any result is read, since only then is
 * the tool done. The profile test also reads the outcome back through the settings classes.
 */
namespace Mellowpop.Desktop.Tests;

public sealed class WorkshopTests
{
    [Fact]
    public void TheCheckListsEveryMistakeByFileAndLine()
    {
        using var content = new Scratch();
        content.Write("art/torn.svg", "<svg width='8' height='8'>\n<g>\n</svg>");
        content.Write("art/sizeless.svg", "<svg/>");
        content.Write("materials/bad.yaml", "bad_material:\n  shader: half4 main(float2 uv) { return nothing; }");
        content.Write("templates/bad.yaml", """
            bad_picture:
              Sprite: { picture: nowhere }
            bad_layer: { Sprite: { sortingLayer: Nowhere } }
            """);
        content.Write("levels/compiled/main/4.txt", "hh=ba~not a level\n");

        // A text too long for its window, which another process finds.
        const string Texts = "tables/texts/player.csv";
        // The table is the game's own with one message swapped for 540 characters (60 times 9).
        // Were that message reworded in the table, Replace would change nothing and the last
        // assertion would fail.
        var texts = File.ReadAllText(Path.Combine(Assets.GameFolder, Texts));
        string message = "Your account was not deleted. Check your connection and try again.";
        content.Write(Texts, texts.Replace(message, string.Concat(Enumerable.Repeat("Too long ", 60))));
        using var check = Child.Of(
            "Workshop",
            ["check", "--assets", content.Folder, "--filter", "torn", "sizeless", "bad_", content.Folder, "TipsView"]);

        var (code, output, _) = check.Finish();

        Assert.Equal(1, code);
        string[] places =
        [
            "art/torn.svg:3", "art/sizeless.svg:1", "materials/bad.yaml:2",
            "templates/bad.yaml:2", "templates/bad.yaml:3", "levels/compiled/main/4.txt:1",
        ];
        Assert.All(places, place => Assert.Contains($"{place}: ", output));
        Assert.Contains("overflows TipsView/text. (windows: TipsView)", output);
    }

    [Fact]
    public void AProfilePutsBothClocksOnItsDateAndMovesThemAgainKeepingTheOtherSettings()
    {
        using var data = new Scratch();
        var profile = data["player"];
        // In UTC this is 07:59:50 on 1 February, so a tool that dropped the offset would miss the
        // range by eight hours.
        var target = new DateTimeOffset(2027, 1, 31, 23, 59, 50, TimeSpan.FromHours(-8));
        string[] arguments = ["profile", profile, "--level", "3", "--date", "2027-01-31T23:59:50-08:00"];
        using (var make = Child.Of("Workshop", arguments))
        {
            Assert.Equal(0, make.Finish().Code);
        }

        AssertOn(target);
        var file = Path.Combine(profile, Settings.FileName);
        var written = File.ReadAllText(file);
        // Goes in right after the opening brace; the comma joins it to what the first run wrote.
        File.WriteAllText(file, written.Insert(written.IndexOf('{') + 1, """ "Window": { "Height": 700 },"""));
        using (var move = Child.Of("Workshop", ["profile", profile, "--date", "2030-06-01T12:00:00"]))
        {
            Assert.Equal(0, move.Finish().Code);
        }

        // The second date was given without an offset and is expected as UTC.
        AssertOn(new(2030, 6, 1, 12, 0, 0, TimeSpan.Zero));
        Assert.Equal(700, Settings.Load(profile).Read<WindowSettings>(WindowSettings.Section).Height);

        void AssertOn(DateTimeOffset date)
        {
            var clocks = ClockSettings.Read(Settings.Load(profile));
            TimeProvider[] both = [clocks.Device(TimeProvider.System), clocks.Server(TimeProvider.System)];
            foreach (var clock in both)
            {
                // The clocks run on from the date, so they may be ahead by the time the run took,
                // but not behind it.
                Assert.InRange(clock.GetUtcNow() - date, TimeSpan.Zero, TimeSpan.FromMinutes(2));
            }
        }
    }

    [Fact]
    public void ALevelIsDrawnInPlayFromItsSource()
    {
        using var content = new Scratch();
        // The doubled backslashes reach YAML as line breaks within the quoted text: three rows of
        // three cells.
        content.Write("level.yaml", "moves: 5\ngoals: { Match1: 9 }\nboard: \"*..\\n...\\n...\"");
        var (level, picture) = (Path.Combine(content.Folder, "level.yaml"), Path.Combine(content.Folder, "level.png"));
        using var shot = Child.Of(
            "Workshop", ["shot", picture, "--level-file", level, "--moves", "a1", "--seconds", "0.1", "0.3"]);

        var (code, _, errors) = shot.Finish();

        // Anything on the error stream fails the test, even with exit code 0.
        Assert.Equal((0, ""), (code, errors));
        Assert.True(File.Exists(picture));
    }

    [Fact]
    public void ATemplateThatDrawsNothingHasAPanelOnASheetAndNotABlackScreen()
    {
        using var content = new Scratch();
        content.Write("templates/bare.yaml", "bare_listener: { position: [1, 2] }");
        string[] sheet = ["--sheet", "templates", "--filter", "bare_"];
        using var shot = Child.Of("Workshop", ["shot", content["sheet.png"], "--assets", content.Folder, .. sheet]);

        var (code, _, errors) = shot.Finish();

        Assert.Equal((0, ""), (code, errors));
        using var picture = SKBitmap.Decode(content["sheet.png"]);
        // A single pixel of opaque black anywhere on the sheet fails this.
        Assert.DoesNotContain(SKColors.Black, picture.Pixels);
    }

    [Theory]
    [InlineData("--template", Showcase.Name)]
    [InlineData("--window", "LanguageWindow", "--language", "jp")]
    [InlineData("--sheet", "effects", "--filter", "ef_match1")]
    public void APictureOfContentIsDrawnWithoutADisplay(params string[] subject)
    {
        using var content = new Scratch();
        using var shot = Child.Of("Workshop", ["shot", content["shot.png"], "--assets", Showcase.Folder, .. subject]);

        var (code, _, errors) = shot.Finish();

        Assert.Equal((0, ""), (code, errors));
        using var picture = SKBitmap.Decode(content["shot.png"]);
        // A blank or nearly plain picture has few colours, and would pass a mere check that the
        // file exists.
        Assert.True(picture.Pixels.Distinct().Count() > 100);
    }
}
