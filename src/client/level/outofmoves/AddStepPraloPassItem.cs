/*
 * Wraps the labels and the button of the pass offer as text properties and a click event, so that
 * its user deals in strings and handlers.
 */
namespace Mellowpop.Client.Level;

/// <summary>Offers the premium track of the monthly pass, which comes with moves.</summary>
public sealed class AddStepPraloPassItem : AddStepIcons
{
    public Label titleText = null!;
    public Label tipText = null!;
    public Button buyButton = null!;
    public Label buyBtnText = null!;

    /// <summary>
    /// The button itself holds the handlers, so whoever adds one has to remove it, as
    /// OutOfMovesViewModel does in Hide.
    /// </summary>
    public event Action OnBuyButtonClick
    {
        add => buyButton.Clicked += value;
        remove => buyButton.Clicked -= value;
    }

    [NotCloned]
    public string TitleTextStr { get => titleText.Text; set => titleText.Text = value; }

    [NotCloned]
    public string TipTextStr { get => tipText.Text; set => tipText.Text = value; }

    [NotCloned]
    public string BuyButtonTextStr { get => buyBtnText.Text; set => buyBtnText.Text = value; }
}
