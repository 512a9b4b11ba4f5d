namespace Mellowpop.Client.Core;

/// <summary>In the pixels of a page, from its lower left corner.</summary>
public readonly record struct IntegerRectangle(int x, int y, int width, int height)
{
    public int right => x + width;

    public int top => y + height;

    public int size => width * height;

    public Rect rect => new(x, y, width, height);

    public bool LiesIn(IntegerRectangle other) =>
        x >= other.x && y >= other.y && right <= other.right && top <= other.top;

    public override string ToString() => $"x{x}_y:{y}_width:{width}_height{height}_top:{top}_right{right}";
}
