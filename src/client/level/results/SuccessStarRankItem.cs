namespace Mellowpop.Client.Level;

/// <summary>A cell of the star rank's strip in the level-won window, or the copy of the player's that climbs.</summary>
public sealed class SuccessStarRankItem : Component
{
    private const int Medals = 3;
    private const int ObjectsPerMedal = 2;
    private const string ChangeState = "outanim";
    private const string BackState = "backanim";
    private const float SlideSeconds = 0.3f;
    private const float BackSeconds = 0.5f;

    /// <summary>What the slides of the overtaken cells move.</summary>
    public Node bgTrans = null!;
    public Node otherPlayerBg = null!;
    public Node selfPlayerBg = null!;

    /// <summary>The place's texts, each with the star count of the same index.</summary>
    public Label[] RankNumText = [];
    public Label[] StarNumText = [];
    public Label[] NameText = [];
    public Node[] goldNameGo = [];
    public GoldName[] goldNameText = [];
    public Node[] starIconGos = [];
    public Node[] shellIconGos = [];

    /// <summary>Two objects for each of the first three places, in order.</summary>
    public Node[] rankNums = [];
    public Image[] headImg = [];
    public Animator animator = null!;
    public Node effectGo = null!;

    public SuccessStarRankItemModel? ViewModel { get; private set; }

    public void InitialView(SuccessStarRankItemModel model)
    {
        ViewModel = model;
        (selfPlayerBg.Active, otherPlayerBg.Active) = (model.IsMySelf, !model.IsMySelf);
        SetRankNo(model.RankNo);
        foreach (var stars in StarNumText)
        {
            stars.Text = model.StarNum.ToString(CultureInfo.InvariantCulture);
        }

        foreach (var name in NameText)
        {
            (name.Node.Active, name.Text) = (!model.IsGoldNamePlayer, model.PlayerName);
        }

        for (int i = 0; i < goldNameGo.Length; i++)
        {
            goldNameGo[i].Active = model.IsGoldNamePlayer;
            if (model.IsGoldNamePlayer)
            {
                goldNameText[i].SetText(model.PlayerName);
            }
        }

        SetActive(starIconGos, !model.IsSeafaringFestival);
        SetActive(shellIconGos, model.IsSeafaringFestival);
        LoadHead(model);
    }

    public void SetRankNo(int rankNo)
    {
        string place = rankNo.ToString(CultureInfo.InvariantCulture);
        foreach (var text in RankNumText)
        {
            (text.Text, text.Node.Active) = (place, rankNo > Medals);
        }

        for (int k = 0; k < rankNums.Length; k++)
        {
            rankNums[k].Active = rankNo == k / ObjectsPerMedal + 1;
        }
    }

    public void Show()
    {
        if (!Node.Active)
        {
            Node.Active = true;
        }
    }

    public void Hide()
    {
        if (Node.Active)
        {
            Node.Active = false;
        }
    }

    /// <summary>The cell lifts out of the strip.</summary>
    public IEnumerator<Wait> PlayChangeAnim()
    {
        animator.Enabled = true;
        animator.Play(ChangeState);
        float half = animator.StateLength / 2;
        yield return Wait.Seconds(half);
        effectGo.Active = true;
        yield return Wait.Seconds(half);
        animator.Enabled = false;
    }

    /// <summary>The cell moves along the strip to a place and settles into it.</summary>
    public IEnumerator<Wait> PlayBackAnim(Vector2 position)
    {
        animator.Enabled = true;
        animator.Play(BackState);
        Tween.Value(() => Node.Position.X, position.X, BackSeconds, x => Node.Position = Node.Position with { X = x })
            .SetEase(Ease.Linear).SetTarget(Node);
        yield return Wait.Seconds(BackSeconds);
        animator.Enabled = false;
    }

    /// <summary>Shows the cell's card at a place and slides it back to its own.</summary>
    public void PlayMoveTarget(Vector2 position)
    {
        var own = bgTrans.Position;
        bgTrans.KillTweens();
        bgTrans.Position = position;
        bgTrans.TweenPosition(own, SlideSeconds).SetEase(Ease.Linear);
    }

    public Vector2 GetItemPosition() => bgTrans.Position;

    private static void SetActive(Node[] nodes, bool active)
    {
        foreach (var node in nodes)
        {
            node.Active = active;
        }
    }

    // A late picture must not land on a cell that another member has taken since.
    private void LoadHead(SuccessStarRankItemModel model)
    {
        ShowHead(LoadHeadUtil.Instance.DefaultHeadSprite);
        LoadHeadUtil.Instance.LoadHeadSprite(model.HeadUrl, model.UserID, (head, key) =>
        {
            if (!IsDestroyed && ViewModel is { } shown && head is not null && Equals(key, shown.UserID))
            {
                ShowHead(head);
            }
        });
    }

    private void ShowHead(Picture? head)
    {
        foreach (var image in headImg)
        {
            image.Picture = head;
        }
    }
}
