namespace Mellowpop.Board.Presentation;

/// <summary>Fills its node's text with a gradient, from left to right or from bottom to top.</summary>
internal sealed class TextGradient : Component
{
    public Direction direction;
    public Gradient? gradientColor;

    public enum Direction { None = 0, Horizon = 1, Vertical = 2 }

    protected override void OnEnabled() => Apply(gradientColor);

    protected override void OnDisabled() => Apply(null);

    private void Apply(Gradient? gradient)
    {
        if (direction != Direction.None && Node.Get<Label>() is { } label)
        {
            (label.Gradient, label.GradientAcross) = (gradient, direction == Direction.Horizon);
        }
    }
}
