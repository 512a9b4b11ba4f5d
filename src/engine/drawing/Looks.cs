namespace Mellowpop.Engine.Drawing;

/// <summary>
/// Notes a change to a value that goes into a picture, so that the next frame is looked at. A value set to what it
/// was is no change: what sets it again each step still lets the screen rest.
/// </summary>
public static class Looks
{
    /// <summary>Something that the running host's scene draws has changed.</summary>
    public static void Changed() => Host.CurrentOrNone?.Scene.Repaint();

    /// <summary>Sets a drawn value, noting it if it differs.</summary>
    public static void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Changed();
        }
    }
}
