namespace Mellowpop.Client.Home;

public sealed partial class Map
{
    // Room left between a level's button and the shortcut beside it, in screen pixels.
    private const float ClearanceGap = 12;

    /// <summary>Where a level's button lies on the screen, with the player's icon over it.</summary>
    public Rect GetLevelButtonScreenRect(int level)
    {
        var button = GetLevelButton(level);
        var size = button is LevelButton { spriteRenderer: var sprite } ? sprite.Size * sprite.Node.WorldScale : Vector2.One;
        var (low, high) = (mapCamera.WorldToScreen(button.Position - size / 2),
            mapCamera.WorldToScreen(GetLevelButtonUpPosition(button.Position) + size / 2));
        return new Rect(Vector2.Min(low, high), Vector2.Abs(high - low));
    }

    /// <summary>
    /// Moves the camera the least way up or down that leaves a level's button and the icon over it clear of every one of these screen
    /// rectangles, with the button inside the band of the screen that shows the map. Where no such place is, the
    /// camera stays.
    /// </summary>
    public void KeepLevelClearOf(int level, IReadOnlyList<Rect> covers, Rect band)
    {
        var button = GetLevelButtonScreenRect(level);
        var shifts = covers.Where(cover => cover.X < button.Right && button.X < cover.Right)
            .SelectMany(cover => new[] { cover.Y - ClearanceGap - button.Top, cover.Top + ClearanceGap - button.Y })
            .Prepend(0)
            .OrderBy(MathF.Abs);
        foreach (var shift in shifts)
        {
            var moved = button with { Y = button.Y + shift };
            if (moved.Y >= band.Y && moved.Top <= band.Top && !covers.Any(cover => Overlap(cover, moved)))
            {
                // The camera moves the other way to the picture, by the screen's pixels to a unit of the world.
                float pixelsPerUnit = Screen.Height / (2 * mapCamera.Size);
                SetMapCameraPosition(mapCamera.Node.Position.X, CameraY - shift / pixelsPerUnit);
                return;
            }
        }
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;
}
