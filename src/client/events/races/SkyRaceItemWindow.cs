namespace Mellowpop.Client.Events;

/// <summary>
/// A lane of the race window. The aeroplane covers a fourteenth of the lane a win; at the last win it flies out past
/// the finish, and on the first three places a prize chest slides in.
/// </summary>
public sealed class SkyRaceItemWindow : Component
{
    private const float FlySeconds = 1.5f;
    private const float FlyOutSeconds = 1f;
    private const float ChestSeconds = 0.5f;
    private const int Steps = SkyRaceService.win_condition - 1;

    public Label nameText = null!;
    public Node goldNameGo = null!;
    public GoldName goldNameText = null!;
    public Node goldFrameGo = null!;
    public Label numText = null!;
    public Image headImg = null!;
    public Node plane = null!;
    public Node ownPlaneGo = null!;
    public Node otherPlaneGo = null!;
    public Node finish = null!;

    /// <summary>The medals of places 1 to 3.</summary>
    public Node[] medals = [];

    /// <summary>Shows what the place pays.</summary>
    public Button medalBtn = null!;
    public Node chestGo = null!;

    /// <summary>The chests of places 1 to 3.</summary>
    public Node[] chests = [];
    public Button chestBtn = null!;
    public Label chestText = null!;

    /// <summary>Where the chest waits before it slides in.</summary>
    public float chestStartX = 240;

    private float startX;

    public SkyRaceItemModel? Model { get; private set; }

    /// <summary>The medal was clicked: the place's prizes are to be shown by the medal.</summary>
    public Action<SkyRaceItemWindow>? OnShowReward { get; set; }

    /// <summary>Over the medal, in the middle of the lane, so that a long list of prizes stays on the screen.</summary>
    public Vector2 MedalPosition => medalBtn.Node.Position with { X = Node.Position.X };

    public void Init(SkyRaceItemModel model)
    {
        Model = model;
        model.window = this;
        (goldNameGo.Active, nameText.Node.Active, goldFrameGo.Active) =
            (model.isGoldPass, !model.isGoldPass, model.isGoldPass);
        (ownPlaneGo.Active, otherPlaneGo.Active) = (model.IsMySelf, !model.IsMySelf);
        ShowName();
        headImg.Picture = LoadHeadUtil.Instance.DefaultHeadSprite;
        LoadHeadUtil.Instance.LoadHeadSprite(model.HeadUrl, model.UserID, OnHeadLoaded);
        startX = plane.LocalPosition.X;
        plane.Active = true;
        chestGo.Active = false;
        chestBtn.Clicked -= OnClaim;
        chestBtn.Clicked += OnClaim;
        medalBtn.Clicked -= ShowReward;
        medalBtn.Clicked += ShowReward;
    }

    public void Refresh()
    {
        if (Model is not { } model)
        {
            return;
        }

        ShowName();
        bool isPaid = model.RankNo is >= 0 and < 3;
        medals.ShowOnly(isPaid ? model.RankNo : -1);
        float step = (finish.LocalPosition.X - startX) / Steps;
        if (model.LvNum < SkyRaceService.win_condition)
        {
            FlyTo(startX + (step * model.LvNum), FlySeconds).SetTarget(this);
            return;
        }

        medals.ShowOnly(-1);
        FlyTo(startX + (step * model.LvNum * 2), FlyOutSeconds).OnComplete(() =>
        {
            plane.Active = false;
            plane.LocalPosition = plane.LocalPosition with { X = startX };
            if (isPaid)
            {
                ShowChest(model);
            }
        }).SetTarget(this);
    }

    private void ShowName()
    {
        var model = Model!;
        nameText.Text = model.PlayerName;
        goldNameText.SetText(model.PlayerName);
        numText.Text = model.LvNum.ToString(CultureInfo.InvariantCulture);
    }

    private Tween FlyTo(float x, float seconds)
    {
        float y = plane.LocalPosition.Y;
        return Tween.Value(plane.LocalPosition.X, x, seconds, at => plane.LocalPosition = new(at, y))
            .SetEase(Ease.InOutSine);
    }

    private void ShowChest(SkyRaceItemModel model)
    {
        chests.ShowOnly(model.RankNo);
        chestGo.Active = true;
        chestBtn.Node.Active = model.RewardCommand is not null;
        chestText.Text = this.GetLocalText(Texts.Claim);
        float y = chestGo.LocalPosition.Y;
        Tween.Value(chestStartX, 0, ChestSeconds, at => chestGo.LocalPosition = new(at, y)).SetTarget(this);
    }

    public void ShowReward() => OnShowReward?.Invoke(this);

    private void OnClaim() => Model?.RewardCommand?.Invoke();

    private void OnHeadLoaded(Picture? head, object? userId)
    {
        if (!IsDestroyed && head is not null && Equals(userId, Model?.UserID))
        {
            headImg.Picture = head;
        }
    }
}
