namespace Mellowpop.Workshop.Commands;

internal sealed class CompileMusicCommand : Command
{
    public CompileMusicCommand()
        : base("compile-music", "Writes down the peak of each long piece of music, so that the game starts it at once.")
    {
        SetAction(Run);
    }

    private static int Run(ParseResult given)
    {
        using var host = new Workbench(given).Start();
        bool changed = MusicPeakCheck.Update();
        Console.WriteLine($"Measured {MusicPeakCheck.Streamed.Count()} pieces: {MusicPeaks.FileName} is "
            + (changed ? "written again." : "as it was."));
        return 0;
    }
}
