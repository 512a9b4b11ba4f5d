/*
 * Checks what makes the desktop game refuse to start, how the refusal reads, and how its log files
 * and step clock behave. The tests put settings, saves or logs into a temporary data folder, then
 * either call the startup code in this process or run the built game as a child and judge its exit
 * code and standard error. Two helpers read that output: Refused accepts one line in all, while
 * AssertSaidInOneLine lets other lines stand beside the reason. Tests that need a full or
 * read-only disk prepare the data folder first, because it could not be made afterwards.
 */
using Mellowpop.Client.Account;
using Mellowpop.Client.Core;
using Mellowpop.Desktop.Windowing;
using Mellowpop.Engine.Storage;
using Mellowpop.Standins.Publisher;
using Mellowpop.Tests;
using Mellowpop.Tools;
using Mellowpop.Workshop.Soak;
using Microsoft.Extensions.Logging;

namespace Mellowpop.Desktop.Tests;

public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every row of a theory starts with an empty
    /// folder.
    /// </summary>
    private readonly Scratch data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// The rows also fix which source wins: a height of 3 in the file is refused, but with 800 in
    /// the environment the start gets as far as the missing display. The other way round, "tall" in
    /// the environment is refused though the file is fine.
    /// </summary>
    [LinuxTheory]
    [InlineData("{}", null, false, "needs a display")]
    [InlineData("{}", null, true, "already running")]
    [InlineData("{ oops", null, false, "appsettings.json")]
    [InlineData("""{ "Window": { "Height": 3 } }""", null, false, "Window:Height")]
    [InlineData("""{ "Window": { "Height": 3 } }""", "800", false, "needs a display")]
    [InlineData("{}", "tall", false, "Window:Height")]
    [InlineData("""{ "Clocks": { "ServerOffset": "99999.00:00:00" } }""", null, false, "Clocks:ServerOffset")]
    [InlineData("""{ "Clocks": { "DeviceOffset": "soon" } }""", null, false, "Clocks")]
    [InlineData("""{ "Developer": { "AccessCode": "" } }""", null, false, "Developer:AccessCode")]
    [InlineData("""{ "Developer": { "AccessCode": "12345a" } }""", null, false, "Developer:AccessCode")]
    [InlineData("""{ "Developer": { "AccessCode": { "Code": "402713" } } }""", null, false, "Developer:AccessCode")]
    [InlineData("{}", null, false, "Developer:AccessCode", "402713")]
    [InlineData("""{ "Device": { "Language": "xx" } }""", null, false, "Device:Language")]
    public void WhatStopsTheStartIsSaidInOneLine(
        string settings, string? height, bool folderInUse, string reason, string? codeAsList = null)
    {
        data.Write(Settings.FileName, settings);
        // Held until the test ends, so that the child finds the folder taken.
        using var other = folderInUse ? DataFolder.Open(data.Folder) : null;
        // With no display to reach, even good settings end in a refusal instead of a running game.
        // A null height removes its variable, so the file's value counts. The suffix __0 makes the
        // access code the first item of a list, which is refused although its six digits would do
        // as a single value.
        using var game = Child.Of(
            "Desktop",
            ["--data-dir", data.Folder],
            ("DISPLAY", null), ("WAYLAND_DISPLAY", null), ("XDG_RUNTIME_DIR", null),
            ("MELLOWPOP_Window__Height", height), ("MELLOWPOP_Developer__AccessCode__0", codeAsList));

        var (code, _, errors) = game.Finish();

        Assert.Equal(1, code);
        AssertSaidInOneLine(errors, reason);

        // Nor is Wayland's library asked, which would have only its complaint to add, where it is installed.
        Assert.DoesNotContain("XDG_RUNTIME_DIR", errors);
    }

    /// <summary>Each kind of setting, refused on the standard error in words that say what it takes.</summary>
    [LinuxTheory]
    [InlineData(
        """{ "Window": { "Height": "tall" } }""", "Window:Height", "It must be a whole number from 320 to 8192.")]
    [InlineData(
        """{ "Log": { "MaxKilobytes": 8 } }""", "Log:MaxKilobytes", "It must be a whole number from 16 to 1048576.")]
    [InlineData("""{ "Audio": { "Enabled": "yes" } }""", "Audio:Enabled", "It must be true or false.")]
    [InlineData("""{ "Game": { "UseHttp": "perhaps" } }""", "Game:UseHttp", "It must be true or false.")]
    [InlineData(
        """{ "Clocks": { "DeviceOffset": "soon" } }""",
        "Clocks:DeviceOffset",
        "It must be a time from -3650.00:00:00 to 3650.00:00:00, such as 01:30:00 or 2.12:00:00 "
            + "(days.hours:minutes:seconds).")]
    [InlineData("""{ "Window": { "Drawing": "Vulkan" } }""", "Window:Drawing", "It must be Auto, Gl or Cpu.")]
    [InlineData(
        """{ "Device": { "Language": "xx" } }""",
        "Device:Language",
        "It must be a language that the game speaks, with a region or without, such as de or de-AT: en (English), "
            + "zh (Chinese Simplified), ja (Japanese), de (German), ru (Russian), fr (French), ko (Korean), "
            + "it (Italian) or es (Spanish). zh-Hant (Chinese Traditional) starts in Chinese Simplified; pick it in "
            + "the game's language window.")]
    [InlineData("""{ "Developer": { "AccessCode": "" } }""", "Developer:AccessCode", "It must be 6 digits.")]
    public void ABadSettingIsRefusedWithWhatItTakes(string settings, string key, string takes)
    {
        data.Write(Settings.FileName, settings);

        // The whole line is compared, so a change to a range, a list of choices or the wording of
        // a refusal must be made here too.
        Assert.Equal($"Bad setting '{key}': {takes}", Refused(data.Folder));
    }

    [Fact]
    public void AnAccessCodeLeftEmptyIsToBePutRightRatherThanBackAsItWas()
    {
        data.Write(Settings.FileName, """{ "Developer": { "AccessCode": "" } }""");
        // Loading runs inside the lambda as well, so a refusal from either call is accepted; the
        // advice below is what the test is about.
        var refusal = Assert.Throws<SettingException>(
            () => ControlViewModel.RequirePassWord(Settings.Load(data.Folder).Configuration));

        var advice = Refusal.Explain(refusal);
        Assert.Contains("Put the setting right", advice);
        Assert.DoesNotContain("back as it was", advice);
    }

    /// <summary>
    /// A null in the last column means that no list of drivers is set. A bare name such as
    /// wayland-1 is looked up in the runtime folder, so without that folder it leads nowhere and
    /// wayland is dropped. A full path, a runtime folder or an inherited socket could each lead to
    /// a display, and a driver already chosen is left alone.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, null, "x11,kmsdrm,offscreen")]
    [InlineData(null, "wayland-1", null, null, "x11,kmsdrm,offscreen")]
    [InlineData(null, null, "/run/user/1000", null, null)]
    [InlineData(null, "/run/user/1000/wayland-0", null, null, null)]
    [InlineData(null, null, null, "3", null)]
    [InlineData("wayland", null, null, null, null)]
    public void WaylandIsLeftOutOnlyWhereItsLibraryCouldReachNoDisplay(
        string? chosen, string? display, string? runtimeFolder, string? socket, string? drivers)
    {
        var environment = new Dictionary<string, string?>
        {
            ["WAYLAND_DISPLAY"] = display,
            ["XDG_RUNTIME_DIR"] = runtimeFolder,
            ["WAYLAND_SOCKET"] = socket,
        };

        // The lookup indexes the dictionary, so asking for a variable other than these three would
        // throw and fail the test.
        Assert.Equal(
            drivers,
            VideoDrivers.Choice(chosen, ["x11", "wayland", "kmsdrm", "offscreen"], name => environment[name]));
    }

    /// <summary>
    /// Empty lists and objects are refused too, and the lower-case rows expect the key in the
    /// program's spelling, not the file's. The last row holds only single values and must load.
    /// </summary>
    [Theory]
    [InlineData("""{ "Developer": { "AccessCode": { "Code": "402713" } } }""", "Developer:AccessCode")]
    [InlineData("""{ "Developer": { "AccessCode": [ "402713" ] } }""", "Developer:AccessCode")]
    [InlineData("""{ "Window": { "Height": { "Pixels": 800 } } }""", "Window:Height")]
    [InlineData("""{ "Backend": { "Teams": { "Capacity": [ 30, 40 ] } } }""", "Backend:Teams:Capacity")]
    [InlineData("""{ "clocks": { "deviceOffset": { "Days": 1 } } }""", "Clocks:DeviceOffset")]
    [InlineData("""{ "Developer": { "AccessCode": {} } }""", "Developer:AccessCode")]
    [InlineData("""{ "window": { "height": [] } }""", "Window:Height")]
    [InlineData("""{ "Backend": { "Teams": { "Capacity": 40 } }, "Developer": { "AccessCode": "111111" } }""", null)]
    public void ASettingGivenAsAListOrAnObjectIsRefusedByName(string settings, string? refused)
    {
        data.Write(Settings.FileName, settings);
        var refusal = Record.Exception(() => Settings.Load(data.Folder));

        // Where nothing was thrown, both sides are null, which is how the last row passes.
        Assert.Equal(
            refused is null ? null : $"Bad setting '{refused}': It must be a single value, not a list or an object.",
            refusal?.Message);
        Assert.True(refusal is null || Refusal.IsForThePlayer(refusal));
    }

    [LinuxFact]
    public void TheSettingsOfAnAssetFolderAreHonouredOrRefusedByFileLineAndColumn()
    {
        using var assets = new Scratch();
        assets.Write(ClientSettings.DefaultsFile, """{ "Save": { "StoreKey": "theirs" } }""");
        var layered = Settings.Load(data.Folder, [assets.Folder]).Configuration;
        // The asset folder's file sets only the store key, so UseSDK shows that the other defaults
        // stay. Its case is levelled because a JSON true can be read back as "True".
        Assert.Equal(("theirs", "true"), (layered["Save:StoreKey"], layered["Game:UseSDK"]?.ToLowerInvariant()));

        // Settings that have no default are known as well; a mistyped one is refused by name and place.
        assets.Write(
            ClientSettings.DefaultsFile,
            """{ "Clocks": { "DeviceOffset": "1.00:00:00" }, "Device": { "language": "de" } }""");
        // The file says "language" in lower case; configuration keys are compared without regard
        // to case.
        Assert.Equal("de", Settings.Load(data.Folder, [assets.Folder]).Configuration["Device:Language"]);
        // A place is the line and column, both counted from 1, where the unknown key begins.
        // "StorKey" follows four spaces on the third line, hence :3:5:. An item of a list has no
        // key of its own, so the place is that of its value and the name ends in its index, 0.
        foreach (var (text, place, key) in new[]
        {
            ("{\n  \"Save\": {\n    \"StorKey\": \"x\" } }", ":3:5:", "Save:StorKey"),
            ("""{ "Backend": { "Address": ["a"] } }""", ":1:28:", "Backend:Address:0"),
            ("""{ "Audio": true }""", ":1:3:", "Audio"),

            // The program's own file sets these, over the asset folders'.
            ("""{ "Window": { "Height": 900 } }""", ":1:15:", "Window:Height"),
        })
        {
            assets.Write(ClientSettings.DefaultsFile, text);
            var refusal = Assert.Throws<ContentException>(() => Settings.Load(data.Folder, [assets.Folder]));
            Assert.Equal(
                $"{assets[ClientSettings.DefaultsFile]}{place} The game reads no setting '{key}' from this file.",
                refusal.Message);
        }

        assets.Write(ClientSettings.DefaultsFile, "{\n  \"Save\": { oops } }");
        using var game = Child.Of("Desktop", ["--data-dir", data.Folder, "--assets", assets.Folder]);
        var (code, _, errors) = game.Finish();

        Assert.Equal(1, code);
        AssertSaidInOneLine(errors, $"{assets[ClientSettings.DefaultsFile]}:2:13: ");
    }

    [LinuxFact]
    public void ADamagedSaveIsARefusalWithAdviceAndNoCrash()
    {
        const string Damaged = "not a database, but somebody's data";
        data.Write("preferences.db", Damaged);

        Assert.Contains("preferences.db", Refused(data.Folder));
        Assert.False(File.Exists(data[DesktopPublisher.CrashesFile]));
        // The refused start must leave the damaged file as it was, byte for byte as text, since it
        // may be somebody's data.
        Assert.Equal(Damaged, File.ReadAllText(data["preferences.db"]));
        // The host itself starts on the damaged save; the exception comes when Preferences.Default
        // is first asked for.
        using var host = new Host(new HostOptions { DataFolder = data.Folder });
        var refusal = Assert.Throws<PreferencesException>(() => Preferences.Default);
        Assert.Contains("comes back from the server", Refusal.Explain(refusal));
        // Wrapped advice must keep to 64 characters a line.
        Assert.All(Refusal.Wrap(Refusal.Explain(refusal)).Split('\n'), line => Assert.InRange(line.Length, 0, 64));
    }

    [MountFact]
    public void AFullDiskAndAReadOnlyFolderAreSaidAsSuch()
    {
        using var disk = new SmallDisk();
        string folder = Path.Combine(disk.Path, "data");

        // As a game that ran here before leaves it.
        DataFolder.Open(folder).Dispose();
        disk.Fill();
        string full = Refused(folder);
        // Space is freed before the disk is made read-only, so that the second refusal has only
        // the one cause.
        disk.Free();
        disk.MakeReadOnly(true);
        string readOnly = Refused(folder);
        // Writing is allowed again before the messages are judged, so a wrong message does not
        // leave the disk read-only.
        disk.MakeReadOnly(false);

        Assert.Contains("The disk is full", full);
        Assert.DoesNotContain("SQLite", full);
        Assert.Contains("can only be read", readOnly);
        Assert.DoesNotContain("already running", readOnly);
    }

    [MountFact]
    public void AStartOnAFullDiskLeavesTheFilesThatItWouldRewriteWhole()
    {
        using var disk = new SmallDisk();
        string folder = Path.Combine(disk.Path, "data");
        DataFolder.Open(folder).Dispose();
        // The second file is 48 KB of a pattern that wraps at 256 (item 36 is 252, item 37 is 3),
        // so a cut or zeroed part would show in the comparison.
        var files = new Dictionary<string, byte[]>
        {
            [ClosingScript.FileName] = "1280\n720\n0\n0\n2\n0\n"u8.ToArray(),
            [StartProfile.FileName] = [.. Enumerable.Range(0, 48 * 1024).Select(i => (byte)(i * 7))],
        };
        foreach (var (name, bytes) in files)
        {
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
        }

        disk.Fill();
        // The refusal proves that the start did run into the full disk; without it, untouched
        // files would prove little.
        Assert.Contains("The disk is full", Refused(folder));
        disk.Free();

        Assert.All(files, file => Assert.Equal(file.Value, File.ReadAllBytes(Path.Combine(folder, file.Key))));
    }

    [Fact]
    public void TheLogStaysWithinItsBoundAndKeepsTheNewestLines()
    {
        const int Bound = 4000;
        using (var log = new LogFile(data[LogFile.FileName], Bound))
        {
            // A single entry of twice the bound comes first, so the log must cope with one that
            // cannot fit whole.
            log.LogError("{Text}", new string('x', 2 * Bound));
            for (var line = 1; line <= 500; line++)
            {
                log.LogInformation("line {Line}", line);
            }
        }

        // The sum takes in every file in the folder, so older logs count towards the bound. The
        // lower limit catches a log that keeps its size by throwing nearly everything away.
        Assert.InRange(Directory.GetFiles(data.Folder).Sum(file => new FileInfo(file).Length), Bound / 2, Bound);
        Assert.EndsWith("line 500", File.ReadAllLines(data[LogFile.FileName])[^1]);
    }

    [Fact]
    public void EachSessionBeginsALogFileAndOnlyTheLastFiveAreKept()
    {
        // Far more than eight short lines need, so a new file comes from a new session and not
        // from the size.
        const int Bound = 40000;
        for (var session = 1; session <= 8; session++)
        {
            using var log = new LogFile(data[LogFile.FileName], Bound);
            log.LogInformation("session {Session}", session);
        }

        var files = Directory.GetFiles(data.Folder).Select(file => Path.GetFileName(file)).Order().ToArray();
        Assert.Equal<string>(
            ["mellowpop.1.log", "mellowpop.2.log", "mellowpop.3.log", "mellowpop.4.log", "mellowpop.log"], files);
        // Counting back from the newest, 0 is session 8 in mellowpop.log, and 4 is session 4 in
        // mellowpop.4.log.
        for (var back = 0; back < LogFile.Kept; back++)
        {
            var text = File.ReadAllText(LogFile.Older(data[LogFile.FileName], back));
            Assert.EndsWith($"session {8 - back}", text.Trim());
        }
    }

    /// <summary>
    /// The game names the reason in one line, wherever that stands among what libraries beside it print, and with no
    /// stack after it.
    /// </summary>
    private static void AssertSaidInOneLine(string errors, string reason)
    {
        var lines = errors.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, line => line.Contains(reason, StringComparison.Ordinal));
        // Lines are trimmed above, so a .NET stack frame would begin with "at ".
        Assert.DoesNotContain(lines, line => line.StartsWith("at ", StringComparison.Ordinal));
    }

    /// <summary>Starts the game with a window that needs no display, and gives the one line that it ends with.</summary>
    // As when it goes to a file on a full disk: the refusal is still one, told in the message box, and no crash.
    [LinuxFact]
    public void AStartIsRefusedAsSuchWhereTheStandardErrorTakesNothing()
    {
        data.Write(Settings.FileName, """{ "Device": { "Language": "xx" } }""");
        string program = Path.Combine(AppContext.BaseDirectory, "Mellowpop.Desktop.dll");
        // The arguments after the script become $0 and $1, so paths need no quoting. With exec the
        // game replaces the shell, and the exit code is its own. Writes to /dev/full fail as on a
        // full disk.
        using var game = new Child(
            "sh",
            ["-c", """exec dotnet "$0" --data-dir "$1" 2>/dev/full""", program, data.Folder],
            ("SDL_VIDEO_DRIVER", "dummy"),
            ("SDL_AUDIO_DRIVER", "dummy"));

        // Nothing can be read from the standard error here, so the exit code alone tells a refusal
        // from a crash.
        Assert.Equal(1, game.Finish().Code);
    }

    private static string Refused(string folder)
    {
        using var game = Child.Of(
            "Desktop", ["--data-dir", folder], ("SDL_VIDEO_DRIVER", "dummy"), ("SDL_AUDIO_DRIVER", "dummy"));
        var (code, _, errors) = game.Finish();
        Assert.Equal(1, code);
        // Stricter than AssertSaidInOneLine: a second line from anyone fails it. Empty output
        // still splits into one empty string and passes, so callers must check the text.
        return Assert.Single(errors.Trim().Split('\n'));
    }

    /// <summary>
    /// A frame at 7 a second lasts about 8.6 steps, and up to 4 ms of jitter adds about a quarter,
    /// so 10 is a loose limit there.
    /// </summary>
    [Theory]
    [InlineData(60, 1)]
    [InlineData(144, 1)]
    [InlineData(7, 10)]
    public void TheGameKeepsItsPaceAtAnyFrameRate(int framesPerSecond, int mostStepsInAFrame)
    {
        // The clock is given the time since the start, not the length of a frame. At 60 a second,
        // merely counting whole steps would give none in frame 3, at 48 ms, and two in frame 4, at
        // 66.7 ms; the limit of 1 demands that such jitter is evened out.
        var clock = new StepClock(TimeSpan.FromSeconds(1.0 / 60));

        // Each frame comes up to 2 ms early or late.
        var steps = Enumerable.Range(1, 10 * framesPerSecond)
            .Select(frame => TimeSpan.FromSeconds((double)frame / framesPerSecond + (frame % 3 - 1) * 0.002))
            .Select(clock.TakeDue)
            .ToList();

        // Ten seconds at 60 steps a second make 600, with one either way for the jitter of the
        // last frame.
        Assert.InRange(steps.Sum(), 599, 601);
        Assert.InRange(steps.Max(), 1, mostStepsInAFrame);
    }
}
