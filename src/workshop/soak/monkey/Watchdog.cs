using Mellowpop.Board.Runtime;

namespace Mellowpop.Workshop.Soak;

/// <summary>Notices a screen that has stopped taking input, by what fails to happen however much is tried.</summary>
internal sealed class Watchdog(GameDriver driver)
{
    private static readonly UIWindowNameType[] OffersOfPlay =
    [
        UIWindowNameType.NormalLevelWindow, UIWindowNameType.HardLevelWindow, UIWindowNameType.GoldLevelWindow,
    ];

    private readonly Patience anyChange = new("Nothing has changed on the screen", Acts: 250, Seconds: 150);
    private readonly Patience anyPlay = new("No level has been offered or played", Acts: 900, Seconds: 600);

    public void Verify()
    {
        var game = driver.Game;
        int moves = game.GameState == GameState.Game ? Eliminate.instance.GetInteractionUsedCount() : 0;
        var windows = driver.Windows.ShownWindows.Select(window => window.Name);
        string screen = $"{game.GameState}, {string.Join(", ", windows)}";

        // A tap that asks for an ad has been taken, though an ad that never answers holds its window for a while.
        anyChange.Verify($"{moves} {driver.Publisher.AdsAsked} {screen}", screen);

        // Acts spent waiting for a silent store had no chance to start a level. An endless wait is caught above.
        if (!driver.Shows(UIWindowNameType.LoadingWindow))
        {
            anyPlay.Verify($"{moves} {game.GameState} {OffersOfPlay.Any(driver.Shows)}", screen);
        }
    }

    private sealed record Patience(string Complaint, int Acts, float Seconds)
    {
        private string? last;
        private int acts;
        private float since;

        public void Verify(string state, string screen)
        {
            (acts, since) = state == last ? (acts + 1, since) : (0, Time.Now);
            last = state;
            Trial.Require(acts < Acts || Time.Now - since < Seconds, $"{Complaint} for {acts} acts: {screen}.");
        }
    }
}
