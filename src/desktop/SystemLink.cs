using System.ComponentModel;
using System.Diagnostics;

namespace Mellowpop.Desktop;

/// <summary>
/// Hands a web or mail address to the system, and tells whether it opened. On Linux and the BSDs SDL counts a link as
/// opened once it has started the program that opens links, so a link that no browser or mail program takes would
/// pass for opened; there that program is run here and its exit is the answer.
/// </summary>
internal static class SystemLink
{
    /// <summary>The freedesktop.org program that opens a link with the user's preferred application.</summary>
    public const string Opener = "xdg-open";

    /// <summary>An opener that has not answered by then has opened it, as a browser in a terminal would stay.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private static bool AsksOpener => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();

    public static Task<bool> Open(Uri link) => AsksOpener
        ? Open(link, Opener)
        : Task.FromResult(SDL.SDL3.SDL_OpenURL(link.AbsoluteUri) || Refused(link, SDL.SDL3.SDL_GetError() ?? ""));

    /// <param name="opener">The program that is given the address; its exit code 0 is success.</param>
    internal static async Task<bool> Open(Uri link, string opener)
    {
        Process program;
        try
        {
            program = Process.Start(new ProcessStartInfo(opener, [link.AbsoluteUri]) { UseShellExecute = false })!;
        }
        catch (Win32Exception failure)
        {
            return Refused(link, $"{opener} could not be run: {failure.Message}");
        }

        using (program)
        {
            using var patience = new CancellationTokenSource(Patience);
            try
            {
                await program.WaitForExitAsync(patience.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return true;
            }

            return program.ExitCode == 0 || Refused(link, $"{opener} ended with code {program.ExitCode}");
        }
    }

    private static bool Refused(Uri link, string reason)
    {
        Log.Warning($"{link} can't be opened: {reason}");
        return false;
    }
}
