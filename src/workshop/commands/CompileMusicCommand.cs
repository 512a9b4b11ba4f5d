/*
 * Has MusicLevelCheck measure the streamed pieces and write their levels if the text differs; the
 * exit code is 0 whether or not it did.
 */
namespace Mellowpop.Workshop.Commands;

internal sealed class CompileMusicCommand()
    : WorkbenchCommand(
        "compile-music",
        "Writes down the peak and loudness of each long piece of music, so that the game starts it at once.")
{
    protected override int Run()
    {
        bool changed = MusicLevelCheck.Update();
        Console.WriteLine($"Measured {MusicLevelCheck.Streamed.Count()} pieces: {MusicLevels.FileName} is "
            + (changed ? "written again." : "as it was."));
        return 0;
    }
}
