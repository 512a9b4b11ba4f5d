namespace Mellowpop.Client.Home;

/// <summary>The progress bar of a shortcut beside the map.</summary>
internal static class ShortcutBar
{
    /// <summary>
    /// Fills the bar. An empty bar draws no track, which would stand as a blank pill under the icon; it shows with
    /// the first gain that fills it.
    /// </summary>
    public static void Fill(Image fill, float value)
    {
        fill.FillAmount = value;
        if (fill.Node.Parent?.Get<Image>() is { } track)
        {
            track.Enabled = fill.FillAmount > 0;
        }
    }
}
