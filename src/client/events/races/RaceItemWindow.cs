namespace Mellowpop.Client.Events;

/// <summary>
/// A lane of a race window: a member's name, avatar and wins, and the craft that flies to the finish as they win.
/// </summary>
public abstract class RaceItemWindow : Component
{
    protected const float FlySeconds = 1.5f;
    protected const float FlyOutSeconds = 1f;
    protected const float ChestSeconds = 0.5f;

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

    /// <summary>The medals of the paid places, from the first.</summary>
    public Node[] medals = [];
    public Node chestGo = null!;

    /// <summary>The chests of the paid places, from the first.</summary>
    public Node[] chests = [];
    public Button chestBtn = null!;
    public Label chestText = null!;

    public SkyRaceItemModel? Model { get; private set; }

    public virtual void Init(SkyRaceItemModel model)
    {
        Model = model;
        model.window = this;
        (goldNameGo.Active, nameText.Node.Active, goldFrameGo.Active) =
            (model.isGoldPass, !model.isGoldPass, model.isGoldPass);
        (ownPlaneGo.Active, otherPlaneGo.Active) = (model.IsMySelf, !model.IsMySelf);
        ShowName();
        headImg.Picture = LoadHeadUtil.Instance.DefaultHeadSprite;
        LoadHeadUtil.Instance.LoadHeadSprite(model.HeadUrl, model.UserID, OnHeadLoaded);
        plane.Active = true;
        chestGo.Active = false;
        chestBtn.Clicked -= OnClaim;
        chestBtn.Clicked += OnClaim;
    }

    public abstract void Refresh();

    protected void ShowName()
    {
        var model = Model!;
        nameText.Text = model.PlayerName;
        goldNameText.SetText(model.PlayerName);
        numText.Text = model.LvNum.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the chest of a paid place; on the player's own lane it claims.</summary>
    protected void ShowChest(SkyRaceItemModel model, int chest)
    {
        chests.ShowOnly(chest);
        chestGo.Active = true;
        chestBtn.Node.Active = model.RewardCommand is not null;
        chestText.Text = this.GetLocalText(Texts.Claim);
    }

    private void OnClaim() => Model?.RewardCommand?.Invoke();

    private void OnHeadLoaded(Picture? head, object? userId)
    {
        if (!IsDestroyed && head is not null && Equals(userId, Model?.UserID))
        {
            headImg.Picture = head;
        }
    }
}
