using Mellowpop.Client.Events;

namespace Mellowpop.Journeys.Events;

/// <summary>How a race window's lane moves its craft as the member wins, watched frame by frame.</summary>
public sealed class RaceLaneTests : IDisposable
{
    // Week 1 of 2027 is the sky race's, week 2 the space mission's; 08:00 UTC is midnight on the server's clock.
    private static readonly DateTimeOffset SkyFriday = new(2027, 1, 1, 8, 30, 0, TimeSpan.Zero);

    private readonly MovedClock clock = new();
    private GameDriver? driver;

    private GameDriver Driver => driver!;

    public void Dispose() => driver?.Dispose();

    public static TheoryData<bool> Races => [false, true];

    /// <summary>
    /// The aeroplane flies along x and the rocket climbs along y, each an equal step a win, so that the win before
    /// the target stands at the finish; the target's win flies out past it and leaves the first place's chest.
    /// </summary>
    [Theory]
    [MemberData(nameof(Races))]
    public void ACraftStepsAWinToTheFinishAndTheTargetFliesItOutIntoTheChest(bool isMission)
    {
        clock.Now = isMission ? SkyFriday.AddDays(7) : SkyFriday;
        driver = new GameDriver(new GameSetup
        {
            Level = isMission ? 60 : 30,
            EntersGame = false,
            Host = new() { Clock = clock },
        });
        Driver.AwaitBackend();
        var game = Driver.Game;
        var (sky, mission) = (game.SkyRaceService, game.SpaceMissionService);
        Driver.Join(isMission ? mission.JoinSpaceMission : sky.JoinSkyRace);
        int target = isMission ? mission.current_win_condition : SkyRaceService.win_condition;
        Driver.Host.Invoke(() =>
        {
            if (isMission)
            {
                game.UIManager.OpenSpaceMissionWindow(null);
            }
            else
            {
                game.UIManager.OpenSkyRaceWindow(null);
            }
        });
        var window = Driver.WaitFor(isMission ? UIWindowNameType.SpaceMissionWindow : UIWindowNameType.SkyRaceWindow);
        var lanes = window is SpaceMissionWindow rockets ? rockets.ViewModel.placelist
            : ((SkyRaceWindow)window).ViewModel.placelist;
        var own = lanes.Single(lane => lane.Model?.IsMySelf == true);
        float Along(Node node) => isMission ? node.LocalPosition.Y : node.LocalPosition.X;
        Driver.Run(2);
        float start = Along(own.plane);
        float step = (Along(own.finish) - start) / (target - 1);
        float near = Math.Abs(step) / 20;

        void Win(int wins)
        {
            Driver.Host.Invoke(() =>
            {
                var won = new EliminateStatisticsData { isUpgraded = true };
                if (isMission)
                {
                    mission.GameCalculate(game.PlayerManager.GetPlayerLevel(), won);
                }
                else
                {
                    sky.GameCalculate(game.PlayerManager.GetPlayerLevel(), won);
                }
            });
            Driver.Await(() => own.Model!.LvNum == wins);
        }

        // A step takes 1.5 s, easing in and out: half of it at half the time.
        Win(1);
        Driver.Run(0.75f);
        Assert.InRange(Along(own.plane), start + (step / 2) - near, start + (step / 2) + near);
        Driver.Run(0.8f);
        Assert.InRange(Along(own.plane), start + step - near, start + step + near);
        for (int wins = 2; wins < target; wins++)
        {
            Win(wins);
            Driver.Run(1.6f);
        }

        Assert.InRange(Along(own.plane), Along(own.finish) - near, Along(own.finish) + near);
        Assert.Contains(own.medals, medal => medal.Active);

        // The last flight goes on past the finish for a second, and the chest slides in from aside in half of one.
        Win(target);
        Driver.Run(0.5f);
        Assert.True(own.plane.Active);
        float outward = step * (target + 1);
        float halfway = start + (step * (target - 1)) + (outward / 2);
        Assert.InRange(Along(own.plane), halfway - Math.Abs(outward / 10), halfway + Math.Abs(outward / 10));
        Assert.All(own.medals, medal => Assert.False(medal.Active));
        Driver.Run(0.55f);
        Assert.Equal((false, true), (own.plane.Active, own.chestGo.Active));
        Assert.True(Math.Abs(Along(own.chestGo)) > near);
        if (own is SkyRaceItemWindow plane)
        {
            Assert.Equal(start, Along(own.plane), 0.01f);
            var worn = plane.chestMedals.Index().Where(medal => medal.Item.Active).Select(medal => medal.Index);
            Assert.Equal([own.Model!.RankNo], worn);
        }

        Driver.Run(0.5f);
        Assert.Equal(0, Along(own.chestGo), 0.01f);
        Assert.Equal((true, "Claim"), (own.chestBtn.Node.Active, own.chestText.Text));
    }
}
