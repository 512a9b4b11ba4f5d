namespace Mellowpop.Client.Events;

/// <summary>A cell of the ranking's list, or the player's own row that is pinned below it.</summary>
public sealed class RankingItem : Component
{
    public const int MAX_RANKING_NO = 1000;

    public Node otherPlayerBg = null!;
    public Node selfPlayerBg = null!;
    public Label RankNumText = null!;
    public Label NameText = null!;
    public Label LevelTitle = null!;
    public Label LevelNumText = null!;

    /// <summary>The medals of the first places, which stand in for their numbers.</summary>
    public Node[] rankNums = [];
    public Image headImg = null!;
    public Node goldNameGo = null!;
    public GoldName goldNameText = null!;

    public RankingItemModel? ViewModel { get; private set; }

    public void InitialView(RankingItemModel model)
    {
        ViewModel = model;
        (selfPlayerBg.Active, otherPlayerBg.Active) = (model.IsMySelf, !model.IsMySelf);
        ShowPlace(model.RankNo);
        (goldNameGo.Active, NameText.Node.Active) = (model.PlayerGoldName, !model.PlayerGoldName);
        NameText.Text = model.PlayerName;
        goldNameText.SetText(model.PlayerName);
        LevelTitle.Text = this.GetLocalText(Texts.RankingLevel);
        LevelNumText.Text = model.PlayerLevelNum.ToString(CultureInfo.InvariantCulture);

        // A reused cell must not wear its last player's face while this one's downloads.
        headImg.Picture = LoadHeadUtil.Instance.DefaultHeadSprite;
        LoadHeadUtil.Instance.LoadHeadSprite(model.HeadUrl, model.UserID, OnHeadLoaded);
    }

    private void ShowPlace(int place)
    {
        RankNumText.Text = place > MAX_RANKING_NO ? $"{MAX_RANKING_NO}+" : $"{place}";
        RankNumText.Node.Active = place > rankNums.Length;
        rankNums.ShowOnly(place - 1);
    }

    private void OnHeadLoaded(Picture? head, object? userId)
    {
        if (!IsDestroyed && head is not null && Equals(userId, ViewModel?.UserID))
        {
            headImg.Picture = head;
        }
    }
}
