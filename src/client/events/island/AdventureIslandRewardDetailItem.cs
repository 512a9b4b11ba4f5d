namespace Mellowpop.Client.Events;

/// <summary>One reward of an island box's details, joined to the one before by a plus.</summary>
public sealed class AdventureIslandRewardDetailItem : Component
{
    private const string AmountPrefix = "x";

    public Image rewardIcon = null!;
    public Label rewardNum = null!;
    public Node addText = null!;

    [NotCloned]
    public bool Visible { get => Node.Active; set => Node.Active = value; }

    public void Show(Picture? icon, int num, int index)
    {
        rewardIcon.Picture = icon;
        rewardNum.Text = string.Create(CultureInfo.InvariantCulture, $"{AmountPrefix}{num}");
        addText.Active = index != 0;
    }
}
