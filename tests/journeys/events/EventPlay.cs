namespace Mellowpop.Journeys.Events;

/// <summary>What the event tests do to a game: join, and win levels as the board would report them.</summary>
internal static class EventPlay
{
    extension(GameDriver driver)
    {
        /// <summary>Asks to join and waits for the success callback, and for the traffic after it.</summary>
        public void Join(Action<Action?> join)
        {
            bool joined = false;
            driver.Host.Invoke(() => join(() => joined = true));
            driver.Await(() => joined);
            driver.AwaitBackend();
        }

        /// <summary>Wins a level a few minutes apart: by default the player's current one. The board gives one star.</summary>
        public void WinLevels(MovedClock clock, int count, Func<int>? levelToPlay = null)
        {
            for (int i = 0; i < count; i++)
            {
                clock.Now += TimeSpan.FromMinutes(4);
                driver.WinLevel(levelToPlay ?? driver.Game.PlayerManager.GetPlayerLevel);
            }
        }
    }
}
