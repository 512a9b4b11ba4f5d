using System.Text.RegularExpressions;
using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>A compiled SkSL shader and the inputs that it declares.</summary>
internal sealed partial class ShaderProgram
{
    /// <summary>The number that a shader reads the host's time from, in seconds.</summary>
    public const string TimeName = "_Time";

    public ShaderProgram(ContentNode source, string[] screenTextures)
    {
        var text = source.AsText();
        Effect = SKRuntimeEffect.CreateShader(text, out var errors)
            ?? throw source.Error($"in the shader: {errors.ReplaceLineEndings(" ")}");
        var widths = Declaration().Matches(text).ToDictionary(
            match => match.Groups["name"].Value,
            match => match.Groups["width"].Success ? match.Groups["width"].Value[0] - '0' : 1);
        Numbers =
        [
            .. Effect.Uniforms.Select(name => widths.TryGetValue(name, out var width)
                ? (name, width)
                : throw source.Error($"'{name}' must be declared on its own as a float or half of 1 to 4 components")),
        ];
        Textures = [.. Effect.Children.Select(name => (name, screenTextures.Contains(name)))];
        ReadsTime = Array.Exists(Numbers, number => number.Name == TimeName);
    }

    public SKRuntimeEffect Effect { get; }

    /// <summary>Whether what it paints changes with the time by itself.</summary>
    public bool ReadsTime { get; }

    public (string Name, int Width)[] Numbers { get; }

    /// <summary>A texture on the screen lies over the whole screen instead of over the thing drawn.</summary>
    public (string Name, bool OnScreen)[] Textures { get; }

    [GeneratedRegex(@"\buniform\s+(?:float|half)(?<width>[234])?\s+(?<name>\w+)\s*;")]
    private static partial Regex Declaration();
}
