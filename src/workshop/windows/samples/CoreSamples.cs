/*
 * Supplies samples of the loading, language, notice and reward views. Some are opened through the
 * window service or the game, while others have no such call here and are created straight from
 * their templates. Add does this for views that belong inside the window container, and Rewards
 * gives the reward views one common list.
 */
namespace Mellowpop.Workshop.Windows.Samples;

internal sealed class CoreSamples : IWindowSamples
{
    /// <summary>
    /// One notice sample is made for each value of SaveDamageOutcome, so a new outcome gets its
    /// picture without a change here. Its name ends in the outcome, which keeps the names distinct.
    /// </summary>
    public IEnumerable<WindowSample> All =>
    [
        new("LaunchLoadingWindow", _ =>
            Template.Get(nameof(LaunchLoadingWindow)).Create().Require<LaunchLoadingWindow>().OnProgress(0.7f)),
        new("LoadingWindow", driver => driver.Game.LoadingService.OpenLoadingWindow(isShowMask: true)),
        new("LanguageWindow", driver => driver.Windows.OpenLanguageWindow()),
        new("TipsView", driver =>
            driver.Game.ShowTips(driver.Game.LanguageService.GetLocalText(Texts.AccountDeleteFailed))),
        .. Enum.GetValues<SaveDamageOutcome>().Select(outcome => new WindowSample($"NoticeView.{outcome}", driver =>
            TipsToast.Show(PlayerNotices.NoticeView, null, PlayerNotices.Words(LongDamage(outcome)), 9))),
        new("RewardGetCommonWindow", driver =>
            driver.Windows.OpenRewardGetCommonWindow(Rewards(), 1, "", titleId: Texts.RewardTitle)) { Seconds = 2 },
        new("RewardDetailView", driver =>
            Add<RewardDetailView>(driver).Show(new Vector2(360, 640), [1, 3, 10], [500, 30, 2])),
        new("GetRewardView", driver => Add<GetRewardView>(driver).GetReward(Rewards()[..3], new Vector2(360, 640))),
    ];

    // The longest words that a notice names, and more than it names.
    private static SaveDamage LongDamage(SaveDamageOutcome outcome) => new(
        outcome,
        [UserDataType.UserKnapasack, UserDataType.UserStarRankData, UserDataType.UserShopData, UserDataType.UserLife],
        "preferences.damaged-2.db");

    /// <summary>
    /// Six rewards with both large and small amounts. GetRewardView takes the first three, so the
    /// list must keep at least that many.
    /// </summary>
    private static List<RewardInfo> Rewards() =>
    [
        RewardInfo.Of(KnapsackItemType.Coin, 12500), RewardInfo.Of(KnapsackItemType.InfiniteLife, 30),
        RewardInfo.Of(KnapsackItemType.InHammer, 2), RewardInfo.Of(KnapsackItemType.InfinitePreBomb, 120),
        RewardInfo.Of(KnapsackItemType.PreSame, 3), RewardInfo.Of(KnapsackItemType.UnlimitedInfiniteLife, 1),
    ];

    /// <summary>
    /// The template is looked up by the type's name, so a view can be added this way only if its
    /// template bears the same name and holds the component.
    /// </summary>
    private static T Add<T>(GameDriver driver)
        where T : Component =>
        Template.Get(typeof(T).Name).Create(driver.Game.WindowService.WindowContainer.Node).Require<T>();
}
