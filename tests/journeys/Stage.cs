namespace Mellowpop.Journeys.Tests;

internal static class Stage
{
    /// <summary>A game with all its services, no backend and nothing on the screen.</summary>
    public static GameDriver Empty(int level = 1) =>
        new(new GameSetup { Level = level, EntersGame = false, UsesBackend = false });

    extension(GameDriver driver)
    {
        public int Lives => driver.Game.PlayerLifeService.Life;

        public int Coins => driver.Game.KnapsackItemMgr.GetCurPlayerCoins();

        public int Stock(KnapsackItemType kind) => driver.Game.KnapsackItemMgr.GetPropCountByItemType(kind);

        public void WaitUntilGone(UIWindowNameType window) => driver.RunUntil(() => !driver.Shows(window));

        /// <summary>Opens the home screen, whose first popup is the reward window with what an earlier run owed.</summary>
        public List<RewardInfo> OwedShownAtHome()
        {
            driver.Game.OpenMainCity(null);
            var shown = (RewardGetCommonWindow)driver.WaitFor(UIWindowNameType.RewardGetCommonWindow);
            return [.. ((RewardGetCommonViewModel)shown.DataContext!).RewardDatas!];
        }

        /// <summary>Shows the home screen and starts its first popup step, where the gains of won levels fly in.
        /// </summary>
        public void FlyInAtHome()
        {
            driver.Game.MapService.Initialize(() => driver.Windows.OpenNavigationWindow(null));
            driver.WaitFor(UIWindowNameType.MainMenuWindow);
            var collect = new Client.Home.MainMenuCollectProcessor();
            if (collect.NeedToProcess())
            {
                collect.Process();
            }
        }

        /// <summary>Shows coins in the reward window, and notes their amount when it answers.</summary>
        public void GiveCoins(int coins, List<int> answered) => driver.Windows.OpenRewardGetCommonWindow(
            [RewardInfo.Of(KnapsackItemType.Coin, coins)], 1, "", _ => answered.Add(coins));
    }
}
