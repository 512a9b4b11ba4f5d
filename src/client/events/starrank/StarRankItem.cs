namespace Mellowpop.Client.Events;

/// <summary>A row of the star rank's lists, or the player's own row that is pinned below them.</summary>
public sealed class StarRankItem : Component
{
    private const int Badges = 3;

    public Node otherPlayerBg = null!;
    public Node selfPlayerBg = null!;

    /// <summary>The place's texts, each with the star count of the same index.</summary>
    public Label[] RankNumText = [];
    public Label[] StarNumText = [];
    public Label[] NameText = [];
    public Node goldNameGo = null!;
    public GoldName goldNameText = null!;

    /// <summary>The badges of the first places, which stand in for their numbers.</summary>
    public Node[] rankNums = [];
    public Image headImg = null!;
    public Image iconImg = null!;
    public Label iconNumText = null!;

    public StarRankItemModel? ViewModel { get; private set; }

    public void InitialView(StarRankItemModel model)
    {
        ViewModel = model;
        (selfPlayerBg.Active, otherPlayerBg.Active) = (model.IsMySelf, !model.IsMySelf);
        string place = model.RankNo.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < RankNumText.Length; i++)
        {
            RankNumText[i].Text = place;
            RankNumText[i].Node.Active = model.RankNo > Badges;
            StarNumText[i].Text = model.StarNum.ToString(CultureInfo.InvariantCulture);
        }

        goldNameGo.Active = model.IsGoldNamePlayer;
        foreach (var name in NameText)
        {
            (name.Node.Active, name.Text) = (!model.IsGoldNamePlayer, model.PlayerName);
        }

        goldNameText.SetText(model.PlayerName);
        rankNums.ShowOnly(model.RankNo - 1);
        iconImg.Node.Active = model.Reward is not null;
        if (model.Reward is { } reward)
        {
            (iconImg.Picture, iconNumText.Text) = (reward.Icon, $"x{reward.num}");
        }

        // A reused cell must not wear its last player's face while this one's downloads.
        headImg.Picture = LoadHeadUtil.Instance.DefaultHeadSprite;
        LoadHeadUtil.Instance.LoadHeadSprite(model.HeadUrl, model.UserID, OnHeadLoaded);
    }

    private void OnHeadLoaded(Picture? head, object? userId)
    {
        if (!IsDestroyed && head is not null && Equals(userId, ViewModel?.UserID))
        {
            headImg.Picture = head;
        }
    }
}
