using Mellowpop.LevelCompiler;
using Mellowpop.Workshop.Playtests;

namespace Mellowpop.Board.Tests.Tools;

public sealed class PlaytestTests
{
    [Fact]
    public void APlayTestReportsABoardThatCannotGoOnAsAStall()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var level = new FileInfo(Path.Combine(folder.FullName, "levels/compiled/main/1.txt"));
            level.Directory!.Create();
            File.WriteAllText(
                level.FullName, Compiler.Compile("moves: 30\ngoals: { Match6: 9 }\nspawn: none\nslide: false\nboard: rg"));
            HostOptions options = new() { AssetFolders = [folder.FullName, Assets.GameFolder] };

            var run = TestedRun.Play(new RunOrder(1, Seed: 5, RunOrder.UsualContinues), options);

            Assert.Equal(Outcome.Stalled, run.Outcome);
            Assert.Matches("reshuffling gives no move after 0 moves\n *flags: .*\n *busy cells: .*\n *locked cells:", run.Finding);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void ALevelWhoseLastSlideComesAfterAQuietFramePlaysToTheEnd()
    {
        // On this seed a move leaves the board with no move just as its last fall check slides a piece; a reshuffle
        // dealt on that quiet frame used to strand the slid piece and keep the board from coming to rest.
        var run = TestedRun.Play(new RunOrder(128, Seed: 90004, RunOrder.UsualContinues), new HostOptions { AssetFolders = [Assets.GameFolder] });

        Assert.True(run.Outcome is Outcome.Won or Outcome.OverBudget, run.Finding);
    }
}
