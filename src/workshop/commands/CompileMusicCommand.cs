namespace Mellowpop.Workshop.Commands;

internal sealed class CompileMusicCommand()
    : WorkbenchCommand(
        "compile-music",
        "Writes down the peak of each long piece of music, so that the game starts it at once.")
{
    protected override int Run()
    {
        bool changed = MusicPeakCheck.Update();
        Console.WriteLine($"Measured {MusicPeakCheck.Streamed.Count()} pieces: {MusicPeaks.FileName} is "
            + (changed ? "written again." : "as it was."));
        return 0;
    }
}
