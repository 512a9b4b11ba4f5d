using Mellowpop.Desktop.Windowing;
using SkiaSharp;

namespace Mellowpop.Workshop.Bench;

/// <summary>The least that a frame can cost: a full-screen picture and 400 sprites, drawn without the engine.</summary>
internal sealed class Floor(GameWindow window) : IDisposable
{
    private const int Sprites = 400;
    private const int Columns = 16;

    /// <summary>A piece on a board of nine columns.</summary>
    private const int SpriteSide = 72;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKImage background = Load(window, "board/backgrounds/normal", Screen.Width, Screen.Height);
    private readonly SKImage sprite = Load(window, "board/pieces/heart", SpriteSide, SpriteSide);

    /// <summary>Draws one frame, and gives what it took.</summary>
    public FrameTime Draw() => FrameTime.Measure(DrawFrame);

    public void Dispose()
    {
        background.Dispose();
        sprite.Dispose();
    }

    private void DrawFrame()
    {
        var canvas = window.BeginFrame();
        canvas.DrawImage(background, 0, 0, Smooth);
        var pitch = (Screen.Size - new Vector2(SpriteSide)) / new Vector2(Columns, Sprites / Columns);
        for (var i = 0; i < Sprites; i++)
        {
            canvas.DrawImage(sprite, i % Columns * pitch.X, i / Columns * pitch.Y, Smooth);
        }

        window.Present();
    }

    private static SKImage Load(GameWindow window, string picture, int width, int height)
    {
        var image = Assets.Get<Picture>(picture).Rasterise(width, height);
        return window.Context is { } context ? image.ToTextureImage(context) : image;
    }
}
