/*
 * Takes the chest window through its steps: Show hides the chests and reloads the rows,
 * OnShowAnimFinish brings the chests up, and the first tap opens one and then offers the video,
 * whose callback opens those still shut. Every opening goes through PlayOpenBoxAnim, which draws a
 * row and takes it out, so the three lists and the draw's weights must change together.
 */
namespace Mellowpop.Client.Events;

/// <summary>
/// The festival's daily video chest: one chest opens for free, and a video opens all the others. Each pays a row of
/// the table drawn by weight, never the same row twice in a showing. Nothing is kept: every showing starts afresh.
/// </summary>
public sealed partial class DailyVideoViewModel : WindowViewModel<DailyVideoViewModel>
{
    private const string Reason = "每日视频宝箱奖励";
    private const float VideoOfferDelay = 0.8f;
    private const float CloseOfferDelay = 1f;

    private readonly DailyVideoData dailyVideoData = Game.ConfigDataService.Require<DailyVideoData>();
    private readonly CustomizeRandom customizeRandom = new(Chance.Rules);
    /// <summary>
    /// These three lists run in parallel: one index means the same table row in each.
    /// </summary>
    private readonly List<int> rewardIds = [];
    private readonly List<int> rewardNums = [];
    private readonly List<int> rewardRates = [];
    /// <summary>
    /// Set by the first accepted tap and cleared only by Show, so later taps on chests do nothing.
    /// </summary>
    private bool isClickBox;

    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string Tips { get; set; } = "";

    [ObservableProperty]
    public partial string CloseBtnText { get; set; } = "";

    [ObservableProperty]
    public partial bool CloseBtnVisible { get; set; }

    [ObservableProperty]
    public partial string VideoBtnText { get; set; } = "";

    [ObservableProperty]
    public partial bool VideoBtnVisible { get; set; }

    public IRelayCommand VideoCommand => field ??= CommandFor(OnClickVideoBtn);

    /// <summary>Handed over by the window, in the layout's order.</summary>
    public DailyVideoBoxView[] BoxAnimEntrys { get; set; } = [];

    public override void Show()
    {
        Game.WindowPopupCounter.AddPopupCount<DailyVideoWindow>(1);
        base.Show();
        isClickBox = false;
        Title = Text(Texts.DailyVideoTitle);
        Tips = "";
        CloseBtnText = Text(Texts.RewardTapToSkipVideo);
        VideoBtnText = Text(Texts.FreeBoostersWatch);
        (CloseBtnVisible, VideoBtnVisible) = (false, false);
        foreach (var box in BoxAnimEntrys)
        {
            box.Visible = false;
            box.OnClickOpenEvent = OnClickBox;
        }

        rewardIds.Clear();
        rewardNums.Clear();
        rewardRates.Clear();
        foreach (var row in dailyVideoData)
        {
            rewardIds.Add(row.RewardId);
            rewardNums.Add(row.RewardNum);
            rewardRates.Add(row.Rate);
        }

        // The draw gets a copy of the rates, so a later change to the list reaches it only through
        // another call.
        customizeRandom.InitAdRewardWeight([.. rewardRates]);
    }

    /// <summary>The chests come up once the window has.</summary>
    public override void OnShowAnimFinish()
    {
        Tips = Text(Texts.DailyVideoPick);
        foreach (var box in BoxAnimEntrys)
        {
            box.Visible = true;
            box.PlayAppearAnim();
        }
    }

    private void OnClickBox(DailyVideoBoxView box)
    {
        if (AcceptClick() && !isClickBox)
        {
            isClickBox = true;
            Routine.Start(OpenFreeBox(box));
        }
    }

    private IEnumerator<Wait> OpenFreeBox(DailyVideoBoxView box)
    {
        // Input is off for 1.8 seconds in all: the video button appears after 0.8, the close
        // button and input one second later.
        Interaction = false;
        PlayOpenBoxAnim(box);
        yield return Wait.Seconds(VideoOfferDelay);
        VideoBtnVisible = true;
        Tips = Text(Texts.DailyVideoOpenAll);
        yield return Wait.Seconds(CloseOfferDelay);
        CloseBtnVisible = true;
        Interaction = true;
    }

    private void OnClickVideoBtn() => WatchVideo(AdsVideoIdType.SEAFARINGFESTIVALDAILYVIDEO, () =>
    {
        VideoBtnVisible = false;
        // IsGetReward leaves out the chest opened for free, so it is not paid twice.
        foreach (var box in BoxAnimEntrys.Where(box => !box.IsGetReward))
        {
            PlayOpenBoxAnim(box);
        }

        Interaction = true;
    });

    /// <summary>Draws the chest's reward out of those left, grants it and opens the chest on it.</summary>
    private void PlayOpenBoxAnim(DailyVideoBoxView box)
    {
        int index = customizeRandom.GetRandomIndex();
        // A negative index means nothing was drawn: the chest stays shut and grants nothing.
        if (index < 0)
        {
            return;
        }

        var reward = RewardInfo.Of([rewardIds[index]], [rewardNums[index]])[0];
        rewardIds.RemoveAt(index);
        rewardNums.RemoveAt(index);
        rewardRates.RemoveAt(index);
        // Removal shifts the later rows down, so the weights are set again to match. With rates 5,
        // 3, 2 and index 1 drawn, 5 and 2 remain, and index 1 now means the former third row.
        customizeRandom.InitAdRewardWeight([.. rewardRates]);
        Game.GetReward(reward, Game.PlayerManager.GetPlayerLevel(), Reason, false);
        box.PlayOpenAnim(reward.Icon, reward.AmountText);
    }
}
