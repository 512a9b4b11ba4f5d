using System.Diagnostics;

namespace Mellowpop.Workshop;

/// <summary>What the commands share: the options that choose content, and hosts without a window.</summary>
internal sealed class Workbench(ParseResult given)
{
    public static Option<string[]> AssetFolders { get; } = new("--assets")
    {
        HelpName = "DIR",
        Description = "An asset folder to search before the game's own",
        Recursive = true,
    };

    public HostOptions Options => new() { AssetFolders = [.. given.GetValue(AssetFolders) ?? [], Assets.GameFolder] };

    /// <summary>
    /// The arguments that give another workshop process the same content, wherever it runs: a worker may be parked and
    /// taken by a command in another folder.
    /// </summary>
    public string[] SharedArguments => [
        .. (given.GetValue(AssetFolders) ?? [])
            .SelectMany(folder => new[] { AssetFolders.Name, Path.GetFullPath(folder) }),
    ];

    /// <summary>The runtime's setting that, at 0, compiles every method fully at its first call.</summary>
    public const string CompilesFully = "DOTNET_TC_QuickJit";

    /// <summary>How to start the workshop once more.</summary>
    public static ProcessStartInfo OtherProcess(IEnumerable<string> arguments) =>
        new("dotnet", [typeof(Workbench).Assembly.Location, .. arguments]);

    /// <summary>A fresh host, which ends the one before.</summary>
    public Host Start() => new(Options);
}
