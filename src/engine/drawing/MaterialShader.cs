/*
 * Turns a material's current values into a Skia shader and keeps it until an input differs. Get
 * compares each input with the one kept from the last call; with a program, Refresh does this and
 * Bind then builds from the kept arrays, so Refresh must run first. Without a program there is a
 * single input, the main image, and its sampler is the whole shader. The shader is owned here and
 * disposed when it is replaced.
 */
using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>A material's shader with its inputs bound, made again only when one of them has changed.</summary>
internal sealed class MaterialShader(Material material)
{
    /// <summary>
    /// A program's number with this name is fed the material's texture offset instead of a named
    /// value.
    /// </summary>
    private const string OffsetName = "_TextureOffset";

    private readonly Vector4[] numbers = new Vector4[material.Program?.Numbers.Length ?? 0];
    /// <summary>
    /// Runs parallel to the program's textures; without a program, its one slot is for the main
    /// image.
    /// </summary>
    private readonly Input[] inputs = new Input[material.Program?.Textures.Length ?? 1];
    private SKShader? shader;

    /// <param name="screenToUv">From the screen's unit square to the coordinates of the thing drawn.</param>
    public SKShader Get(Graphics graphics, SKImage? main, in Matrix3x2 screenToUv, bool repeat)
    {
        var mainInput = MainInput(main, repeat);
        var changed = material.Program is { } program
            ? Refresh(program, graphics, mainInput, screenToUv)
            : Update(ref inputs[0], mainInput);
        // A program that declares no numbers or textures never reports a change, so the null test
        // is what gets its shader made.
        if (changed || shader == null)
        {
            shader?.Dispose();
            shader = material.Program == null ? inputs[0].CreateSampler() : Bind(material.Program);
        }

        return shader;
    }

    /// <summary>
    /// Stores the value either way and tells whether it differed. Callers join results with |=,
    /// which does not short-circuit, so later slots are still refreshed after a change is found.
    /// </summary>
    private static bool Update<T>(ref T kept, T value)
        where T : IEquatable<T>
    {
        var changed = !kept.Equals(value);
        kept = value;
        return changed;
    }

    private Input MainInput(SKImage? image, bool repeat)
    {
        // A scale of 0 has no inverse; a very small one looks the same.
        var scale = material.TextureScale;
        scale = new(scale.X == 0 ? 1e-3f : scale.X, scale.Y == 0 ? 1e-3f : scale.Y);
        // The inverse of coordinates times scale plus offset, as it places the image among the
        // coordinates. With scale 2 and offset 0.5, coordinate 0.25 reads the image at 1, and this
        // takes 1 back to (1 - 0.5) / 2 = 0.25.
        var placement =
            Matrix3x2.CreateTranslation(-material.TextureOffset) * Matrix3x2.CreateScale(Vector2.One / scale);
        return new(image, placement, repeat || material.MovesTexture);
    }

    private bool Refresh(ShaderProgram program, Graphics graphics, Input main, in Matrix3x2 screenToUv)
    {
        var changed = false;
        for (var i = 0; i < numbers.Length; i++)
        {
            var name = program.Numbers[i].Name;
            // A program that declares the time gets a new value whenever the clock has moved on,
            // and so a new shader.
            changed |= Update(ref numbers[i], name switch
            {
                ShaderProgram.TimeName => new(Time.Now),
                OffsetName => new(material.TextureOffset, 0, 0),
                _ => material.GetVector(name),
            });
        }

        for (var i = 0; i < inputs.Length; i++)
        {
            var (name, onScreen) = program.Textures[i];
            var input = name == Material.MainTextureName
                ? main
                : new(material.GetTexture(name)?.ImageAt(graphics, graphics.Scale), Matrix3x2.Identity, !onScreen);
            // A screen texture is laid over the screen's unit square, whatever the thing's own
            // coordinates. As the placement is compared too, a thing that moves on the screen has
            // its shader bound again.
            changed |= Update(ref inputs[i], onScreen ? input with { Placement = screenToUv } : input);
        }

        return changed;
    }

    private SKShader Bind(ShaderProgram program)
    {
        using var uniforms = new SKRuntimeEffectUniforms(program.Effect);
        using var children = new SKRuntimeEffectChildren(program.Effect);
        Span<float> components = stackalloc float[4];
        for (var i = 0; i < numbers.Length; i++)
        {
            numbers[i].CopyTo(components);
            var (name, width) = program.Numbers[i];
            // A lone float is passed as such and wider inputs as an array: a width of 3 passes X,
            // Y and Z.
            uniforms[name] = width == 1 ? (SKRuntimeEffectUniform)components[0] : components[..width].ToArray();
        }

        var samplers = Array.ConvertAll(inputs, input => input.CreateSampler());
        for (var i = 0; i < samplers.Length; i++)
        {
            children[program.Textures[i].Name] = samplers[i];
        }

        var bound = program.Effect.ToShader(uniforms, children);
        // Skia counts references, and the bound shader holds its own to each sampler, so these can
        // be let go.
        Array.ForEach(samplers, sampler => sampler.Dispose());
        return bound;
    }

    /// <summary>
    /// A record, so that Update compares image, placement and repeat by value.
    /// </summary>
    private readonly record struct Input(SKImage? Image, Matrix3x2 Placement, bool Repeat)
    {
        /// <summary>A texture that is missing reads as white.</summary>
        public SKShader CreateSampler() =>
            Image == null ? SKShader.CreateColor(SKColors.White) : Paints.CreateSampler(Image, Placement, Repeat);
    }
}
