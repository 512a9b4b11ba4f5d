using Mellowpop.Client.Events;
using Mellowpop.Engine.Input;

namespace Mellowpop.Workshop.Soak;

/// <summary>The scenes that a kill may cut short, each from where the player begins it.</summary>
internal static class Scenes
{
    /// <summary>Long enough for the reward window to come and grant.</summary>
    public const float RewardWindowSeconds = 3;

    private const int StepsASecond = 60;
    private const int WheelLevel = 20;
    private const string Reason = "soak";

    /// <summary>A video plays five seconds; the dial turns for about six and rests a moment before it pays.</summary>
    private const int VideoSteps = 6 * StepsASecond;

    private const int SpinSteps = 8 * StepsASecond;

    /// <summary>Until its list has slid in.</summary>
    private const float ShopSettles = 1.2f;

    public static KilledScene[] All { get; } =
    [
        new("a coin spin", [WheelLevel, 60], [600, 5000], null, SpinSteps, (trial, driver) =>
            Spin(driver, "panel/content/coins", ZoduzOdivConst.LotteryCostCoins)),
        new("a video spin", [WheelLevel, 60], [0, 5000], null, VideoSteps + SpinSteps, (trial, driver) =>
            Spin(driver, "panel/content/video", price: 0)),
        new("a level won", [12, 29, 30, 45], [0, 900], null, 4 * StepsASecond, Win),
        new("the login bonus", [WheelLevel], [0, 900], null, 6 * StepsASecond, LoginBonus),
        new("a pack bought", [12, 45], [0, 900], null, 3 * StepsASecond, BuyPack),
        new("lives refilled", [10, 40], [1000], game => LoseLives(game, 3), StepsASecond, (trial, driver) =>
            Lives(driver, "refill")),
        new("a life for a video", [10, 40], [0], game => LoseLives(game, 5), VideoSteps, (trial, driver) =>
            Lives(driver, "video")),
    ];

    private static void LoseLives(GameStart game, int lives) =>
        game.PlayerLifeService.ChangeLifeNum(-lives, 1, Reason);

    private static SceneWatch Spin(GameDriver driver, string control, int price)
    {
        driver.Windows.OpenLotteryWindow(null);
        var window = (LotteryView)driver.WaitFor(UIWindowNameType.LotteryView);
        var before = Shown.Of(driver.Game);
        driver.Click(UIWindowNameType.LotteryView, control);
        return new WheelWatch(driver, window, before, price);
    }

    /// <summary>
    /// As the board reports a win, having shown the coins that it collected: in the scene's first step, whose end
    /// writes what it changed before its frame is drawn.
    /// </summary>
    private static SceneWatch Win(Trial trial, GameDriver driver)
    {
        var game = driver.Game;
        int level = game.PlayerManager.GetPlayerLevel();
        driver.Host.Invoke(() =>
        {
            Board.Runtime.Eliminate.instance.Show(1, 0, Board.Runtime.LevelDifficulty.Normal);
            game.PlayingLevel = level;
            game.GameStatisticsData = new EliminateStatisticsData { levelSetupInfo = new() { level = level } };
            game.OnGameStartListener();
        });
        driver.Host.Step();
        int boardCoins = trial.Pick(0, 0, 35);
        driver.Host.Post(() => game.OnGameWinned(boardCoins));
        return new WinWatch(game, Shown.Of(game), level);
    }

