namespace Mellowpop.Engine.Drawing;

/// <summary>Named inputs of shaders. A number is kept as a vector's first component.</summary>
internal sealed class MaterialValues
{
    public Dictionary<string, Vector4> Numbers { get; init; } = [];

    public Dictionary<string, Texture?> Textures { get; init; } = [];

    /// <summary>The values that every material of the running host falls back on.</summary>
    public static MaterialValues Global => PerHost.Get<MaterialValues>();

    public MaterialValues Copy() => new() { Numbers = new(Numbers), Textures = new(Textures) };
}
