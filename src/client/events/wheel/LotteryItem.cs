namespace Mellowpop.Client.Events;

/// <summary>One slot on the prize wheel's dial: the picture of its prize and the amount of the first reward.</summary>
public sealed class LotteryItem : Component
{
    public Image image = null!;
    public Label text = null!;

    /// <param name="width">Kept for the layouts that size the picture themselves; the slot's own size holds.</param>
    public void Show(Picture? sprite, string amount, float width, bool visible)
    {
        image.Node.Active = text.Node.Active = visible;
        if (visible)
        {
            image.Picture = sprite;
            text.Text = amount;
        }
    }

    public void SetTextActive(bool active) => text.Node.Active = active;
}
