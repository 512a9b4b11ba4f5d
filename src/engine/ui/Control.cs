namespace Mellowpop.Engine.UI;

/// <summary>Something that the player works. Its whole rectangle takes the pointer, picture or not.</summary>
public abstract class Control : UiElement
{
    private const float DisabledAlpha = 0.55f;

    /// <summary>When false the control is dimmed and does nothing.</summary>
    public bool Interactable { get; set => Looks.Set(ref field, value); } = true;

    /// <summary>Whether the control and every group above it take input.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.Combined(Node).Interactable;

    protected internal override bool Hits(Vector2 local) => UiRect.Contains(local);

    internal override void Prepare(Painter painter) => painter.Alpha *= Interactable ? 1 : DisabledAlpha;
}
