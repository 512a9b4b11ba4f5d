using System.Diagnostics;

namespace Mellowpop.Desktop.Tests;

/// <summary>A process that a test starts, and that does not outlive it.</summary>
internal sealed class Child : IDisposable
{
    private readonly Process process;
    private readonly Task<string> errors;

    /// <param name="variables">Environment variables; null takes one away.</param>
    public Child(string program, IEnumerable<string> arguments, params (string Name, string? Value)[] variables)
    {
        var start =
            new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in variables)
        {
            start.Environment[name] = value;
        }

        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>One of the project's own programs, which are built beside the tests.</summary>
    public static Child Of(string project, IEnumerable<string> arguments, params (string, string?)[] variables) =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, $"Mellowpop.{project}.dll"), .. arguments], variables);

    public string? ReadLine() => process.StandardOutput.ReadLine();

    public (int Code, string Output, string Errors) Finish()
    {
        var output = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(5)), $"{process.StartInfo.FileName} did not end.");
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Asks it to end, as a session's end or Ctrl+C would.</summary>
    public void Terminate()
    {
        using var kill = new Child("sh", ["-c", $"kill {Id}"]);
        kill.Finish();
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }
}
