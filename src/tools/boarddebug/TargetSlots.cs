namespace Mellowpop.Tools.BoardDebug;

/// <summary>A row of goals; each child has a picture and a label. Goals beyond the slots are not shown.</summary>
internal sealed class TargetSlots : Component
{
    public void Show(Node[] icons, int[] counts)
    {
        foreach (var (i, slot) in Node.Children.Index())
        {
            slot.Active = i < icons.Length;
            if (slot.Active)
            {
                slot.Require<Image>().Picture = icons[i]?.Get<Image>()?.Picture;
                slot.GetInChildren<Label>()?.Text = $"{counts[i]}";
            }
        }
    }
}
