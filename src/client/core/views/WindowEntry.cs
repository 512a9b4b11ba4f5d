namespace Mellowpop.Client.Core;

/// <summary>A part of a window that its view model fills and shows as a whole.</summary>
public abstract class WindowEntry : Component
{
    [NotCloned]
    public bool Visible { get => Node.Active; set => Node.Active = value; }

    protected static void Write(IEnumerable<Label>? labels, string text)
    {
        foreach (var label in labels ?? [])
        {
            label.Text = text;
        }
    }
}
