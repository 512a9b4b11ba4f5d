/*
 * Drives the free-coins window from FreeCoinService, which keeps the day's count of videos and the
 * wait between them. Show fills each entry with its row's gifts, then marks it as claimed, next or
 * later, and listens for changes until Hide. A click on the free button starts a video, and
 * ReceiveAward runs as its callback to count it and open the reward window. Entries are indexed
 * from 0 but table rows from 1, so the count of watched videos is also the index of the next
 * entry.
 */
namespace Mellowpop.Client.Store;

/// <summary>
/// Free gifts for the day's videos: the n-th video pays the n-th row. A video is counted once watched, and only then
/// are its gifts granted.
/// </summary>
public sealed partial class FreeCoinsViewModel : WindowViewModel<FreeCoinsViewModel>
{
    private const string Reason = "看视频广告领取免费金币礼物";
    /// <summary>
    /// Both Shown names are sent when an entry's free button is visible after a state update, both
    /// Clicked names when a click leads on to a video.
    /// </summary>
    private const string Shown = "video_lv_freerewards_imp";
    private const string ShownToUser = "video_lv_freerewards_imp_user";
    private const string Clicked = "video_lv_freerewards_click";
    private const string ClickedByUser = "video_lv_freerewards_click_user";

    public string TitleText => Text(Texts.FreeCoinsTitle);

    public string TargetText => Text(Texts.FreeCoinsTarget);

    /// <summary>Handed over by the window, in its order.</summary>
    public FreeCoinsRewardEntry[] FreeCoinsRewardEntries { get; set; } = [];

    private static FreeCoinService Service => Game.FreeCoinsService;

    public override void Show()
    {
        base.Show();
        Game.WindowPopupCounter.AddPopupCount<FreeCoinsWindow>(1);
        SetFreeCoinsRewardShow();
        // The listeners below hear only later changes, so the present state is drawn here.
        SetFreeCoinsRewardState(Service);
        Service.CountdownChanged.AddListener(SetFreeTextAsCountDown);
        Service.FreeStateChanged.AddListener(SetFreeCoinsRewardState);
    }

    public override void Hide()
    {
        Service.CountdownChanged.RemoveListener(SetFreeTextAsCountDown);
        Service.FreeStateChanged.RemoveListener(SetFreeCoinsRewardState);
        base.Hide();
    }

    /// <summary>For each entry's free button.</summary>
    public void OnClickGetBtn()
    {
        if (!AcceptClick())
        {
            return;
        }

        // The service may have changed since the button was drawn; with no free video left to
        // take, the window closes instead of starting one.
        if (!Service.HasFree || Service.IsOverWatchFreeSpinVideoTime)
        {
            Close();
            return;
        }

        Game.TrackEventService.TrackEvent(Clicked);
        Game.TrackEventService.TrackEvent(ClickedByUser);
        WatchVideo(AdsVideoIdType.PAGE_BANK_FREECOIN, ReceiveAward);
    }

    private void SetFreeCoinsRewardShow()
    {
        for (var index = 0; index < FreeCoinsRewardEntries.Length; index++)
        {
            // Entry 0 shows title number 1 and row 1.
            FreeCoinsRewardEntries[index].Show(
                Text(Texts.FreeCoinsVideo, index + 1), Text(Texts.FreeCoinsFree),
                Service.GetFreeCoinsRewardItem(index + 1));
        }
    }

    private void SetFreeCoinsRewardState(FreeCoinService service)
    {
        int watched = service.WatchFreeSpinVideoTimesToday;
        for (var index = 0; index < FreeCoinsRewardEntries.Length; index++)
        {
            var entry = FreeCoinsRewardEntries[index];
            bool isNext = index == watched;
            // With two videos watched, entries 0 and 1 are claimed, entry 2 has the button or the
            // wait, and the later ones show none of the three marks, which brings up their lock.
            entry.GetRewardVisible = index < watched;
            entry.FreeButtonVisible = isNext && service.HasFree;
            entry.CountdownGoVisible = isNext && !service.HasFree && service.FreeCountdown is not null;
            if (entry.FreeButtonVisible)
            {
                Game.TrackEventService.TrackEvent(Shown);
                Game.TrackEventService.TrackEvent(ShownToUser);
            }
        }
    }

    // Minutes and seconds only: a wait is never an hour long but the one until midnight.
    private void SetFreeTextAsCountDown(FreeCoinService service)
    {
        int watched = service.WatchFreeSpinVideoTimesToday;
        // There is no wait to show before the day's first video, and after the last entry's video
        // the index would run past the array.
        if (service.HasFree || service.FreeCountdown is not { } countdown || watched < 1
            || watched >= FreeCoinsRewardEntries.Length)
        {
            return;
        }

        var left = countdown.RemainTimeSpan;
        var entry = FreeCoinsRewardEntries[watched];
        // Minutes and Seconds are parts of the span, not totals: 65 seconds give 01:05. A span
        // already below zero gives 00:00 instead of negative digits.
        entry.countdownText.Text = string.Format(
            CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", Math.Max(0, left.Minutes), Math.Max(0, left.Seconds));
        // The state update shows the wait only if a countdown existed when it ran; here there
        // surely is one.
        entry.CountdownGoVisible = true;
    }

    /// <summary>The video is counted first, so that its gifts are those of its own row.</summary>
    private void ReceiveAward()
    {
        Service.FreeCoinSuccessfully();
        // The third video raises the count from 2 to 3, so row 3 pays.
        var row = Service.GetFreeCoinsRewardItem(Service.WatchFreeSpinVideoTimesToday);
        var rewards = row is null ? [] : RewardInfo.Of(row.GetFreeRewardPropIDs(), row.GetFreeRewardPropNums());
        // A missing row and a row without gifts end alike: the window closes and no reward window
        // opens.
        if (rewards.Count == 0)
        {
            Close();
            return;
        }

        Game.UIManager.OpenRewardGetCommonWindow(rewards, Game.PlayerManager.GetPlayerLevel(), Reason, _ => Close());
    }
}