    /// <summary>
    /// The day's coins wait for the home screen, which flies them into the top bar once the window has gone: taken,
    /// doubled by a video or not, and closed at once or left open.
    /// </summary>
    private static SceneWatch LoginBonus(Trial trial, GameDriver driver)
    {
        driver.Game.PlayTimesOnThisLaunch = 1;

        // As the start's own showing of it hands over to the home screen.
        driver.Windows.OpenDailyBonusWindow(_ =>
            EventManager.TriggerEvent<Action>(MatchEventConst.GamePreKnapsackChangeEvent, () => { }));
        driver.Click(UIWindowNameType.DailyBonusWindow, "panel/content/days/take");
        driver.Run(trial.Chance.Range(0, 3f));
        if (trial.OneIn(2))
        {
            return new ScreenWatch(driver);
        }

        if (trial.OneIn(2))
        {
            driver.Run(3);
            driver.Click(UIWindowNameType.DailyBonusWindow, "panel/content/reward/double");
            driver.AnswerCard(accept: true);
        }

        driver.Click(UIWindowNameType.DailyBonusWindow, "panel/content/reward/done");
        return new ScreenWatch(driver);
    }

    /// <summary>Paid at the store's card, whose answer the game takes in at its next step.</summary>
    private static SceneWatch BuyPack(Trial trial, GameDriver driver)
    {
        driver.Windows.OpenShopWindow(null);
        driver.WaitFor(UIWindowNameType.ShopWindow);
        driver.Run(ShopSettles);
        driver.Click(UIWindowNameType.ShopWindow, "list/content/lines/starter/card/buy");
        driver.RunUntil(() => driver.Publisher.Card?.Node.FindDeep("accept") is not null);
        driver.Host.Click(driver.Publisher.Card!.Node.FindDeep("accept")!);
        return new ScreenWatch(driver);
    }

    private static SceneWatch Lives(GameDriver driver, string control)
    {
        driver.Windows.OpenBuyLifeWindow(null);
        driver.Click(UIWindowNameType.BuyLifeWindow, control);
        return new ScreenWatch(driver);
    }

    /// <summary>The board in play, and from the win on its level passed and the coins that it collected.</summary>
    private sealed class WinWatch(GameStart game, Shown board, int level) : SceneWatch
    {
        private (Shown Shown, string What)? won;

        public override void Step() => won ??= Won();

        public override (Shown Shown, string What) Shown() => won ?? (board, "the board");

        private (Shown, string) Won()
        {
            var coins = KnapsackItemType.Coin;
            int collected = game.GameStatisticsData!.collectCoinNum;
            var goods = Soak.Shown.Of(game).Goods.AtLeast(coins, board.Goods.Amounts[coins] + collected);
            var progress = board.Belongings with { Level = level + 1, Stars = board.Belongings.Stars + 1 };
            return (new(goods, progress), collected > 0 ? "the win and its coins" : "the win");
        }
    }


    /// <summary>
    /// Once the dial rests, the slot under the pointer shows what the spin has won, before the reward window says so.
    /// </summary>
    private sealed class WheelWatch(GameDriver driver, LotteryView window, Shown before, int price) : SceneWatch
    {
        private readonly float start = window.ViewModel.Rotation;
        private float last = window.ViewModel.Rotation;
        private bool hasTurned;
        private bool rests;

        public override void Step()
        {
            float now = window.ViewModel.Rotation;
            hasTurned |= now != start;
            rests = hasTurned && now == last;
            last = now;
        }

        public override (Shown Shown, string What) Shown()
        {
            var now = Soak.Shown.Of(driver.Game);
            if (driver.Shows(UIWindowNameType.RewardGetCommonWindow))
            {
                return (now, "the reward window");
            }

            if (!rests)
            {
                return (now, driver.Publisher.Card is not null ? "during the video" : hasTurned ? "the turn" : "the tap");
            }

            var won = before.Goods.With(TopSlot()).Add(KnapsackItemType.Coin, -price);
            return (now with { Goods = won.AtLeast(now.Goods) }, "the dial at rest");
        }

        /// <summary>The slot nearest the pointer, straight above the dial's centre.</summary>
        private IReadOnlyList<RewardInfo> TopSlot()
        {
            var centre = window.baseMapTF.Position;
            var top = window.lotteryItems.MaxBy(slot => slot.image.Node.Position.Y - centre.Y)!;
            return driver.Game.LotteryService.LotteryItemInfos[Array.IndexOf(window.lotteryItems, top)].Rewards;
        }
    }
}
