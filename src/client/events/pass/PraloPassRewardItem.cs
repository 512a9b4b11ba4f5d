/*
 * Draws one reward and turns its state into the locked, claimable or received mark. The row view
 * model sets the texts, picture and RewardState, and listens to OnMainButtonClick for taps.
 */
namespace Mellowpop.Client.Events;

/// <summary>One reward cell of a pass row, free or premium, with its state.</summary>
public sealed class PraloPassRewardItem : Component
{
    public Label mainText = null!;
    public Button mainButton = null!;
    public Image mainImage = null!;
    public Node lockObj = null!;
    public Node receiveObj = null!;
    public Node activityObj = null!;
    public Label rewardBtnText = null!;
    public Node rewardTrans = null!;

    private PraloPassService.EarnType rewardState;

    public event Action? OnMainButtonClick;

    [NotCloned]
    public string MainTextStr { get => mainText.Text; set => mainText.Text = value; }

    [NotCloned]
    public string RewardBtnTextStr { get => rewardBtnText.Text; set => rewardBtnText.Text = value; }

    public Label MainText => mainText;

    public Image MainImage => mainImage;

    [NotCloned]
    public PraloPassService.EarnType RewardState
    {
        get => rewardState;
        set
        {
            // At most one of the three marks is on: Received lights receiveObj and turns the other
            // two off. Setting the same state again still rewrites them, which undoes a change
            // made through ActivityGoVisible.
            rewardState = value;
            receiveObj.Active = value == PraloPassService.EarnType.Received;
            lockObj.Active = value == PraloPassService.EarnType.Unavailable;
            activityObj.Active = value == PraloPassService.EarnType.Active;
        }
    }

    [NotCloned]
    public Vector2 RewardPosition { get => rewardTrans.Position; set => rewardTrans.Position = value; }

    /// <summary>
    /// Switches the claimable mark alone and leaves RewardState as it is, so the two can differ
    /// until the state is next set.
    /// </summary>
    [NotCloned]
    public bool ActivityGoVisible { get => activityObj.Active; set => activityObj.Active = value; }

    [NotCloned]
    public bool Visible { get => Node.Active; set => Node.Active = value; }

    /// <summary>Forgets whoever listened, as a pooled row does before it is set up again.</summary>
    public void RemoveAllListeners() => OnMainButtonClick = null;

    /// <summary>
    /// The button's handler looks the event up at each tap, so clearing or replacing listeners
    /// never needs to touch the button.
    /// </summary>
    protected override void OnCreated() => mainButton.Clicked += () => OnMainButtonClick?.Invoke();
}
