using Mellowpop.Standins.Publisher;
using static Mellowpop.Client.Core.UIWindowNameType;

namespace Mellowpop.Journeys.Tests.Level;

/// <summary>The steps of a level's road, by pointer.</summary>
internal static class Road
{
    public const int GoldLevel = 20;

    extension(GameDriver driver)
    {
        public EliminateLevelSetupInfo Setup => driver.Game.GameStatisticsData!.levelSetupInfo;

        /// <summary>Every ad is ready and ends by itself.</summary>
        public void AnswerAds(Outcome outcome)
        {
            driver.Publisher.Script.Video = driver.Publisher.Script.Interstitial = outcome;
            driver.Run(1);
        }

        public void Play(int level)
        {
            driver.Game.OpenLevelWindow(level);
            driver.Click(NormalLevelWindow, "play");
            driver.WaitForBoard();
        }

        /// <summary>Goes past the pre-level window and is told of a win at once.</summary>
        public void Win(int level, int coins = 0)
        {
            driver.Game.StartGame(new() { level = level });
            driver.WaitForBoard();
            driver.Game.OnGameWinned(coins);
        }

        public void WaitForBoard() => driver.WaitForState(GameState.Game);

        public void WaitForState(GameState state) => driver.RunUntil(() =>
            driver.Game.GameState == state && driver.Windows.IsIdle
            && !driver.Windows.IsWindowDisplaying(GameLoadingWindow));

        /// <summary>Makes the hinted move, and tells whether the board took it.</summary>
        public bool TryMove()
        {
            driver.Run(3);
            int before = Eliminate.instance.GetInteractionUsedCount();
            new BoardDriver(driver).StartHintedMove();
            driver.Run(3);
            return Eliminate.instance.GetInteractionUsedCount() > before;
        }

        /// <summary>From a first start to the result window: the taught swap, and then the hints.</summary>
        public void WinFirstLevel()
        {
            driver.WaitForBoard();
            var board = new BoardDriver(driver);
            driver.Run(2);
            board.StartSwipe("d3", "d4");
            for (var turn = 0; turn < 60 && !board.IsOver; turn++)
            {
                driver.Run(3);
                board.StartHintedMove();
            }

            driver.WaitFor(SuccessWindow, maxSeconds: 90);
        }

        public void GiveUp()
        {
            driver.Game.OnPauseEvent();
            driver.Click(PauseWindow, "quit");
            driver.WaitFor(FailureWindow);
        }

        public void Retry(string button = "retry")
        {
            driver.Click(FailureWindow, button);
            driver.WaitForBoard();
        }
    }
}
