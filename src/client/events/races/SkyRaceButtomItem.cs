namespace Mellowpop.Client.Events;

/// <summary>
/// A member in the race strip of the window before a level: avatar, wins and medal, and the name where the layout
/// has room for one.
/// </summary>
public class SkyRaceButtomItem : Component
{
    public Label? nameText;
    public Node? goldNameGo;
    public GoldName? goldNameText;
    public Label numText = null!;
    public Image headImg = null!;

    /// <summary>The medals of the paid places, from the first.</summary>
    public Node[] medals = [];
    public Node ownBg = null!;
    public Node otherBg = null!;
    public Node ownNumBg = null!;
    public Node otherNumBg = null!;

    public string UserID { get; set; } = "";

    public string HeadUrl { get; set; } = "";

    public string PlayerName { get; set; } = "";

    public int LvNum { get; set; }

    /// <summary>The wins that finish the race.</summary>
    public int Target { get; set; }

    public int RankNo { get; set; }

    public bool IsMySelf { get; set; }

    public bool IsGoldName { get; set; }

    public void Show()
    {
        if (nameText is not null && goldNameGo is not null && goldNameText is not null)
        {
            (goldNameGo.Active, nameText.Node.Active) = (IsGoldName, !IsGoldName);
            nameText.Text = PlayerName;
            goldNameText.SetText(PlayerName);
        }
        numText.Text = string.Create(CultureInfo.InvariantCulture, $"{LvNum}/{Target}");
        medals.ShowOnly(RankNo < medals.Length ? RankNo : -1);
        (ownBg.Active, otherBg.Active, ownNumBg.Active, otherNumBg.Active) = (IsMySelf, !IsMySelf, IsMySelf, !IsMySelf);
        headImg.Picture = LoadHeadUtil.Instance.DefaultHeadSprite;
        LoadHeadUtil.Instance.LoadHeadSprite(HeadUrl, UserID, OnHeadLoaded);
    }

    private void OnHeadLoaded(Picture? head, object? userId)
    {
        if (!IsDestroyed && head is not null && Equals(userId, UserID))
        {
            headImg.Picture = head;
        }
    }
}
