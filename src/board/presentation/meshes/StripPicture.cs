namespace Mellowpop.Board.Presentation;

/// <summary>How a picture, measured in pixels, lies on a strip: across it once, and repeating along it.</summary>
internal readonly record struct StripPicture(float Width, float Height, float WidthScale)
{
    /// <summary>In world units.</summary>
    public float HalfWidth => Width * WidthScale / (2 * Picture.PixelsPerUnit);

    public float RepeatsPerUnit => Picture.PixelsPerUnit / Height;

    /// <summary>The vector a quarter turn to the left of a direction of travel.</summary>
    public static Vector2 LeftOf(Vector2 direction) => new(-direction.Y, direction.X);

    /// <summary>Whether going on in the second direction after the first turns anticlockwise, or not at all.</summary>
    public static bool TurnsLeft(Vector2 first, Vector2 second) => Vector2.Dot(LeftOf(first), second) >= 0;

    /// <summary>The two triangles between a left and right vertex and the pair that follows them.</summary>
    public static int[] Quad(int first) => [first + 1, first, first + 2, first + 2, first + 3, first + 1];
}
