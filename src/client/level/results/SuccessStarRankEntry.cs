namespace Mellowpop.Client.Level;

/// <summary>
/// The star rank's strip in the level-won window: every member of the player's group by place, avatar, name and
/// stars. When the win moved the player up, the player's cell first stands at its earlier place and then climbs.
/// </summary>
public sealed partial class SuccessStarRankEntry : Component
{
    // Wide enough for a name of a dozen letters at the smallest size that text may take.
    private const float CellWidth = 160;
    private const int RowsBeforeMine = 2;

    public Node normalBgGo = null!;
    public Node seafaringFestivalBgGo = null!;
    public Label seafaringFestivalTitle = null!;
    public SuccessStarRankMoveEntry moveEntry = null!;

    /// <summary>The copy of the player's cell, outside the strip, that lifts out and climbs.</summary>
    public SuccessStarRankItem myItem = null!;
    public VirtualList listView = null!;
    public Node buttomGo = null!;

    private PlayerManager? playerManager;
    private EliminateStatisticsData? statisticsData;
    private bool isPlayStarRankAnim;

    /// <summary>The climb is under way, so the strip's cell of the player stays hidden under the copy.</summary>
    private bool isOpenStarRankAnim;
    private SuccessStarRankItemModel? myStarRankViewModel;
    private SuccessStarRankItem? myStarRankItem;
    private bool visible;

    public List<SuccessStarRankItemModel> Items { get; } = [];

    [NotCloned]
    public bool StarRankVisible
    {
        get => visible;
        set => (visible, buttomGo.Active) = (value, value);
    }

    private static StarRankService Service => GameStart.Instance.StarRankService;

    private string Text(int id) => this.GetLocalText(id);

    public void Init()
    {
        listView.RowHeight = CellWidth;
        listView.RowCount = () => Items.Count;
        listView.FillRow = OnFillItem;
    }

    public void ShowStarRank(PlayerManager player, EliminateStatisticsData statistics)
    {
        (playerManager, statisticsData) = (player, statistics);
        var service = Service;
        StarRankVisible = statistics.levelSetupInfo.levelType == EliminateLevelType.NormalLevel
            && service.IsOpenCollect && GameStart.Instance.PlayerHttpService.ServerNowTimeUtc_8.Ticks >= 1
            && service.RankList is { Count: > 0 };
        (isPlayStarRankAnim, isOpenStarRankAnim, myStarRankItem, myStarRankViewModel) = (false, false, null, null);
        if (!StarRankVisible)
        {
            moveEntry.SetStartPosition();
            return;
        }

        (normalBgGo.Active, seafaringFestivalBgGo.Active) = (true, false);
        seafaringFestivalTitle.Text = Text(Texts.StarRankFestivalTitle);
        RefreshRanking();
        ShowPreviousPlace();
        moveEntry.PlayMoveAnim();
    }

    public void HideStarRank()
    {
        Items.Clear();
        myItem.Hide();
        StarRankVisible = false;
        moveEntry.SetStartPosition();
    }

    private void RefreshRanking()
    {
        Items.Clear();
        myStarRankViewModel = null;
        string ownKey = ZoduzOdivUtil.GetMD5Str(playerManager!.GetUserId());
        foreach (var (index, row) in (Service.RankList ?? []).Index())
        {
            int rank = index + 1;
            bool isMySelf = row.userId == ownKey;
            SuccessStarRankItemModel model = new()
            {
                UserID = row.userId.Length > 0 ? row.userId : rank.ToString(CultureInfo.InvariantCulture),
                IsMySelf = isMySelf,
                RankNo = rank,
                HeadUrl = row.headUrl,
                PlayerName = row.nickname.Length > 0
                    ? row.nickname
                    : Text(isMySelf ? Texts.RankingMe : Texts.RankingNameless),
                StarNum = row.starNum,
                IsGoldNamePlayer = playerManager.IsGoldNameTime(row.goldNameFinishTime),
            };
            Items.Add(model);
            myStarRankViewModel = isMySelf ? model : myStarRankViewModel;
        }
    }

    /// <summary>
    /// Puts the player's row back where the last upload but one had it, a place above the earlier place (the two
    /// counts differ in base), so that the climb can play from there. A climb of one place thus shows nothing.
    /// </summary>
    private void ShowPreviousPlace()
    {
        int mine = Items.FindLastIndex(row => row.IsMySelf);
        int oldIndex = Service.OldMyRankNo;
        if (mine >= 0 && statisticsData!.isUpgraded && oldIndex > 0 && Service.MySellfRankNo < oldIndex)
        {
            for (int next = mine + 1; next < Items.Count; next++)
            {
                if (Items[next].RankNo <= oldIndex)
                {
                    Items[next].RankNo--;
                    Items[mine].RankNo++;
                    (Items[mine], Items[next]) = (Items[next], Items[mine]);
                    (isPlayStarRankAnim, mine) = (true, next);
                }
            }
        }

        listView.Reload();
        if (Items.Count > 0)
        {
            listView.ScrollTo(Math.Max(Math.Max(mine, 0) - RowsBeforeMine, 0));
        }
    }

    private void OnFillItem(int index, Node cell)
    {
        var item = cell.Require<SuccessStarRankItem>();
        if (index >= Items.Count)
        {
            return;
        }

        var row = Items[index];
        item.InitialView(row);
        row.RankItem = item;
        if (row.IsMySelf)
        {
            myStarRankItem = item;
            if (isOpenStarRankAnim)
            {
                item.Hide();
                return;
            }
        }

        item.Show();
    }
}
