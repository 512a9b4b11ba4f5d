namespace Mellowpop.Client.Events;

/// <summary>
/// What the star rank's list and reward windows share: the rows of the group with the player's own, the countdown
/// and the title.
/// </summary>
public abstract partial class StarRankListViewModel<TSelf> : WindowViewModel<TSelf>
    where TSelf : StarRankListViewModel<TSelf>
{
    private readonly BannerCover bannerCover = new();

    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string CountdownStr { get; set; } = "";

    [ObservableProperty]
    public partial string MyRankNoStr { get; set; } = "";

    public List<StarRankItemModel> Items { get; } = [];

    public StarRankItemModel? MyItemModel { get; private set; }

    /// <summary>The rows have been built again; the list is to show them from the top.</summary>
    public InteractionRequest ReloadRequest { get; } = new();

    /// <summary>The rows have gone; the list and the pinned row are to be emptied.</summary>
    public InteractionRequest ClearRequest { get; } = new();

    protected static StarRankService Service => Game.StarRankService;

    public override void Show()
    {
        base.Show();
        bannerCover.Begin();
        CountShowing();
        Service.ActivityCountdownChanged.AddListener(OnCountdownChanged);
        CountdownStr = StarRankCountdown.Text(Service);
        Title = StarRankCountdown.Title(Service);
    }

    public override void Hide()
    {
        bannerCover.End();
        Service.ActivityCountdownChanged.RemoveListener(OnCountdownChanged);
        ClearItem();
        base.Hide();
    }

    protected abstract void CountShowing();

    /// <summary>
    /// Builds the rows from the service's list, with the player's own appended where it lacks. The rows built before
    /// go, so that a list that comes while the window shows replaces them.
    /// </summary>
    protected void RefreshRanking()
    {
        Items.Clear();
        MyItemModel = null;
        string ownKey = Game.PlayerHttpService.EncryUserId;
        var player = Game.PlayerManager;
        foreach (var (index, row) in (Service.RankList ?? []).Index())
        {
            bool isMySelf = row.userId == ownKey;
            var model = new StarRankItemModel(
                row.userId.Length > 0 ? row.userId : $"{index + 1}", isMySelf, index + 1, row.headUrl,
                row.nickname.Length > 0 ? row.nickname : Text(isMySelf ? Texts.RankingMe : Texts.RankingNameless),
                row.starNum, RewardOf(row.rewardInfo), player.IsGoldNameTime(row.goldNameFinishTime));
            Items.Add(model);
            MyItemModel = isMySelf ? model : MyItemModel;
        }

        if (MyItemModel is null)
        {
            MyItemModel = new StarRankItemModel(
                player.GetUserId(), IsMySelf: true, Items.Count + 1, "", Text(Texts.RankingMe),
                Service.GetCollectStarNum(), null, player.IsGoldNameTime());
            Items.Add(MyItemModel);
        }

        ReloadRequest.Raise();
    }

    protected void ClearItem()
    {
        Items.Clear();
        MyItemModel = null;
        ClearRequest.Raise();
    }

    private static RewardInfo? RewardOf(StarRankRewardInfo? reward) =>
        reward is null ? null : RewardInfo.Of(reward.itemType, reward.itemNum);

    private void OnCountdownChanged(StarRankService service) => CountdownStr = StarRankCountdown.Text(service);
}
