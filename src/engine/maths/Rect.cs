/*
 * Describes an axis-aligned rectangle with y up, from which the edges, corners and centre are
 * computed on each call.
 */
namespace Mellowpop.Engine.Maths;

/// <summary>A rectangle by its bottom-left corner and size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height) : IContentValue<Rect>
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float Right => X + Width;

    public float Top => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(Right, Top);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + (Size / 2);

    public static Rect Around(Vector2 center, Vector2 size) => new(center - (size / 2), size);

    public static Rect Read(ContentNode content)
    {
        // The order in content is x, y, width, height.
        float[] numbers = content.AsFloats(4);
        return new Rect(numbers[0], numbers[1], numbers[2], numbers[3]);
    }

    /// <summary>
    /// Left and bottom edges count as inside, right and top do not, so rectangles side by side
    /// never both claim a point on their shared edge.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;
}
