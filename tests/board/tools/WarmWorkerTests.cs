/*
 * Checks when a play-test worker process may be kept and used again. The first test edits a small
 * build and content folder and compares the WorkerKey before and after. The second plays the same
 * order through a WorkerPark three times, twice with one key and once with another, and follows
 * the parked process through its file in the park folder and its entries under /proc, so it needs
 * Linux.
 */
using System.Diagnostics;
using System.Globalization;
using Mellowpop.Workshop;
using Mellowpop.Workshop.Playtests;

namespace Mellowpop.Board.Tests.Tools;

public sealed class WarmWorkerTests : IDisposable
{
    private const string Key = "0123456789abcdef";
    private const string OtherKey = "fedcba9876543210";

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder and no case sees
    /// another's files or workers.
    /// </summary>
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory();

    private string ParkFolder => Path.Combine(scratch.FullName, "park");

    /// <summary>
    /// Each text picks a case of the switch below, and the flag says whether the key must change.
    /// "nothing" has no case: it shows that the key is stable when nothing is touched.
    /// </summary>
    public static TheoryData<string, bool> Edits => new()
    {
        { "nothing", false },
        { "the play test's own file beside the build", false },
        { "a library of the build", true },
        { "the arguments", true },
        { "a content file's text", true },
        { "a content file's time alone", true },
        { "a content file added", true },
        { "a content file renamed", true },
    };

    public void Dispose()
    {
        // Parked workers outlive the call that started them, so they are ended before their folder
        // is deleted.
        WorkerPark.In(ParkFolder, Key, keeps: false)?.EndAll();
        scratch.Delete(recursive: true);
    }

    [Theory]
    [MemberData(nameof(Edits))]
    public void AWorkerIsKeptForTheSameBuildArgumentsAndContentOnly(string edit, bool changesKey)
    {
        var (build, content) = (scratch.CreateSubdirectory("build"), scratch.CreateSubdirectory("content"));
        File.WriteAllText(Path.Combine(build.FullName, "Game.dll"), "code");
        File.WriteAllText(Path.Combine(content.FullName, "level.yaml"), "moves: 20");
        string[] arguments = ["--assets", content.FullName];
        var before = WorkerKey.Of(build.FullName, arguments, [content.FullName]);
        var later = DateTime.UtcNow.AddMinutes(1);
        var level = Path.Combine(content.FullName, "level.yaml");

        switch (edit)
        {
            case "the play test's own file beside the build":
                Write(Path.Combine(build.FullName, "run-costs.csv"), "1,2");
                break;
            case "a library of the build":
                Write(Path.Combine(build.FullName, "Game.dll"), "edited");
                break;
            case "the arguments":
                arguments = ["--assets", scratch.FullName];
                break;
            case "a content file's text":
                Write(level, "moves: 21");
                break;
            case "a content file's time alone":
                // The text stays the same, so the key must take in the file's time as well as what
                // it holds.
                File.SetLastWriteTimeUtc(level, later);
                break;
            case "a content file added":
                Write(Path.Combine(content.FullName, "other.yaml"), "");
                break;
            case "a content file renamed":
                // A move keeps the file's text and time. The folder's time is set later by hand,
                // so that the change does not hang on the clock's resolution.
                File.Move(level, Path.Combine(content.FullName, "levels.yaml"));
                Directory.SetLastWriteTimeUtc(content.FullName, later);
                break;
        }

        Assert.Equal(changesKey, before != WorkerKey.Of(build.FullName, arguments, [content.FullName]));

        // The system's clock may not tell two writes in the same tick apart, so a write is set a minute later.
        void Write(string file, string text)
        {
            File.WriteAllText(file, text);
            File.SetLastWriteTimeUtc(file, later);
        }
    }

    [Fact]
    public void AParkedWorkerHoldsNoneOfItsCallersFilesAndPlaysAgainAsAFreshOneOnlyForItsKey()
    {
        List<RunOrder> orders = [new(1, Seed: 5, RunOrder.UsualContinues)];

        // The park is empty here, so this run starts a new process, which is left parked under Key
        // afterwards.
        var fresh = Play(Key);
        var parked = Assert.Single(Parked());

        // It answers on its standard output and lets go of it after, which a busy machine may put off a while.
        SpinWait.SpinUntil(() => StandardFile(parked, "1") == "/dev/null", TimeSpan.FromMinutes(1));
        Assert.All(["0", "1", "2"], file => Assert.Equal("/dev/null", StandardFile(parked, file)));

        var warm = Play(Key);
        // The same process id proves that the parked worker was used again and not replaced by a
        // new one.
        Assert.Equal(parked.Id, Assert.Single(Parked()).Id);
        // Processor time and allocations differ from run to run, so they are blanked; all else in
        // the two results must be equal.
        Assert.Equal(
            fresh with { CpuSeconds = 0, AllocatedBytes = 0 },
            warm with { CpuSeconds = 0, AllocatedBytes = 0 });

        // A play under another key must leave its own worker as the only one parked.
        Play(OtherKey);
        Assert.NotEqual(parked.Id, Assert.Single(Parked()).Id);

        // Told to end, it ends by itself, which takes a busy machine a while.
        Assert.True(
            SpinWait.SpinUntil(() => HasEnded(parked.Id), TimeSpan.FromMinutes(2)),
            "The worker of another key was not ended.");

        RunResult Play(string key) =>
            Assert.Single(Worker.PlayAll(orders, jobs: 1, [], WorkerPark.In(ParkFolder, key, keeps: true)));

        // The park holds one file for each worker, and the second part of its name, between
        // dashes, is the process id.
        List<Process> Parked() => [
            .. Directory.GetFiles(ParkFolder).Select(file => Process.GetProcessById(
                int.Parse(Path.GetFileName(file).Split('-')[1], CultureInfo.InvariantCulture))),
        ];

        // Under /proc each open descriptor is a link to its file: 0 is standard input, 1 output
        // and 2 error.
        static string? StandardFile(Process process, string file) =>
            new FileInfo($"/proc/{process.Id}/fd/{file}").LinkTarget;

        // A worker that this process started stays a zombie until it is waited for.
        static bool HasEnded(int id) =>
            !File.Exists($"/proc/{id}/stat") || File.ReadAllText($"/proc/{id}/stat").Split(") ")[1][0] == 'Z';
    }
}
