/*
 * Holds what a material is made of: its blend, colour filter, shader program, and named numbers
 * and textures. Load builds one from the catalog and Copy makes one that can be changed apart from
 * it. Lookups try the material's own values first, then those shared by the running host.
 * ShaderFor hands over to a MaterialShader, which reads the values back at each call, so setters
 * need only note that the picture changed.
 */
using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// How a renderer's pixels are made and blended: a top-level key of a YAML file below "materials". Values that the
/// shader does not declare are kept and otherwise ignored.
/// </summary>
public sealed class Material : IAsset<Material>
{
    /// <summary>
    /// MaterialShader matches a program's textures against this name, and gives the one that has it
    /// the image passed in by the caller.
    /// </summary>
    public const string MainTextureName = "_MainTex";

    private MaterialValues values = new();
    /// <summary>
    /// Made at the first ShaderFor. It reads from the material it was made for and sizes its arrays
    /// by that one's program, so two materials cannot share it.
    /// </summary>
    private MaterialShader? shader;

    public static IEnumerable<string> Names => Catalog.Names.Where(name => !Catalog.IsAbstract(name));

    /// <summary>The asset that it is or was copied from; empty for a plain one.</summary>
    public string Name { get; private init; } = "";

    public Blend Blend { get; set => Looks.Set(ref field, value); }

    /// <summary>The texture of a mesh, line or trail. A sprite uses its own picture.</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    /// <summary>The main texture is read at coordinates times <see cref="TextureScale"/> plus this.</summary>
    public Vector2 TextureOffset { get; set => Looks.Set(ref field, value); }

    public Vector2 TextureScale { get; set => Looks.Set(ref field, value); } = Vector2.One;

    /// <summary>
    /// True for what Load returns; Copy clears it, though the copy keeps the name.
    /// </summary>
    internal bool IsAsset { get; private set; }

    internal SKColorFilter? Filter { get; private init; }

    internal ShaderProgram? Program { get; private init; }

    /// <summary>
    /// With an offset of 0 and a scale of 1 coordinates stay as they are, and no shader is needed
    /// on that account.
    /// </summary>
    internal bool MovesTexture => TextureOffset != Vector2.Zero || TextureScale != Vector2.One;

    internal bool NeedsShader => Program != null || MovesTexture;

    /// <summary>Whether it does nothing but filter colours, so that a picture may be filtered once instead.</summary>
    internal bool OnlyFilters => Filter != null && !NeedsShader && Blend == Blend.Normal;

    private static Catalog Catalog => Catalog.Of("materials");

    public static void SetGlobalFloat(string name, float value)
    {
        MaterialValues.Global.Numbers[name] = new(value, 0, 0, 0);
        Looks.Changed();
    }

    /// <summary>
    /// A name that was never set reads as 0.
    /// </summary>
    public static float GetGlobalFloat(string name) => MaterialValues.Global.Numbers.GetValueOrDefault(name).X;

    public static void SetGlobalTexture(string name, Texture? texture)
    {
        MaterialValues.Global.Textures[name] = texture;
        Looks.Changed();
    }

    static Material? IAsset<Material>.Load(string name)
    {
        if (Catalog.Find(name) is not { } content)
        {
            return null;
        }

        // A key read below must also be listed here.
        content.AllowOnly(
            "blend", "colorMatrix", "shader", "values", "textures", "screenTextures", "textureOffset", "textureScale");
        // The colour matrix is 20 numbers, four rows of five: each row makes one output channel
        // from red, green, blue, alpha and a constant.
        var material = new Material
        {
            Name = name,
            IsAsset = true,
            Blend = content.Get("blend", Blend.Normal),
            Filter = content["colorMatrix"] is { } matrix ? SKColorFilter.CreateColorMatrix(matrix.AsFloats(20)) : null,
            Program = content["shader"] is { } source ? new(source, content.Get<string[]>("screenTextures", [])) : null,
            TextureOffset = content.Get("textureOffset", Vector2.Zero),
            TextureScale = content.Get("textureScale", Vector2.One),
        };
        foreach (var (key, value) in content["values"]?.AsMap().Entries ?? [])
        {
            material.SetVector(key, ReadValue(value));
        }

        foreach (var (key, value) in content["textures"]?.AsMap().Entries ?? [])
        {
            material.SetTexture(key, value.As<Picture>());
        }

        return material;
    }

    public Material Copy()
    {
        // The clone shares the filter and the program, but gets dictionaries of its own, so that
        // setting a value on one leaves the other alone. Its shader is dropped, since it would go
        // on reading the values of the material copied from.
        var copy = (Material)MemberwiseClone();
        (copy.values, copy.shader, copy.IsAsset) = (values.Copy(), null, false);
        return copy;
    }

    public float GetFloat(string name) => GetVector(name).X;

    public void SetFloat(string name, float value) => SetVector(name, new(value, 0, 0, 0));

    public Color GetColor(string name)
    {
        var value = GetVector(name);
        return new(value.X, value.Y, value.Z, value.W);
    }

    public void SetColor(string name, Color color) => SetVector(name, ToVector(color));

    /// <summary>
    /// The material's own number wins even when it is 0; the shared one is used only if the name is
    /// absent here, and a name found in neither gives zeros.
    /// </summary>
    public Vector4 GetVector(string name) =>
        values.Numbers.TryGetValue(name, out var value) ? value : MaterialValues.Global.Numbers.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value)
    {
        values.Numbers[name] = value;
        Looks.Changed();
    }

    /// <summary>
    /// Unlike a number, a texture set to null here does not hide the shared one.
    /// </summary>
    public Texture? GetTexture(string name) =>
        values.Textures.GetValueOrDefault(name) ?? MaterialValues.Global.Textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? texture)
    {
        values.Textures[name] = texture;
        Looks.Changed();
    }

    /// <summary>
    /// The shader returned still belongs to the material: a later call may dispose it when an input
    /// has changed, so callers should neither dispose nor keep it.
    /// </summary>
    internal SKShader ShaderFor(Graphics graphics, SKImage? main, in Matrix3x2 screenToUv, bool repeat) =>
        (shader ??= new(this)).Get(graphics, main, screenToUv, repeat);

    private static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>
    /// Reads a colour if the text starts with #, else one number or a list. Three zeros are added
    /// and the vector takes the first four items, so 2 and 5 give (2, 5, 0, 0), while four numbers
    /// leave the zeros unread.
    /// </summary>
    private static Vector4 ReadValue(ContentNode content)
    {
        if (content is ContentText { Text: ['#', ..] })
        {
            return ToVector(content.As<Color>());
        }

        var numbers = content.AsOneOrMore().Select(item => item.AsFloat()).ToArray();
        return numbers.Length <= 4 ? new([.. numbers, 0, 0, 0]) : throw content.Error("expected up to 4 numbers");
    }
}
