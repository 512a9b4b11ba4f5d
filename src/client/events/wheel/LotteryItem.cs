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

    /// <summary>
    /// Turns the amount half round wherever the dial has carried the slot below its middle, so that it never reads
    /// upside down.
    /// </summary>
    /// <param name="dialRotation">The dial's rotation, in degrees.</param>
    public void KeepUpright(float dialRotation)
    {
        float angle = (Node.LocalRotation + dialRotation) * MathF.PI / 180;
        text.Node.LocalRotation = MathF.Cos(angle) < 0 ? 180 : 0;
    }
}
