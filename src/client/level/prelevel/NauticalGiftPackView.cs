namespace Mellowpop.Client.Level;

/// <summary>The festival's gift pack, offered below the pre-level window.</summary>
public sealed class NauticalGiftPackView : WindowEntry
{
    public Label titleText = null!;
    public Label tipText = null!;
    public Label countdownText = null!;
    public Label buyBtnText = null!;
    public Button buyButton = null!;

    /// <summary>The look for players who never paid, then for those who have.</summary>
    public Node[] giftGos = null!;

    public event Action OnBuyButtonClick { add => buyButton.Clicked += value; remove => buyButton.Clicked -= value; }

    [NotCloned]
    public string TitleTextStr { get => titleText.Text; set => titleText.Text = value; }

    [NotCloned]
    public string TipTextStr { get => tipText.Text; set => tipText.Text = value; }

    [NotCloned]
    public string CountdownTextStr { get => countdownText.Text; set => countdownText.Text = value; }

    [NotCloned]
    public string BuyTextStr { get => buyBtnText.Text; set => buyBtnText.Text = value; }

    [NotCloned]
    public bool IsBuyGift { get => giftGos[1].Active; set => giftGos.ShowOnly(value ? 1 : 0); }
}
