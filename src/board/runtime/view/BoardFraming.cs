namespace Mellowpop.Board.Runtime;

/// <summary>Sizes the board camera so that nine columns fill the width of any screen.</summary>
internal static class BoardFraming
{
    private const float NarrowAspect = 0.53f;
    private const float WideAspect = 0.6725f;

    // The top inset is ignored up to the first aspect and counts fully from the second.
    private const float InsetIgnoredAspect = 0.48f;
    private const float InsetCountedAspect = 0.52f;
    private const float BoardHeightShare = 0.7f;

    /// <summary>Half the height of the view, in world units.</summary>
    public static float CameraSize(Vector2 screen, Rect safeArea)
    {
        float aspect = screen.X / screen.Y;
        float size = aspect switch
        {
            > WideAspect => Math.Clamp((aspect - WideAspect) * 0.30534324f + 6.9f, 6.9f, 7),
            > NarrowAspect => Math.Clamp((aspect - NarrowAspect) * 0.7017535f + 6.8f, 6.8f, 6.9f),
            _ => (1 / aspect - 1 / NarrowAspect) * 3.56f + 6.66f,
        };
        return size / TopOffset(screen, safeArea).GridsScale;
    }

    /// <summary>
    /// The share of the screen above the safe area, and how much the board shrinks to stay clear of it.
    /// </summary>
    public static (float ScreenShare, float GridsScale) TopOffset(Vector2 screen, Rect safeArea)
    {
        float share = MathF.Max(0, screen.Y - (safeArea.Height + safeArea.Y)) / screen.Y;
        float scale = Math.Clamp((BoardHeightShare - share) / BoardHeightShare, 0.1f, 1);
        float weight = Calc.InverseLerp(InsetIgnoredAspect, InsetCountedAspect, screen.X / screen.Y);
        return (share, Calc.Lerp(1, scale, weight));
    }
}
