namespace Mellowpop.Client.Events;

/// <summary>
/// What the league's two list windows share: the rows of the last member list, in place order, with the player's
/// own row among them or after them, and the pinned copy of that row.
/// </summary>
public abstract partial class LeagueRowsViewModel<TSelf> : WindowViewModel<TSelf>
    where TSelf : LeagueRowsViewModel<TSelf>
{
    private readonly BannerCover bannerCover = new();

    public List<LeagueItemModel> Items { get; } = [];

    public LeagueItemModel? MyItemModel { get; private set; }

    /// <summary>Whether the list has filled a cell with the own row since the rows were last cleared.</summary>
    public bool isInitialMyItem { get; set; }

    /// <summary>The rows have been built again: the window reloads its list and fills the pinned row.</summary>
    public InteractionRequest ReloadRequest { get; } = new();

    /// <summary>The rows have gone.</summary>
    public InteractionRequest ClearRequest { get; } = new();

    /// <summary>The own row's place.</summary>
    [ObservableProperty]
    public partial string MyRankNoStr { get; set; } = "";

    [ObservableProperty]
    public partial bool IsLoading { get; set; }

    protected static LeagueService Service => Game.LeagueService;

    public override void Show()
    {
        base.Show();
        bannerCover.Begin();
    }

    public override void Hide()
    {
        bannerCover.End();
        ClearRows();
        base.Hide();
    }

    protected void ClearRows()
    {
        Items.Clear();
        (MyItemModel, isInitialMyItem) = (null, false);
        ClearRequest.Raise();
    }

    /// <summary>One row a member, best first; a player missing from the members gets a row after the last.</summary>
    protected void BuildRows()
    {
        Items.Clear();
        MyItemModel = null;
        string ownKey = Game.PlayerHttpService.EncryUserId;
        foreach (var (index, member) in (Service.rankList ?? []).Index())
        {
            bool isMySelf = member.userId == ownKey;
            var row = RowOf(member, index + 1, isMySelf);
            Items.Add(row);
            MyItemModel = isMySelf ? row : MyItemModel;
        }

        if (MyItemModel is null)
        {
            int place = Items.Count + 1;
            MyItemModel = new LeagueItemModel
            {
                UserID = Or(Game.PlayerManager.GetUserId(), Place(place)),
                IsMySelf = true,
                PlayerName = Text(Texts.RankingMe),
                RankNo = place,
                CupNum = Game.PlayerManager.GetLeagueCupNum(),
                PlayerGoldName = Game.PlayerManager.IsGoldNameTime(),
            };
            Items.Add(MyItemModel);
        }

        MyRankNoStr = Place(MyItemModel.RankNo);
    }

    private static LeagueItemModel RowOf(LeagueItemInfo member, int place, bool isMySelf) => new()
    {
        UserID = Or(member.userId, Place(place)),
        IsMySelf = isMySelf,
        PlayerName = Or(member.nickname, Text(isMySelf ? Texts.RankingMe : Texts.RankingNameless)),
        RankNo = place,
        CupNum = member.cupNum,
        HeadUrl = member.headUrl,
        PlayerGoldName = isMySelf ? Game.PlayerManager.IsGoldNameTime()
            : Game.PlayerManager.IsGoldNameTime(member.goldNameFinishTime),
        Reward = member.rewardInfo is { } prize && Game.ItemTypeData.GetItem(prize.itemType) is { } item
            ? new RewardInfo(item, prize.itemNum)
            : null,
    };

    private static string Place(int place) => place.ToString(CultureInfo.InvariantCulture);

    private static string Or(string text, string fallback) => text.Length > 0 ? text : fallback;
}
