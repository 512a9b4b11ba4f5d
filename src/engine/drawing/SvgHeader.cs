namespace Mellowpop.Engine.Drawing;

/// <summary>What a picture's root element says about it.</summary>
/// <remarks>
/// The root element is read by <see cref="SvgRoot"/>, not by an XML reader: setting one up cost a new process more
/// than all else that loading its first pictures did, and the drawing is parsed whole only when it is first drawn.
/// </remarks>
/// <param name="Soft">Whether it holds only soft, low-detail light, as rays do: data-soft="true".</param>
internal readonly record struct SvgHeader(
    Vector2 Size, Vector2? Pivot, (float, float, float, float) Slice, bool Soft = false)
{
    /// <param name="path">The file as errors name it.</param>
    public static SvgHeader Read(string file, string path)
    {
        var root = SvgRoot.Read(file, path);
        return Read(root, new ContentNothing(path, root.Line));
    }

    private static SvgHeader Read(SvgRoot root, ContentNode at)
    {
        var size = (Numbers("width", 1), Numbers("height", 1), Numbers("viewBox", 4)) switch
        {
            ([var width], [var height], _) => new Vector2(width, height),
            (null, null, [_, _, var width, var height]) => new Vector2(width, height),
            _ => Vector2.Zero,
        };
        if (size.X <= 0 || size.Y <= 0)
        {
            throw at.Error("the root element needs a width and a height in pixels, or a viewBox");
        }

        var slice = Numbers("data-slice", 4) ?? new float[4];
        if (slice.Min() < 0 || slice[0] + slice[2] > size.X || slice[1] + slice[3] > size.Y)
        {
            throw at.Error("data-slice does not fit in the picture");
        }

        Vector2? pivot = Numbers("data-pivot", 2) is { } point ? new(point) : null;
        var soft = root.Attributes.GetValueOrDefault("data-soft") switch
        {
            null or "false" => false,
            "true" => true,
            _ => throw at.Error("data-soft is true or false"),
        };
        return new(size, pivot, (slice[0], slice[1], slice[2], slice[3]), soft);

        float[]? Numbers(string attribute, int count)
        {
            var words = root.Attributes.GetValueOrDefault(attribute)?.Replace("px", "")
                .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            return words == null ? null
                : words.Length == count
                    ? Array.ConvertAll(words, word => new ContentText(at.File, at.Line, word).AsFloat())
                : throw at.Error($"{attribute} needs {count} numbers");
        }
    }
}
