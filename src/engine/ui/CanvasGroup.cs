namespace Mellowpop.Engine.UI;

/// <summary>Fades or disables everything at and below its node. At alpha 0 it still blocks the pointer.</summary>
public sealed class CanvasGroup : UiElement, ITintable
{
    public float Alpha { get; set => Looks.Set(ref field, Calc.Clamp01(value)); } = 1;

    /// <summary>When false, the controls below stop the pointer but do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below.</summary>
    public bool BlocksPointer { get; set; } = true;

    Color ITintable.Color { get => Color.White.WithAlpha(Alpha); set => Alpha = value.A; }

    /// <summary>What all the groups at and above a node amount to.</summary>
    internal static (float Alpha, bool Interactable, bool BlocksPointer) Combined(Node? node)
    {
        var (alpha, interactable, blocks) = (1f, true, true);
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
                interactable &= group.Interactable;
                blocks &= group.BlocksPointer;
            }
        }

        return (alpha, interactable, blocks);
    }

    internal override void Prepare(Painter painter) => painter.Alpha *= Alpha;
}
