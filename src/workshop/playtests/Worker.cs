using System.Diagnostics;
using System.Text.Json;

namespace Mellowpop.Workshop.Playtests;

/// <summary>A second workshop process that plays runs on request: a process holds one game at a time.</summary>
internal sealed class Worker(IEnumerable<string> sharedArguments) : IDisposable
{
    private const string CommandName = "playtest-worker";

    private static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(3);

    private Process? process;

    /// <summary>The other end: an order on each line in, a result on each line out.</summary>
    public static Command CreateCommand()
    {
        Command command = new(CommandName) { Hidden = true };
        command.SetAction(given =>
        {
            while (Console.ReadLine() is { } line)
            {
                var result = TestedRun.Play(JsonSerializer.Deserialize<RunOrder>(line)!, new Workbench(given).Options);
                Console.WriteLine(JsonSerializer.Serialize(result));
            }
        });
        return command;
    }

    public async Task<RunResult> Play(RunOrder order)
    {
        process ??= Start();
        await process.StandardInput.WriteLineAsync(JsonSerializer.Serialize(order));
        var answer = process.StandardOutput.ReadLineAsync();
        bool isInTime = await Task.WhenAny(answer, Task.Delay(LongestRun)) == answer;
        if (isInTime && await answer is { } line)
        {
            return JsonSerializer.Deserialize<RunResult>(line)!;
        }

        Dispose();
        return new RunResult(order, Outcome.Error, isInTime ? "the process crashed" : "the process hung");
    }

    public void Dispose()
    {
        process?.Kill();
        process?.Dispose();
        process = null;
    }

    private Process Start() => Process.Start(
        new ProcessStartInfo("dotnet", [typeof(Worker).Assembly.Location, CommandName, .. sharedArguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,

            // The workers fill the cores already; collecting on a second thread would only take from each other.
            Environment = { ["DOTNET_gcConcurrent"] = "0", ["DOTNET_GCgen0size"] = "2000000" },
        })!;
}
