namespace Mellowpop.Engine.Hosting;

/// <summary>The logical screen: origin at the bottom left, y up, whatever the window's size.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;

    public static Vector2 Size => new(Width, Height);

    public static Rect SafeArea => new(0, 0, Width, Height);
}
