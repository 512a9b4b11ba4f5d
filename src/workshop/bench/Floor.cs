using Mellowpop.Desktop.Windowing;
using SkiaSharp;

namespace Mellowpop.Workshop.Bench;

/// <summary>
/// The least that a busy frame can cost: a full-screen picture and 400 sprites that move, drawn without the engine and
/// the way that the game draws a batch of one image. On GL that is one call for all the sprites; a call for each took
/// the main thread about twice as long, which raised the floor by work that the game does not do. On the processor
/// each sprite is copied as a rectangle of its own, as the game copies them there. The sprites move a fraction of a
/// pixel each frame, as falling pieces do: a GL on the processor draws sprites that stay on whole pixels for less.
/// What it takes of the processor before it hands the frame over, placing the sprites and drawing them, is the floor of
/// the game's own work of a frame, its steps and its drawing.
/// </summary>
internal sealed class Floor(GameWindow window) : IDisposable
{
    private const int Sprites = 400;
    private const int Columns = 16;

    /// <summary>A piece on a board of nine columns.</summary>
    private const int SpriteSide = 72;

    /// <summary>Pixels down a frame, and the frames until the sprites start again from the top.</summary>
    private const float Speed = 0.7f;
    private const int Fall = 40;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKRect[] Parts = [.. Enumerable.Repeat(SKRect.Create(SpriteSide, SpriteSide), Sprites)];

    private readonly SKImage background = Load(window, "board/backgrounds/normal", Screen.Width, Screen.Height);
    private readonly SKImage sprite = Load(window, "board/pieces/heart", SpriteSide, SpriteSide);
    private readonly SKRotationScaleMatrix[] places = new SKRotationScaleMatrix[Sprites];
    private int frame;

    /// <summary>What handing the last frame over to GL took of the processor, in milliseconds.</summary>
    public double LastHandOverMs { get; private set; }

    /// <summary>Draws one frame, and gives what it took.</summary>
    public FrameTime Draw() => FrameTime.Measure(DrawFrame);

    public void Dispose()
    {
        background.Dispose();
        sprite.Dispose();
    }

    private static SKRotationScaleMatrix Place(int index, float drop)
    {
        var pitch = (Screen.Size - new Vector2(SpriteSide, SpriteSide + (Speed * Fall)))
            / new Vector2(Columns, Sprites / Columns);
        return SKRotationScaleMatrix.CreateTranslation(index % Columns * pitch.X, (index / Columns * pitch.Y) + drop);
    }

    private void DrawFrame()
    {
        var drop = frame++ % Fall * Speed;
        for (var i = 0; i < Sprites; i++)
        {
            places[i] = Place(i, drop);
        }

        var canvas = window.BeginFrame();
        canvas.DrawImage(background, 0, 0, Smooth);
        if (window.Context is null)
        {
            foreach (var place in places)
            {
                canvas.DrawImage(sprite, place.TX, place.TY, Smooth);
            }
        }
        else
        {
            canvas.DrawAtlas(sprite, Parts, places, Smooth, null);
        }

        var handOver = ThreadClock.Milliseconds;
        window.Present();
        LastHandOverMs = ThreadClock.Milliseconds - handOver;
    }

    private static SKImage Load(GameWindow window, string picture, int width, int height)
    {
        var image = Assets.Get<Picture>(picture).Rasterise(width, height);
        return window.Context is { } context ? image.ToTextureImage(context) : image;
    }
}
