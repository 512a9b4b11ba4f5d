/*
 * Draws one league member from a LeagueItemModel: place or medal, cups, name, prize and head
 * picture. InitialView may run many times on one cell, so each call sets these parts again for the
 * new row. The head picture arrives later through OnHeadLoaded, which checks it against the row
 * held in ViewModel by then.
 */
namespace Mellowpop.Client.Events;

/// <summary>A cell of the league's lists, or the player's own row that is pinned below them.</summary>
public sealed class LeagueItem : Component
{
    public Node otherPlayerBg = null!;
    public Node selfPlayerBg = null!;
    public Label[] RankNumText = [];
    public Label[] NameText = [];
    public Label[] CupNumText = [];

    /// <summary>The medals of the first places, which stand in for their numbers.</summary>
    public Node[] rankNums = [];
    public Image[] headImg = [];
    public Node goldNameGo = null!;
    public GoldName goldNameText = null!;
    public Image iconImg = null!;
    public Label iconNumText = null!;
    public Button? rewardIconBtn;

    private bool isInit;

    public LeagueItemModel? ViewModel { get; private set; }

    /// <summary>A tap on the row's prize.</summary>
    public Action<LeagueItem>? OnShowRewardIconEvent { get; set; }

    public void InitialView(LeagueItemModel model)
    {
        // Hooked up once per cell: adding the handler on each refill would raise the prize event
        // several times for one tap.
        if (!isInit)
        {
            isInit = true;
            rewardIconBtn?.Clicked += OnClickRewardIconBtn;
        }

        // Set before the head is requested, because OnHeadLoaded compares the answer with this
        // row's id.
        ViewModel = model;
        (selfPlayerBg.Active, otherPlayerBg.Active) = (model.IsMySelf, !model.IsMySelf);
        string place = model.RankNo.ToString(CultureInfo.InvariantCulture);
        // With three medals, place 2 hides its number and shows the medal at index 1, while place
        // 4 shows its number and asks for index 3, past the last medal.
        foreach (var text in RankNumText)
        {
            (text.Text, text.Node.Active) = (place, model.RankNo > rankNums.Length);
        }

        rankNums.ShowOnly(model.RankNo - 1);
        Array.ForEach(CupNumText, text => text.Text = model.CupNum.ToString(CultureInfo.InvariantCulture));
        ShowName(model);
        ShowReward(model.Reward);

        // A reused cell must not wear its last member's face while this one's downloads.
        Array.ForEach(headImg, head => head.Picture = LoadHeadUtil.Instance.DefaultHeadSprite);
        LoadHeadUtil.Instance.LoadHeadSprite(model.HeadUrl, model.UserID, OnHeadLoaded);
    }

    public void Show() => Node.Active = true;

    public void Hide() => Node.Active = false;

    public void OnClickRewardIconBtn() => OnShowRewardIconEvent?.Invoke(this);

    private void ShowName(LeagueItemModel model)
    {
        // A gold name replaces the plain labels, so the two are switched in opposition.
        goldNameGo.Active = model.PlayerGoldName;
        if (model.PlayerGoldName)
        {
            goldNameText.SetText(model.PlayerName);
        }

        foreach (var text in NameText)
        {
            (text.Text, text.Node.Active) = (model.PlayerName, !model.PlayerGoldName);
        }
    }

    private void ShowReward(RewardInfo? reward)
    {
        iconImg.Node.Active = reward is not null;
        if (reward is not null)
        {
            iconImg.Picture = reward.Icon;
            iconNumText.Text = $"x{reward.num.ToString(CultureInfo.InvariantCulture)}";
        }
    }

    private void OnHeadLoaded(Picture? head, object? userId)
    {
        // The cell may have been destroyed or given to another member while the picture loaded; a
        // late answer for the earlier member is dropped.
        if (!IsDestroyed && head is not null && Equals(userId, ViewModel?.UserID))
        {
            Array.ForEach(headImg, image => image.Picture = head);
        }
    }
}
