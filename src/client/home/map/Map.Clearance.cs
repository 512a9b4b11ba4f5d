namespace Mellowpop.Client.Home;

public sealed partial class Map
{
    // Room left between a level's button and the shortcut beside it, in screen pixels.
    private const float ClearanceGap = 12;

    /// <summary>
    /// Where a level's button lies on the screen, with the player's icon over it: the button's face and the icon's
    /// pictures as they are drawn, the icon's pin being wider than the face.
    /// </summary>
    public Rect GetLevelButtonScreenRect(int level)
    {
        var button = GetLevelButton(level);
        var face = button is LevelButton { spriteRenderer: var sprite }
            ? Drawn(sprite, button.Position)
            : new Rect(button.Position - (Vector2.One / 2), Vector2.One);
        var icon = GetLevelButtonUpPosition(button.Position);
        var (low, high) = (face.Min, face.Max);
        foreach (var picture in userIcon.Node.GetAllInChildren<Sprite>(includeInactive: false))
        {
            if (!picture.Node.IsWithin(userIcon.effectGo))
            {
                var drawn = Drawn(picture, icon + (picture.Node.Position - userIcon.Node.Position));
                (low, high) = (Vector2.Min(low, drawn.Min), Vector2.Max(high, drawn.Max));
            }
        }

        var (screenLow, screenHigh) = (mapCamera.WorldToScreen(low), mapCamera.WorldToScreen(high));
        return new Rect(Vector2.Min(screenLow, screenHigh), Vector2.Abs(screenHigh - screenLow));
    }

    /// <summary>
    /// Moves the camera the least way up or down that leaves a level's button and the icon over it clear of every one of these screen
    /// rectangles, with the button inside the band of the screen that shows the map. Where no such place is, the
    /// camera goes to the place within the band where they cover the least of the button and the icon.
    /// </summary>
    public void KeepLevelClearOf(int level, IReadOnlyList<Rect> covers, Rect band)
    {
        var button = GetLevelButtonScreenRect(level);
        var shifts = covers.Where(cover => cover.X < button.Right && button.X < cover.Right)
            .SelectMany(cover => new[] { cover.Y - ClearanceGap - button.Top, cover.Top + ClearanceGap - button.Y })
            .Append(band.Y - button.Y)
            .Append(band.Top - button.Top)
            .Prepend(0)
            .OrderBy(MathF.Abs);
        var (best, least) = (0f, float.PositiveInfinity);
        foreach (var shift in shifts)
        {
            var moved = button with { Y = button.Y + shift };
            float covered = Covered(moved, covers);
            if (moved.Y >= band.Y && moved.Top <= band.Top && covered < least)
            {
                (best, least) = (shift, covered);
                if (covered == 0)
                {
                    break;
                }
            }
        }

        if (best != 0)
        {
            // The camera moves the other way to the picture, by the screen's pixels to a unit of the world.
            float pixelsPerUnit = Screen.Height / (2 * mapCamera.Size);
            SetMapCameraPosition(mapCamera.Node.Position.X, CameraY - best / pixelsPerUnit);
        }
    }

    private static float Covered(Rect button, IReadOnlyList<Rect> covers)
    {
        var area = 0f;
        foreach (var cover in covers)
        {
            float across = MathF.Min(button.Right, cover.Right) - MathF.Max(button.X, cover.X);
            float down = MathF.Min(button.Top, cover.Top) - MathF.Max(button.Y, cover.Y);
            area += across > 0 && down > 0 ? across * down : 0;
        }

        return area;
    }

    // A sprite's picture in the world, were its node at this place, at its node's scale in the world.
    private static Rect Drawn(Sprite sprite, Vector2 at)
    {
        var frame = Picture.Frame(sprite.Picture, sprite.Size);
        var scale = sprite.Node.WorldScale;
        return new Rect(at + (frame.Min * scale), frame.Size * scale);
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;
}
